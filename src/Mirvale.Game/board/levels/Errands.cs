namespace Mirvale.Board;

/// <summary>
/// A developer's stand-in for a player on long unattended runs. The automatic player plays every level; between
/// levels this presses what a new player would press, buying the tasks it can afford and opening its gifts. It acts
/// through the pointer alone, so the game's own rules decide every outcome. Whenever the saved balances change it
/// logs them, so that what a later run loads can be held against what this one had when it was cut off.
/// </summary>
public sealed class Errands
{
    /// <summary>Starts every line that holds the balances as they stood at the end of a frame.</summary>
    public const string RecordPrefix = "Balances: ";

    /// <summary>Starts the line logged just before a task's button is pressed, with the price that it shows.</summary>
    public const string PricePrefix = "Buying for ";

    private const int FramesBetweenGlances = 24;
    private const int TaskSlots = 3;

    private readonly App _app;
    private int _frames;
    private string _lastRecord = "";
    private int? _tooFewCoins;

    /// <summary>Call once the app has booted; the first line logged holds the balances as they were loaded.</summary>
    public Errands(App app)
    {
        _app = app;
        Record();
    }

    /// <summary>Call after every frame.</summary>
    public void AfterStep()
    {
        Record();
        if (++_frames % FramesBetweenGlances == 0) Glance();
    }

    /// <summary>
    /// The saved balances and the marks of what paid or cost them, as one line. The checksum of the unfinished level
    /// changes with every move that is saved.
    /// </summary>
    public static string Balances()
    {
        return $"coins={GameConstants.Coins} gems={GameConstants.Gems} level={GameConstants.Level}"
            + $" tasks={GameConstants.TaskCompleted} cats={RoomsWith("_CatUnlocked")}"
            + $" chests={RoomsWith("_rewardClaimed")}"
            + $" daily={GameConstants.DailyBonusCount} lives={Prefs.GetInt("lifes", 5)}"
            + $" level-saved={(Prefs.GetString(SessionInfo.ChecksumKey) is { Length: > 0 } sum ? sum : "0")}"
            + $" fresh={(SaveData.IsTutorialComplete ? 0 : 1)}";
    }

    private static int RoomsWith(string flag) =>
        Enumerable.Range(1, GameConstants.maxNumberOf0Rooms).Count(room => Saved.Flag($"Room{room}{flag}"));

    private void Record()
    {
        var record = Balances();
        if (record == _lastRecord) return;
        _lastRecord = record;
        Log.Info(RecordPrefix + record);
    }

    private void Glance()
    {
        foreach (var button in (string[])["Notice/Window/ok", "Language/Window/ok", "MainMenu/play", "StartLevel",
                     "back_home", "Collect", "Chest", "TapToFix", "ConfirmDesign", "FeedbackQuestion/Window/No",
                     "DownloadComplete/Window/ok", "Question/Window/Answer1"])
            if (TryPress(button)) return;

        if (TodaysGift() is { } gift)
        {
            Press(gift);
            return;
        }
        if (AffordableTask() is { } task)
        {
            Log.Info($"{PricePrefix}{PriceOn(task)}");
            Press(task);
            return;
        }
        if (Clickable("Task0") is not null)
        {
            _tooFewCoins = GameConstants.Coins;
            TryPress("Close");
            return;
        }
        if (TryPress("Close")) return;

        var room = UIManagerMirvale.instance is null ? null : WorldController.instance?.currentRoom;
        if (room is { isRoomComplete: 1 } && TryPress("ToMap")) return;
        if (_tooFewCoins != GameConstants.Coins && TryPress("Tasks")) return;
        var door = $"Door{RoomsWith("_Complete") + 1}";
        if (TryPress($"{door}/Download") || TryPress($"{door}/Visit")) return;
        if (room is not null && TryPress("PlayLevel")) return;
        if (Tutorial.tutorialOn) PressAt(Vector2.Zero);
    }

    private static Node? TodaysGift() =>
        DailyRewardHandler.instance?.tabButtons.FirstOrDefault(tab => tab.Interactable && CanPress(tab.Node))?.Node;

    private Node? AffordableTask() => Enumerable.Range(0, TaskSlots)
        .SelectMany(slot => Scenes.FindActive($"Task{slot}"))
        .FirstOrDefault(button => CanPress(button) && PriceOn(button) <= GameConstants.Coins);

    private static int PriceOn(Node button) =>
        int.TryParse(button.GetAbove<TaskButton>()?.buyCostText.Text, out var price) ? price : int.MaxValue;

    private bool TryPress(string name)
    {
        if (Clickable(name) is not { } node) return false;
        Press(node);
        return true;
    }

    private void Press(Node node) => PressAt(Scenes.CenterOf(node));

    private void PressAt(Vector2 worldPoint)
    {
        var point = _app.Viewport.ScreenToWindow(Screen.FromWorld(worldPoint));
        _app.Input.PressPointer(point);
        _app.Input.ReleasePointer(point);
    }

    private static Node? Clickable(string name) => Scenes.FindActive(name).FirstOrDefault(CanPress);

    private static bool CanPress(Node node) =>
        node.IsActiveInScene && Pointer.TopAt(Screen.FromWorld(Scenes.CenterOf(node)))?.IsWithin(node) == true;
}
