namespace Mirvale.Rules;

/// <summary>One try at a level: its own copy of the definition, its rule, goals, colours, moves and score.</summary>
public sealed partial class SessionInfo
{
    private const float ScrollSpeed = 3;

    private LevelDesign _design = new();
    private int score;
    private int starCount;
    private bool baked;
    private bool _isCompleteTarget;

    public SessionInfo()
    {
    }

    public SessionInfo(LevelDesign design)
    {
        SetDesign(design.Load().Clone());
        SetMask();
        Bake(colorGeneration: true);
    }

    /// <summary>The latest session, even after it has ended; null before the level scene's first.</summary>
    public static SessionInfo? CurrentOrNull { get => s_currentOrNull.Value; set => s_currentOrNull.Value = value; }
    private static readonly AppLocal<SessionInfo?> s_currentOrNull = new();

    public static SessionInfo current => CurrentOrNull ?? throw new InvalidOperationException("No level is running.");

    public Settings settings { get; } = new();

    /// <summary>Its <see cref="LevelDesign.movesCount"/> is the moves left.</summary>
    public LevelDesign design => _design;

    public int level => _design.number;

    public LevelRule rule
    {
        get => field ?? throw new InvalidOperationException("The session has not been baked.");
        private set;
    }

    public IChipPhysic chipPhysic { get; private set; } = IChipPhysic.defaultPhysic;
    public List<ILevelGoal> goals { get; } = [];
    public List<IReactionProvider> reactions { get; } = [];

    /// <summary>From the colours in which the level is written to those in which it is played.</summary>
    public Dictionary<ItemColor, ItemColor> colorMask { get; private set; } = [];

    /// <summary>The lowest row in view of a level that scrolls.</summary>
    public int deepIndex { get; private set; }

    /// <summary>The cells that are in play.</summary>
    public area activeArea => _design.activeArea with { position = new int2(0, deepIndex) };

    public bool isPlaying { get; set; }

    /// <summary>The number of successful swaps.</summary>
    public int swapEvent { get; set; }

    /// <summary>The choice of boosters before the level is over.</summary>
    public bool boosterSelected { get; set; }

    /// <summary>The template of the booster that the player has chosen, until its run is over.</summary>
    public IBooster? mBooster { get; set; }

    private int TopDeepIndex => _design.area.height - _design.height;

    public void SetDesign(LevelDesign design)
    {
        if (!baked) _design = design;
    }

    public void SetMask() => SetMask(GetMask(_design));

    public void SetMask(Dictionary<ItemColor, ItemColor> mask)
    {
        if (!baked) colorMask = mask;
    }

    /// <summary>Once baked, the session keeps its design and its colours.</summary>
    public bool IsBaked() => baked;

    /// <summary>Brings the rule and the goals to life.</summary>
    /// <param name="colorGeneration">Whether the pieces' colours are still those of the level's document.</param>
    public void Bake(bool colorGeneration)
    {
        _design.EnsurePlayable();
        rule = Content.Emit(_design.type)!;
        if (colorGeneration) new BoardColoring(_design, rule, colorMask).Apply();

        foreach (var info in _design.goals)
        {
            var goal = Content.Emit(info.prefab)!;
            goal.Node.SetParent(FieldAssistant.main.Node);
            goal.Node.Reset();
            goal.SetInfo(info, this);
            goals.Add(goal);
        }

        var climbs = goals.OfType<IDeepLevelGoal>().FirstOrDefault()?.GetDirection() == DeepLevelDirection.Up;
        deepIndex = climbs ? 0 : TopDeepIndex;
        chipPhysic = IChipPhysic.physics.GetValueOrDefault(_design.chipPhysic) ?? IChipPhysic.defaultPhysic;
        baked = true;
        LumoAnalytics.Event("Level Session Started", SessionEventKeys());
    }

    public int GetMovesCount() => _design.movesCount;

