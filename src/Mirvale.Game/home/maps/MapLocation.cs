namespace Mirvale.Home;

/// <summary>A piece of the level map. Its child "Buttons" has a holder for each of its levels.</summary>
public sealed class MapLocation : Component
{
    /// <summary>The top joint.</summary>
    public required Node nextLocationConnector { get; init; }

    /// <summary>The bottom joint.</summary>
    public required Node previousLocationConnector { get; init; }

    public int order { get; set; }
    public LevelMapDisplayer displayer { get; set; } = null!;

    /// <summary>The holders that have a button, in order.</summary>
    public List<Node> waypoints { get; } = [];

    private IReadOnlyList<Node> Holders => Node.Find("Buttons")?.Children ?? [];
    private int FirstLevel => LevelMapAssistant.main.locationsInfo[order].firstLevel;

    public int GetLevelCount() => Holders.Count;

    /// <summary>The holder of a level; null when the level is not on this piece.</summary>
    public Node? GetLevelButton(int level) => Holders.ElementAtOrDefault(level - FirstLevel);

    public void CreateButtons()
    {
        if (!displayer.buttons) return;
        if (Node.Find("Buttons") is null) Log.Error("I can't find Buttons folder");

        waypoints.Clear();
        foreach (var (index, holder) in Holders.Index())
        {
            var level = FirstLevel + index;
            holder.DestroyChilds();
            if (Exists(level)) holder.AddChild(ButtonFor(level));
            else if (Exists(level - 1)) MapTemplates.ComingSoon.Spawn(holder);
            else continue;
            waypoints.Add(holder);
        }
    }

    /// <summary>Calls up the neighbours that have come near the view, or goes when the piece has left it.</summary>
    public void OnPositionChanged()
    {
        var isTopNear = displayer.IsNearView(nextLocationConnector);
        var isBottomNear = displayer.IsNearView(previousLocationConnector);
        if (isTopNear) displayer.ShowNextLocation(this);
        if (isBottomNear) displayer.ShowPreviuosLocation(this);
        if (!isTopNear && !isBottomNear) displayer.Discard(this);
    }

    protected override void OnStart()
    {
        // Levels are chosen from the rooms in this game, so the map puts itself away as soon as it runs.
        displayer.content.Active = false;
        OnPositionChanged();
        foreach (var layer in Node.GetAllBelow<Parallax>()) layer.SetCamera(displayer.mapCamera);
    }

    private static bool Exists(int level) => LevelAssistant.main.GetDesign(level) is not null;

    private static Node ButtonFor(int level)
    {
        var look = LevelButton.IsLocked(level) ? MapTemplates.Locked
            : LevelButton.IsItCurrentLevel(level) ? MapTemplates.Current
            : MapTemplates.Played;
        var button = look.Build();
        button.Require<LevelButton>().Initialize(level);

        var visitors =
            Online.instance?.players.FindAll(user => user.level == level).ConvertAll(user => user.facebookID);
        if (visitors is [_, ..]) MapTemplates.Avatars.Spawn(button).Require<LevelMapAvatars>().Set(visitors);
        return button;
    }
}
