namespace Mirvale.LevelScreen;

/// <summary>Has the label of its node show how many of an item the profile holds.</summary>
public sealed class ItemCounter : Component
{
    /// <summary>Raised after the profile's counts have changed.</summary>
    public static Signal refresh => s_refresh.Value;
    private static readonly AppLocal<Signal> s_refresh = new(() => new());

    public required ItemID itemID { get; init; }

    private Label label => field ??= Node.Require<Label>();

    public static void RefreshAll() => refresh.Invoke();

    public void Refresh() =>
        label.Text = ProfileAssistant.instance is null ? "0" : $"{CurrentUser.instance?[itemID] ?? 0}";

    protected override void OnCreate() => refresh.AddListener(Refresh);

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => refresh.RemoveListener(Refresh);
}