    public void SetMovesCount(int num)
    {
        _design.movesCount = num;
        if (gui_script.ins is { gameOver_bool: false } screen) screen.currentMovesLeft_int = num;
    }

    /// <summary>Spends a move; false when there is none.</summary>
    public bool BurnMove()
    {
        if (OutOfLimit()) return false;
        SetMovesCount(GetMovesCount() - 1);
        return true;
    }

    public void AddMove() => _design.movesCount++;

    public bool OutOfLimit() => GetMovesCount() < 1;

    public int GetScore() => score;

    public void AddScorePoint(int count = 1)
    {
        score += count;
        Project.onScoreChanged.Invoke();
        if (GetStarCount() == starCount) return;
        starCount = GetStarCount();
        Project.onReachedTheStar.Invoke();
    }

    public int GetStarCount() =>
        score >= _design.thirdStarScore ? 3
        : score >= _design.secondStarScore ? 2
        : score >= _design.firstStarScore ? 1
        : 0;

    public StarType GetStar() => (StarType)GetStarCount();

    public void ReachTheThiedStar() => score = _design.thirdStarScore;

    public List<ILevelGoal> GetGoals() => goals;

    /// <summary>Once true, it stays true.</summary>
    public bool IsCompleteTarget() =>
        _isCompleteTarget = _isCompleteTarget || goals.TrueForAll(static goal => goal.IsComplete());

    public bool IsCompleteTarget<T>() where T : ILevelGoal =>
        _isCompleteTarget || goals.Find(static goal => goal is T)?.IsComplete() == true;

    public bool IsLevelGoal<T>() where T : ILevelGoal => goals.Exists(static goal => goal is T);

    public bool IsFaildedTarget() => goals.Exists(static goal => goal.IsFailed());

    public void AddReaction(IReactionProvider provider) => reactions.Add(provider);

    public List<IReactionProvider> GetReactions() => reactions;

    /// <summary>Scrolls a deep level to where its first open goal wants it. True when it did.</summary>
    /// <param name="force">Sets the window up even where it stands, and leaves the camera alone.</param>
    public bool DeepIndexUpdate(bool force)
    {
        if (!_design.deep) return false;
        if (goals.Find(static goal => goal is IDeepLevelGoal && !goal.IsComplete()) is not IDeepLevelGoal guide)
            return false;

        var index = Math.Clamp(deepIndex + guide.ChangeDeepIndex(), 0, TopDeepIndex);
        if (index == deepIndex && !force) return false;

        deepIndex = index;
        Slot.CalculateActiveSlots();
        if (!force) GameCamera.main.ShowField(ScrollSpeed);
        return true;
    }

    public string[] SessionEventKeys()
    {
        var statistic = CurrentUser.main.sessions.GetAndAdd(level);
        return
        [
            $"Level Number:{level}",
            $"Score:{score}",
            $"Best Score:{statistic.bestScore}",
            $"Total Session Count:{CurrentUser.main.sessionCount}",
            $"Session Count:{statistic.totalCount}",
            $"Successed Count:{statistic.successedCount}",
            $"Failed Count:{statistic.failedCount}",
            $"Escaped Count:{statistic.escapedCount}",
        ];
    }

    /// <summary>Enters the outcome in the profile. From here on the session is never saved or resumed.</summary>
    public void Finish(Action<User.LevelStatistic> countOutcome)
    {
        _isFinished = true;
        RemoveSavedSession();
        GameConstants.MiddleOfGame = 0;

        var profile = CurrentUser.main;
        profile.sessionCount++;
        profile.UpdateLevelStatistic(level, statistic =>
        {
            statistic.totalCount++;
            countOutcome(statistic);
        });
        UserUtils.WriteProfileOnDevice(profile);
    }

    /// <summary>What a level's script may switch off.</summary>
    public sealed class Settings
    {
        public bool mBoostersEnable { get; set; } = true;
        public bool sBoostersEnable { get; set; } = true;
        public bool allowsToSave { get; set; } = true;
        public bool showHints { get; set; } = true;
    }
}
