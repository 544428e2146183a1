namespace Mirvale.Rules;

// The offer of more moves, for gems or for a video. It is made twice; the second refusal loses the level.
// A dynamite that has blown takes the moves away and leads to the same offer, made once.
public abstract partial class LevelRule
{
    private const int ChargedPrice = 90;
    private const int VideoMoves = 3;
    private const int MostMovesReturned = 1000;

    private const float GoalRecheckSeconds = 0.5f;
    private const float SecondOfferDelay = 1.3f;
    private const float SecondsPerPaidMove = 0.2f;
    private const float SecondsPerVideoMove = 0.1f;
    private const float VideoResultDelay = 0.5f;
    private const float SecondsBetweenMildFails = 2;

    private const string TitleKey = "no-more-moves/title";
    private const string DescriptionKey = "no-more-moves/description";
    private const string ContinueKey = "no-more-moves/continue";
    private const string BreakKey = "no-more-moves/break";

    private RoutineHandle? _offer;
    private int reviveCounter;
    private float lastMildFaildTime = float.NegativeInfinity;

    /// <summary>It is known how the video that was last asked for ended.</summary>
    private bool resultOut;

    public int movesOfferPrice { get; set; } = 10;

    /// <summary>The moves that gems buy. Without any, no offer is made.</summary>
    public int movesOfferCount { get; set; } = 5;

    /// <summary>The moves left at the last check of the goals, or before a mild fail took them.</summary>
    public int originalMovesCount { get; private set; }

    public virtual IEnumerable<string> RequriedLocalizationKeys() => [TitleKey, DescriptionKey, ContinueKey, BreakKey];

    /// <summary>Tells the offer that the video is over, or that there is none.</summary>
    public void waitForResult() => resultOut = true;

    /// <summary>Takes the moves away and makes the offer, when a countdown on the board has run out.</summary>
    public void FailMild()
    {
        if (Time.Now - lastMildFaildTime < SecondsBetweenMildFails) return;
        lastMildFaildTime = Time.Now;
        Log.Info($"calling mild fail {Time.Now}");
        if (!GameConstants.showTimerMildFail) return;

        GameConstants.showTimerMildFail = false;
        originalMovesCount = Session.GetMovesCount();

        // A level resumed during the offer has no moves to take, and must not forget those that it is owed.
        if (originalMovesCount > 0) GameConstants.MovesLeftCount = originalMovesCount;
        Session.SetMovesCount(0);
        eachMoveReaction = 0;
        MakeOffer();
    }

    /// <summary>Asks until the player has more moves or has given up.</summary>
    public Routine NoMoreMoves()
    {
        yield return Wait.While(AreGoalIconsFlying);
        while (true)
        {
            // A question panel that is still on its way out would not come back.
            yield return PanelsStill;
            Ask();
            yield return Wait.While(static () => Question.main.wainting);

            var answer = Question.main.Result;
            if (answer == Question.Video) yield return Wait.Until(() => resultOut);

            if (answer == Question.Accept && TryPay())
            {
                Reprieve(static dynamite => dynamite.ResetDynamite());
                yield return Wait.For(GrantMoves(movesOfferCount, SecondsPerPaidMove));
                yield break;
            }

            if (answer == Question.Video && TryTakeVideoReward())
            {
                Reprieve(static dynamite => dynamite.ResetDynamite3());
                yield return Wait.For(GrantMoves(VideoMoves, SecondsPerVideoMove));
                yield break;
            }

            if (answer == Question.Refuse) GiveUp();
            if (answer is not (Question.Accept or Question.Video)) yield break;

            yield return Wait.Until(static () =>
                CPanel.uiAnimation <= 0 && UIAssistant.main.GetCurrentPage()?.name == PageNames.Field);
        }
    }

