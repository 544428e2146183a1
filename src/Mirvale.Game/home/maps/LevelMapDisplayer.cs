namespace Mirvale.Home;

/// <summary>
/// The kit's level map: a strip of pieces of which only those near the view exist. A second after its creation it
/// selects the current level, and that is how a level scene without a saved level reaches its start panel.
/// </summary>
public sealed partial class LevelMapDisplayer : Component
{
    private const float SelectionDelay = 1;

    private readonly SortedDictionary<int, MapLocation> _pieces = [];

    /// <summary>The parent of all pieces.</summary>
    public required Node content { get; init; }

    /// <summary>The path through the buttons, on a node at the origin of <see cref="content"/>.</summary>
    public Line? line { get; init; }

    /// <summary>Whether the pieces get level buttons.</summary>
    public bool buttons { get; init; } = true;

    /// <summary>How far beyond the screen pieces are kept, as a share of its longer side.</summary>
    public float spawnOffset { get; init; } = 0.1f;

    public MapCamera mapCamera => field ??= new MapCamera(content);

    /// <summary>The live pieces, from the bottom up.</summary>
    public IReadOnlyDictionary<int, MapLocation> locationsList => _pieces;

    private static LevelMapAssistant Atlas => LevelMapAssistant.main;
    private static int LevelCount => LevelAssistant.main.designs.Count;

    public static void RefreshAll() => Scenes.FindAll<LevelMapDisplayer>().ForEach(map => map.Refresh());

    /// <summary>Tears the map down and builds it again.</summary>
    public void Refresh()
    {
        if (!IsRunning) return;
        Enabled = false;
        Enabled = true;
    }

    /// <summary>Builds the buttons of every live piece again, so that they show the profile as it is now.</summary>
    public void UpdateMap()
    {
        foreach (var piece in _pieces.Values) piece.CreateButtons();
        UpdateLine();
    }

    /// <summary>Makes the map as wide as the screen.</summary>
    public void UpdateMapParameters() => mapCamera.Size = Atlas.mapSize / 100 * Screen.Tallness / 2;

    public bool IsNearView(Node onMap)
    {
        var margin = spawnOffset * Math.Max(Screen.Width, Screen.Height);
        return mapCamera.HeightOf(onMap) is var height && height >= -margin && height < Screen.Height + margin;
    }

    public MapLocation? ShowNextLocation(MapLocation from) =>
        Show(from.order + 1, from.nextLocationConnector, piece => piece.previousLocationConnector);

    public MapLocation? ShowPreviuosLocation(MapLocation from) =>
        Show(from.order - 1, from.previousLocationConnector, piece => piece.nextLocationConnector);

    public void Discard(MapLocation piece)
    {
        _pieces.Remove(piece.order);
        piece.Node.Active = false;
        piece.Node.Destroy();
        UpdateLine();
    }

    protected override void OnCreate()
    {
        UIAssistant.onScreenResize.AddListener(UpdateMapParameters);
        UIAssistant.onShowPage.AddListener(OnShowPage);
        if (gui_script.instance is not { levelStart_bool: false } screen) return;

        screen.levelStart_bool = true;
        StartRoutine(SelectCurrentLevel());
    }

    protected override void OnEnable()
    {
        ItemCounter.refresh.AddListener(UpdateMap);
        StartRoutine(Build());
    }

    protected override void OnDisable()
    {
        ItemCounter.refresh.RemoveListener(UpdateMap);
        foreach (var piece in _pieces.Values.ToList()) Discard(piece);
        content.Active = false;
    }

    protected override void OnDestroy()
    {
        UIAssistant.onScreenResize.RemoveListener(UpdateMapParameters);
        UIAssistant.onShowPage.RemoveListener(OnShowPage);
    }

    private static Routine SelectCurrentLevel()
    {
        yield return Wait.Seconds(SelectionDelay);

        // A selection is refused while a panel animates, and nobody would make it a second time.
        yield return Wait.Until(static () => LevelAssistant.main.IsReady && CPanel.uiAnimation == 0);
        if (SessionInfo.CurrentOrNull is null) LevelAssistant.main.SelectDesign(GameConstants.Level);
    }

    private Routine Build()
    {
        yield return Wait.Until(static () => LevelCount > 0);
        if (!IsRunning || _pieces.Count > 0) yield break;

        content.Active = true;
        UpdateMapParameters();
        Open(Math.Min(LevelDesign.selected?.number ?? CurrentUser.main.level, LevelCount));
    }

    private void OnShowPage(UIAssistant.Page page)
    {
        if (page.name == "LevelList") UpdateMap();
    }

    /// <summary>Centres the view on a level's button, or for a level beyond the map on the last piece.</summary>
    private void Open(int level)
    {
        var piece = Add(Atlas.CreateNewLocationByLevelNumber(level), Vector2.Zero);
        var (bottom, top) = (piece.previousLocationConnector, piece.nextLocationConnector);
        mapCamera.Position = new Vector2(0, (mapCamera.PlaceOf(bottom).Y + mapCamera.PlaceOf(top).Y) / 2);
        Move(piece.GetLevelButton(level) is { } holder ? Screen.Height / 2f - mapCamera.HeightOf(holder) : 0);
    }

    private MapLocation? Show(int order, Node joint, Func<MapLocation, Node> ownJoint) =>
        _pieces.GetValueOrDefault(order) ?? (Atlas.CreateNewLocation(order) is { } piece
            ? Add(piece, mapCamera.PlaceOf(joint) - ownJoint(piece).Position)
            : null);

    private MapLocation Add(MapLocation piece, Vector2 place)
    {
        _pieces[piece.order] = piece;
        piece.displayer = this;
        piece.Node.LocalPosition = place;
        piece.CreateButtons();
        content.AddChild(piece.Node);
        UpdateLine();
        return piece;
    }

    private void UpdateLine()
    {
        if (line is null) return;
        line.Clear();
        foreach (var holder in _pieces.Values.SelectMany(piece => piece.waypoints))
            line.AddPoint(mapCamera.PlaceOf(holder));
    }
}
