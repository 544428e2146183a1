using System.Xml;
using System.Xml.Linq;

namespace Mirvale.LevelScreen;

/// <summary>Runs a level's script, action by action, once the level is created. It then removes itself.</summary>
public sealed class Dialogue : ILevelExtension, IAnimated
{
    private const string ActionsKey = "actions";
    private const float HoldSeconds = 2;

    private List<Slot> allSlots = [];

    /// <summary>How many actions have run to their end.</summary>
    private int _finished;

    public static Dialogue? instance { get => s_instance.Value.OrNull(); private set => s_instance.Value = value; }
    private static readonly AppLocal<Dialogue?> s_instance = new();

    /// <summary>What the characters and the bubble stand on. It is hidden until the "Show" clip plays.</summary>
    public required RectNode canvas { get; init; }

    /// <summary>Null once the script has ended.</summary>
    public List<ActionInfo>? actions { get; private set; }

    /// <summary>The action that is running.</summary>
    public ActionInfo? Current { get; private set; }

    /// <summary>Whether the cells are still deaf to the pointer, as they are for a script's first seconds.</summary>
    public bool IsHoldingCells => allSlots.Count > 0;

    private ContentAnimator animator => field ??= Node.Require<ContentAnimator>();

    public static LevelParameter GetActionParameter(LevelExtensionInfo info)
    {
        if (info.levelParameters.Find(parameter => parameter.name == ActionsKey) is { } found) return found;
        info.levelParameters.Add(new LevelParameter(ActionsKey));
        return info.levelParameters[^1];
    }

    /// <summary>Never fails: what cannot be read is logged and left out.</summary>
    public static List<ActionInfo> GetActionList(LevelExtensionInfo info)
    {
        var text = GetActionParameter(info).Text;
        if (string.IsNullOrWhiteSpace(text)) return [];
        try
        {
            return [.. XElement.Parse(text).Elements().Select(ActionInfo.Parse).OfType<ActionInfo>()];
        }
        catch (XmlException mistake)
        {
            Log.Warning($"The level's script cannot be read: {mistake.Message}");
            return [];
        }
    }

    public IEnumerable<string> GetAnimationNames() => ["Show", "Hide"];

    public override void Setup(LevelExtensionInfo info)
    {
        actions = GetActionList(info);
        canvas.Active = false;
        actions.ForEach(action => action.OnDialogueCreated());
        Project.onLevelCreate.AddListener(Show);
    }

    /// <summary>
    /// Keeps the rest of the lesson with the board. The board already holds what the finished actions placed, so only
    /// those that still have something on show are kept, to set it up again before the rest.
    /// </summary>
    public override void Serialize(XElement xml)
    {
        var saved = new LevelExtensionInfo(info?.prefab);
        if (actions is { } script)
        {
            var standing = script.Take(_finished).Select((action, index) => (action, index, key: action.Standing))
                .Where(done => done.key is not null).GroupBy(done => done.key).Select(group => group.Last());
            var kept = standing.OrderBy(done => done.index).Select(done => done.action).Concat(script.Skip(_finished));
            GetActionParameter(saved).Text = new XElement(ActionsKey, kept.Select(ActionInfo.ToXML)).ToString();
        }
        saved.Serialize(xml);
    }

    public void Show()
    {
        Project.onLevelCreate.RemoveListener(Show);
        allSlots = [.. Slot.all.Values];
        foreach (var slot in allSlots) slot.Node.Require<Collider>().Enabled = false;
        CallAfter(HoldSeconds, EnableSlots);
        gui_script.ins.ShowHidePlayButton(false);
        StartRoutine(Showing());
    }

    public void EnableSlots()
    {
        foreach (var slot in allSlots) slot.OrNull()?.Node.Require<Collider>().Enabled = true;
        allSlots.Clear();
    }

    public Routine Showing()
    {
        SessionInfo.current.settings.allowsToSave = false;
        yield return animator.PlayAndWait("Show");

        var script = actions!;
        script.ForEach(action => action.dialogue = this);
        script.ForEach(action => action.OnDialogueStart());

        // Nobody should talk about a board that is still sliding in.
        yield return Wait.Until(static () => SessionInfo.current.isPlaying);
        foreach (var action in script)
        {
            Current = action;
            script.ForEach(other => other.OnActionStart(action));
            yield return StartRoutine(action.Logic());
            script.ForEach(other => other.OnActionComplete(action));
            _finished++;
        }

        Complete();
        yield return animator.PlayAndWait("Hide");
        Kill();
        gui_script.ins.Save();
    }

    /// <summary>However the script ends, it gives back all that it took from the player.</summary>
    public override void OnKill()
    {
        base.OnKill();
        StopRoutines();
        Project.onLevelCreate.RemoveListener(Show);
        if (instance == this) instance = null;
        EnableSlots();
        SessionInfo.CurrentOrNull?.settings.allowsToSave = true;

        Complete();

        // A hand that goes with the next move may stay, and shows the pause button itself.
        if (DialogueHelper.Live is { IsPointing: true, autohide: true } && !IsLevelOver) return;
        DialogueHelper.Live?.Hide();
        gui_script.instance?.ShowHidePlayButton(true);
    }

    protected override void OnStart() => instance = this;

    /// <summary>Clears the actors and the locks. Once the script has dropped its actions, this does nothing.</summary>
    private void Complete()
    {
        var script = actions;
        (actions, Current) = (null, null);
        script?.ForEach(action => action.OnDialogueComplete());
    }

    protected override void OnUpdate()
    {
        if (actions is not null && IsLevelOver) Kill();
    }

    public static bool IsLevelOver =>
        gui_script.instance is not { gameOver_bool: false, gameLose_bool: false } screen
        || screen.runningPlayingMode is PlayingMode.YouWin or PlayingMode.YouLose
        || SessionInfo.CurrentOrNull is not { rule.targetIsReached: false };
}
