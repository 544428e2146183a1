namespace Mirvale.Foundation;

/// <summary>One icon in a row of the profile's lives. The life that is coming back fades in as it refills.</summary>
public sealed class Heart : Component
{
    /// <summary>The place in the row, from 0.</summary>
    public required int number { get; init; }

    public required Image image { get; init; }

    protected override void OnCreate() => image.Color = image.Color.WithAlpha(1);

    protected override void OnUpdate()
    {
        var (task, lives) = (CurrentUser.main.lifeSystem, CurrentUser.main[ItemID.life]);
        var alpha = task.IsFull() || number < lives ? 1 : number == lives ? task.GetLifeProgression() : 0;
        image.Color = image.Color.WithAlpha(alpha);
    }
}
