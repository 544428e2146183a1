using System.Xml.Linq;

namespace Mirvale.Rules;

/// <summary>
/// Runs a level from the building of its board to its win or loss, as a machine of <see cref="PlayingMode"/>s. A
/// kind of rule adds the input, the search for moves and matches, and its own stage of each mode.
/// </summary>
public abstract partial class LevelRule : ILiveContent
{
    private const float SlideInSpeed = 20;
    private const float CameraStartHeight = -5;
    private const float CameraStartSize = 5;
    private const float BoosterChoiceSeconds = 0.2f;

    /// <summary>The passes in which a level's open colours are chosen.</summary>
    public enum GenerationType
    {
        AllUnkonwn = 0,
        EvenSlots = 1,
        OddSlots = 2,
        EvenFinal = 3,
    }

    /// <summary>The words of praise for good moves.</summary>
    public List<ScoreBonus> scoreBonus { get; init; } = [];

    /// <summary>The template that draws the cells.</summary>
    public SlotRenderer? slotRenderer { get; init; }

    /// <summary>The term with which the start panel says how to play; null where that needs no saying.</summary>
    public string? HowToPlay { get; init; }

    public string soundTrack { get; init; } = "None";

    /// <summary>Rises with every pass of matching, and with every other hit after which the board must fall.</summary>
    public int matchDate { get; set; }

    public bool targetIsReached { get; private set; }
    public bool forceWin { get; private set; }
    public ContentSound? sound { get; private set; }

    private PlayingMode mode { get; set; }

    private static SessionInfo Session => SessionInfo.current;

    private static Wait PanelsStill => Wait.Until(static () => CPanel.uiAnimation <= 0);

    public override void Initialize()
    {
        base.Initialize();
        sound = Node.Get<ContentSound>();
    }

    /// <summary>The player's pointer, once a frame; the point is in the world.</summary>
    public abstract void Control(bool isBegan, bool isPress, bool IsOverUI, Vector2 point);

    /// <summary>Whether the player has a move that would match.</summary>
    public abstract bool IsThereAnyMoves();

    /// <summary>Whether one of the moves can be made with the cells that the player may touch.</summary>
    public abstract bool IsThereAnyAllowedMove();

    /// <summary>Whether the board holds a match as it stands.</summary>
    public abstract bool IsThereAnySolutions();

    /// <summary>Those of the colours that a new piece may take between these neighbours.</summary>
    public abstract ItemColor[] ColorGeneration(
        ItemColor[] colors, Dictionary<Side, ItemColor> nears, GenerationType type);

    /// <summary>The rule kind's own work in a mode. A mode that it yields is entered at once.</summary>
    public virtual IEnumerator<ModeStep> SessionModes(PlayingMode playingMode)
    {
        yield break;
    }

    /// <summary>Writes the rule kind's state into the saved level.</summary>
    public virtual void Serialize(XElement xml)
    {
    }

    public virtual void Deserialize(XElement xml)
    {
    }

    public void Run()
    {
        StartRoutine(_Session());
        StartRoutine(ControlAssistant.main.ControlRoutine(this));
    }

    public PlayingMode GetMode() =>
        mode == PlayingMode.Booster ? BoosterAssistant.main.boosterMode ?? mode : mode;

    /// <summary>Leaves <see cref="PlayingMode.Wait"/>. In any other mode this is a mistake.</summary>
    public void SetMode(PlayingMode newMode)
    {
        if (GetMode() == PlayingMode.Wait) SetModeForced(newMode);
        else Log.Error("You can change playing mode only when current mode is Wait");
    }

    /// <summary>The pipeline follows only while it waits for the player; otherwise its next mode holds.</summary>
    public void SetModeForced(PlayingMode newMode)
    {
        mode = newMode;
        Project.onPlayingModeChanged.Invoke(newMode);
    }

    public void Complete()
    {
        if (mode == PlayingMode.Wait) mode = PlayingMode.YouWin;
    }

    public void Fail()
    {
        if (mode == PlayingMode.Wait) mode = PlayingMode.YouLose;
    }

    /// <summary>Cuts the cascades short from now on, so that goals already reached end the level.</summary>
    public void ForceWin() => forceWin = true;

    /// <summary>Those of the colours that match no straight neighbour.</summary>
    protected static ItemColor[] UnlikeNeighbours(ItemColor[] colors, Dictionary<Side, ItemColor> nears) =>
        Array.FindAll(colors, color =>
            !Utils.straightSides.Any(side => nears.TryGetValue(side, out var near) && near.IsMatchWith(color)));

    /// <summary>A page asked for while a panel moves would be dropped, so this waits for its turn.</summary>
    private static Routine ShowPageWhenStill(string page, bool immediate = false)
    {
        yield return PanelsStill;
        UIAssistant.main.ShowPage(page, immediate);
    }

    private Routine _Session()
    {
        reactions = Reaction.GetReactions();
        eachMoveReaction = Session.GetMovesCount();
        yield return StartRoutine(FieldAssistant.main.CreateField());
        if (!IsThereAnyMoves())
        {
            Log.Info("There is no any moves");
            Shuffle(immediate: true);
        }

        yield return Wait.For(ShowLevelScreen());
        yield return Wait.For(ChooseBoosters());
        yield return Wait.For(BringBoardIn());

        Session.isPlaying = true;
        yield return Wait.For(RunModes());

        Session.isPlaying = false;
        mode = PlayingMode.NA;
        FieldAssistant.main.RemoveField();
    }

    private Routine ShowLevelScreen()
    {
        GameCamera.main.SetPosition(CameraStartHeight, CameraStartSize);
        Loading.Dismiss();
        UIAssistant.main.FreezPanel("Loading", false);
        UIAssistant.main.SetPanelVisible("Loading", false, false);

        yield return Wait.For(ShowPageWhenStill(PageNames.Field, immediate: true));
        Project.onLevelCreate.Invoke();
        mode = PlayingMode.Gravity;
    }

    private static Routine ChooseBoosters()
    {
        if (!Session.boosterSelected && Session.settings.sBoostersEnable)
        {
            yield return Wait.For(ShowPageWhenStill(PageNames.BoostersMenu));
            yield return Wait.Until(static () => Session.boosterSelected);
            yield return Wait.Seconds(BoosterChoiceSeconds);
            yield return Wait.For(ShowPageWhenStill(PageNames.Field));
        }

        Session.boosterSelected = true;
    }

    private static Routine BringBoardIn()
    {
        yield return Wait.NextFrame;
        if (Session.design.deep) Content.Emit<DeepLevelEdges>();
        Session.DeepIndexUpdate(force: true);
        Project.onLevelStart.Invoke();
        yield return Wait.NextFrame;

        GameCamera.main.ShowField(SlideInSpeed);
        yield return Wait.While(static () => GameCamera.main.animate);
    }
}
