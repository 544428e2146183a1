namespace Mirvale.LevelScreen;

/// <summary>The counter of one piece colour.</summary>
public sealed class TargetCounterColor : TargetCounter
{
    /// <summary>Hidden pictures, each named after its colour.</summary>
    public IReadOnlyList<Node> icons { get; init; } = [];

    public ItemColor color
    {
        get;
        set
        {
            field = value;
            foreach (var helper in Node.GetAllBelow<SetSpriteColor>(includeInactive: true))
                helper.SetColor(value, changeAlpha: false);
            foreach (var icon in icons.Where(icon => icon.Name == GetItemColor())) icon.Active = true;
        }
    }

    public string GetItemColor() => color.ToString();
}