    // A video takes the focus, and one that is closed early says nothing but gives the focus back.
    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus && _offer is { IsDone: false } && !Question.main.wainting)
            CallAfter(VideoResultDelay, waitForResult);
    }

    private IEnumerator<ModeStep> CheckMovesLeft()
    {
        if (!Session.OutOfLimit() && !Dynamite.HasAnyBlown) yield return PlayingMode.Wait;
        if (GummyBear.IsAnyLeaving()) yield return Wait.While(GummyBear.IsAnyLeaving);
        if (AreGoalIconsFlying()) yield return Wait.Seconds(GoalRecheckSeconds);
        if (AreGoalIconsFlying() || Session.IsCompleteTarget()) yield return PlayingMode.TargetChecking;
        if (movesOfferCount <= 0) yield return PlayingMode.YouLose;

        if (Dynamite.HasAnyBlown)
        {
            yield return MakeDynamiteOffer();
            yield return Dynamite.HasAnyBlown ? PlayingMode.YouLose : PlayingMode.Wait;
        }

        yield return MakeOffer();
        if (!Session.OutOfLimit()) yield return PlayingMode.Wait;

        yield return Wait.Seconds(SecondOfferDelay);
        yield return MakeOffer();
        yield return Session.OutOfLimit() ? PlayingMode.YouLose : PlayingMode.Wait;
    }

    /// <summary>There is one question panel, so an offer that is already open serves everyone.</summary>
    private RoutineHandle MakeOffer() => _offer = _offer is { IsDone: false } ? _offer : StartRoutine(NoMoreMoves());

    private RoutineHandle MakeDynamiteOffer()
    {
        GameConstants.showTimerMildFail = true;
        FailMild();
        return MakeOffer();
    }

    /// <summary>Gives back the moves that a blast took, and every dynamite more time.</summary>
    private void Reprieve(Action<Dynamite> reset)
    {
        if (Dynamite.HasAnyBlown)
        {
            eachMoveReaction = Math.Clamp(GameConstants.MovesLeftCount, 0, MostMovesReturned);
            Session.SetMovesCount(eachMoveReaction);
        }

        GetAll<Dynamite>().ForEach(reset);
    }

    private void Ask()
    {
        CancelCall(waitForResult);
        resultOut = false;
        Question.main.Ask(Phrase(TitleKey), Phrase(DescriptionKey), [Phrase(ContinueKey), Phrase(BreakKey)]);
    }

    private string Phrase(string key) => LocalizationAssistant.main[key]
        .Replace("{price}", $"{movesOfferPrice} <sprite name=\"IL_Gem\">")
        .Replace("{count}", $"{movesOfferCount}");

    private bool TryPay()
    {
        movesOfferPrice = ChargedPrice;
        if (CurrentUser.main[ItemID.coin] < movesOfferPrice) return false;

        reviveCounter++;
        ReportRevive();
        GameConstants.moveMovesCount++;
        GameConstants.Gems -= movesOfferPrice;
        QuestManager.instance?.AddProgressForTask(AllQuests.SPEND_GEMS_RANGE, movesOfferPrice);
        gui_script.ins.UpdateGems();
        lastMildFaildTime = Time.Now;
        return true;
    }

    private static bool TryTakeVideoReward()
    {
        // Left set, this would have the reward of some later video go to the offer.
        GameConstants.watchingAdFor3Moves = false;
        if (!GameConstants.successAdFor3Moves) return false;

        GameConstants.successAdFor3Moves = false;
        gui_script.ins.watchAdFor3MovesButton.Node.Active = false;
        return true;
    }

    private Routine GrantMoves(int count, float secondsEach)
    {
        eachMoveReaction += count;
        Session.SaveWithMovesToCome(count);
        for (var i = 0; i < count; i++)
        {
            yield return Wait.Seconds(secondsEach);
            Session.SetMovesCount(Session.GetMovesCount() + 1);
            AudioAssistant.Shot("MoveAdded");
            ItemCounter.RefreshAll();
        }
    }

    private void GiveUp()
    {
        lastMildFaildTime = Time.Now;
        Log.Info("should lose game");
        mode = PlayingMode.YouLose;
        gui_script.instance?.ShowMoreGames(gui_script.OtherGamesAfterLoss);
    }

    private void ReportRevive()
    {
        var roomsCompleted = Enumerable.Range(2, GameConstants.maxNumberOf0Rooms - 1)
            .Count(room => Prefs.GetInt($"Room{room}_CatUnlocked") == 1);
        EventsHelper.LogEvent("Revive",
            ("Levelnumber", GameConstants.GetRangeForNumber5(GameConstants.Level)),
            ("reviveCount", GameConstants.GetRangeForNumber3(reviveCounter)),
            ("fishcount", GameConstants.GetRangeForNumberLarge(GameConstants.Gems)),
            ("TotalTaskCompleted", GameConstants.GetRangeForNumber5(GameConstants.TaskCompleted)),
            ("RoomCompleted", GameConstants.GetRangeForNumber3(roomsCompleted)),
            ("Room_Number", EventsHelper.CurrentRoomRange() ?? ""));
    }
}
