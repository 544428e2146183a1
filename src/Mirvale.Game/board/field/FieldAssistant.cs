namespace Mirvale.Board;

/// <summary>Builds the board of the running session, adds to it during play, and clears it away.</summary>
public sealed partial class FieldAssistant : SingletonAssistant<FieldAssistant>
{
    /// <summary>The seconds of building after which a frame is let through.</summary>
    private const float WorkPerFrame = 0.05f;

    /// <summary>Holds everything on the board.</summary>
    public Node? sceneFolder { get => field.OrNull(); private set; }

    /// <summary>Builds the board, over several frames if need be. It is not to be used until this has ended.</summary>
    public Routine CreateField()
    {
        var throttle = new DelayedAccess(WorkPerFrame);
        foreach (var step in BuildSteps(SessionInfo.current.design))
        {
            step();
            if (throttle.GetAccess()) yield return Wait.NextFrame;
        }
    }

    public void RemoveField()
    {
        ILiveContent.KillEverything();
        sceneFolder?.Destroy();
        sceneFolder = null;
    }

    // Contents are set up only when all cells are linked, and extensions only when all contents are set up.
    private IEnumerable<Action> BuildSteps(LevelDesign design)
    {
        var templates = Content.GetPrefabList<ISlotContent>().ToDictionary(template => template.Node.Name);
        var placed = new List<Placed>();

        yield return () => StartBoard(design);
        foreach (var settings in design.slots) yield return () => CreateSlot(settings, templates, placed);
        yield return Slot.InitializeAll;
        foreach (var settings in design.bigObjects) yield return () => CreateBigObject(settings, templates, placed);
        foreach (var name in templates.Keys) yield return () => SetUp(placed.Where(item => item.Record.name == name));
        foreach (var info in design.extensions) yield return () => CreateExtension(info);
    }

    private void StartBoard(LevelDesign design)
    {
        sceneFolder = new Node("SceneFolder").Spawn();
        Slot.all.Clear();
        var template = SessionInfo.current.rule.slotRenderer;
        if (template is null || Content.Emit(template) is not { } cells) return;

        cells.Node.SetParent(sceneFolder);
        cells.Node.Reset();
        cells.Rebuild([.. design.slots.Select(settings => settings.position)]);
    }

    private void CreateSlot(SlotSettings settings, Dictionary<string, ISlotContent> templates, List<Placed> placed)
    {
        var slot = Content.Emit<Slot>() ?? throw new InvalidOperationException("Slot prefab is missing");
        slot.position = settings.position;
        slot.Node.Name = $"Slot_{slot.x}x{slot.y}";
        slot.Node.SetParent(sceneFolder);
        slot.Node.LocalPosition = new Vector2(slot.x + 0.5f, slot.y + 0.5f) * Project.main.slot_offset;
        Slot.all.Add(slot.position, slot);

        foreach (var record in settings.content)
        {
            if (templates.Get(record.name) is not { } template || Content.Emit(template) is not { } content) continue;
            content.Setup(slot);
            placed.Add(new(content, record));
        }
    }

    private static void CreateBigObject(
        BigObjectSettings settings, Dictionary<string, ISlotContent> templates, List<Placed> placed)
    {
        if (templates.Get(settings.content.name) is not ({ } template and IBigObject)) return;
        var anchor = Slot.HasSlot(settings.position) ?? throw BigObjectHelper.OffTheBoard();
        var content = Content.Emit(template)!;
        ((IBigObject)content).BigSetup(anchor);
        placed.Add(new(content, settings.content));
    }

    private static void SetUp(IEnumerable<Placed> placed)
    {
        foreach (var (content, record) in placed)
            (content as INeedToBeSetup)?.OnSetupByContentInfo(content.slot, record);
    }

    private static void CreateExtension(ILevelExtension.LevelExtensionInfo info)
    {
        if (info.prefab is null || Content.Emit(info.prefab) is not { } extension) return;
        extension.info = info;
        extension.Setup(info);
    }

    /// <summary>A content on the new board, and the record that it is to be set up from.</summary>
    private readonly record struct Placed(ISlotContent Content, SlotContent Record);
}
