namespace Mirvale.LevelScreen;

// The flags through which the rule, the board and the widgets tell each other what is going on.
public sealed partial class gui_script
{
    private int levelStartMovesCount;

    /// <summary>The player's level when the scene opened. A win does not change it.</summary>
    public int currentLevel { get; private set; }

    /// <summary>The levels that teach with a script.</summary>
    public IReadOnlyList<int> tutorialLevels { get; } = [46, 103, 113, 174, 546, 730];

    /// <summary>The scene was opened for an event level, which pays in the event's currency.</summary>
    public bool playsEventLevel { get; private set; }

    /// <summary>The map has arranged for the level to be selected.</summary>
    public bool levelStart_bool { get; set; }

    /// <summary>The play button was pressed.</summary>
    public bool gameStarted { get; set; }

    /// <summary>The level counts as really started: a move was spent, or it has ended.</summary>
    public bool setGameStarted { get; set; }

    public float gameStartTime { get; set; }
    public float levelStartTime { get; set; }

    /// <summary>The mode of the rule's last post stage.</summary>
    public PlayingMode curPlayingMode { get; set; }

    /// <summary>The mode of the rule's last pre stage.</summary>
    public PlayingMode runningPlayingMode { get; set; }

    public bool chipsMoving { get; set; }
    public bool isSwiping { get; set; }
    public bool riverFlowing { get; set; }
    public bool moveFinished { get; set; } = true;

    public bool canUseBooster { get; set; } = true;
    public bool hackForBoosterUse { get; } = true;
    public bool usingGloveBooster { get; set; }
    public float boosterUseTime { get; set; }

    /// <summary>Pre-level bombs are coming in, which keeps the board blocked.</summary>
    public bool usedBooster { get; set; }

    /// <summary>While set, a piece that makes way for a special one counts for the goals.</summary>
    public bool bombAnimatinDone { get; set; } = true;

    public bool doingHeadstartBoostres { get; set; }

    /// <summary>Where pre-level bombs wait for their sparkle.</summary>
    public List<Vector2> boosterPositions { get; } = [];

    public int targetsInLevelForJamJump { get; set; }

    /// <summary>How many goal icons are in flight.</summary>
    public int collectionEffectCounter { get; set; }

    public int currentMovesLeft_int { get; set; }

    public bool lostOnce { get; set; }

    /// <summary>The level was won or quit.</summary>
    public bool gameOver_bool { get; set; }

    /// <summary>The level was lost or quit.</summary>
    public bool gameLose_bool { get; set; }

    /// <summary>The level's end is on screen, so the force-win button is no longer offered.</summary>
    public bool gameWinAlready { get; set; }

    public bool enableEscapeButton { get; private set; } = true;

    private static int MovesLeft => SessionInfo.CurrentOrNull?.GetMovesCount() ?? 0;

    /// <summary>Counts the level as started once a move has been spent, and at its end in any case.</summary>
    public void SetGameStarted(bool gameEnd)
    {
        levelStartMovesCount = tutorialLevels.Contains(currentLevel)
            ? MovesLeft + 1
            : Math.Max(levelStartMovesCount, MovesLeft);
        if (gameEnd || MovesLeft < levelStartMovesCount) setGameStarted = true;
        if (setGameStarted) ChargePlacedBombs();
    }

    /// <summary>A resumed level has started if it has fewer moves than it began with.</summary>
    public Routine SetGameStartedDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        if (SessionInfo.CurrentOrNull is null) yield break;
        if (MovesLeft < LevelAssistant.main.GetDesign(currentLevel)?.Load().movesCount) SetGameStarted(gameEnd: true);
    }

    public bool CheckIfAllChipsAreSettled() =>
        curPlayingMode == PlayingMode.Wait && !ILiveContent.GetAll<IChip>().Any(chip => chip.falling);
}
