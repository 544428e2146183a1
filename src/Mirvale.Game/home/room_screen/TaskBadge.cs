namespace Mirvale.Home;

/// <summary>The badge of the task list's button: how many of the listed tasks the player can pay for.</summary>
public sealed class TaskBadge : Component
{
    private static readonly string[] Counts = ["!", "1", "2", "3"];

    public required Label Count { get; init; }
    public required TaskButton[] Tasks { get; init; }

    protected override void OnLateUpdate()
    {
        var affordable = 0;
        foreach (var task in Tasks)
            if (task.Node.Active && task.buyCost <= GameConstants.Coins) affordable++;
        Count.Text = Counts[affordable];
    }
}
