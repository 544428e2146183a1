/*
 * Drives the journey with a table of habits, each pairing a condition on the current screen with
 * the action to take. The conditions are lambdas, so they see the game as it stands when asked.
 * Saving up and reopening the task list are tied together by _tooFewCoins: SaveUp records the
 * coins, the Tasks row waits until they change, and EnterNextRoom clears the record.
 */
namespace Mirvale.Tools;

// When this is showing, do that. A new screen or pop-up needs a row here, unless its "Close" button will do.
public sealed partial class Journey
{
    private const int TaskSlots = 3;
    private const int Designs = 3;
    private const float LongestWaitForLife = 3600;

    /// <summary>The coins that last proved too few for anything on the task list.</summary>
    private int? _tooFewCoins;

    private static Room? RoomOnScreen =>
        UIManagerMirvale.instance is null ? null : WorldController.instance?.currentRoom;

    private static bool IsInLevel => gui_script.instance is not null;

    /// <summary>
    /// With CompleteRooms at 2 this is Door3.
    /// </summary>
    private static string NextDoor => $"Door{CompleteRooms + 1}";

    private static bool IsDownloading => AssetBundleGUI.Required.mainDownloadPanel.Active;

    private Habit[] Habits() =>
    [
        Press("Notice/Window/ok"),
        Press("Language/Window/ok"),
        Press("MainMenu/play"),

        Press("StartLevel"),
        new("give up", () => game.Page is PageNames.MoreLevels or PageNames.Unreadable, RunOutOfLevels),
        Press("back_home"),
        new("play the level", () => IsInLevel && game.Page == PageNames.Field, PlayLevel),

        new("open today's gift", () => TodaysGift() is not null, () => game.Click(TodaysGift()!)),
        Press("Collect"),
        Press("Chest"),
        Press("TapToFix"),
        new("pick a design", () => game.CanClick("ConfirmDesign"), PickDesign),
        new("buy a task", () => AffordableTask() is not null, () => game.Click(AffordableTask()!)),
        new("save up", () => game.CanClick("Task0"), SaveUp),
        Press("Close"),
        Press("FeedbackQuestion/Window/No"),
        Press("ToMap", when: () => RoomOnScreen is { isRoomComplete: 1 }),
        Press("Tasks", when: () => _tooFewCoins != GameConstants.Coins),

        Press("DownloadComplete/Window/ok"),
        new("download the next room", () => game.CanClick($"{NextDoor}/Download") && !IsDownloading,
            () => game.Click($"{NextDoor}/Download")),
        new("enter the next room", () => game.CanClick($"{NextDoor}/Visit"), EnterNextRoom),
        new("wait for a life", () => !IsInLevel && EnergyManager.Instance.energyCount < 1, WaitForLife),
        Press("PlayLevel", when: () => RoomOnScreen is not null),
        new("listen to the cat", () => Tutorial.tutorialOn, () => game.ClickAt(Vector2.Zero)),
    ];

    /// <summary>
    /// Without a when, the null result differs from false, so a clickable button is enough.
    /// </summary>
    private Habit Press(string button, Func<bool>? when = null) =>
        new($"press {button}", () => when?.Invoke() != false && game.CanClick(button), () => game.Click(button));

    private Node? TodaysGift() =>
        DailyRewardHandler.instance?.tabButtons.FirstOrDefault(tab => tab.Interactable && game.CanClick(tab.Node))?.Node;

    /// <summary>
    /// Tries Task0 to Task2 in order and gives the first name with a button that can be clicked and
    /// paid for, or null.
    /// </summary>
    private string? AffordableTask() => Enumerable.Range(0, TaskSlots).Select(slot => $"Task{slot}")
        .FirstOrDefault(task => GameDriver.ActiveNodes(task).Any(CanAfford));

    /// <summary>
    /// The click test comes first, so a price is parsed only from a button that can be clicked.
    /// </summary>
    private bool CanAfford(Node button) => game.CanClick(button) && PriceOn(button) <= GameConstants.Coins;

    private static int PriceOn(Node button) => int.Parse(button.GetAbove<TaskButton>()!.buyCostText.Text);

    private void SaveUp()
    {
        // Recorded at 120 coins, the Tasks row stays quiet at 120 and can press again at 150.
        _tooFewCoins = GameConstants.Coins;
        if (game.CanClick("Close")) game.Click("Close");
    }

    private void PickDesign()
    {
        var design = $"Design{_random.Range(0, Designs)}";
        // A design that cannot be clicked is skipped, and whatever is selected gets confirmed.
        if (game.CanClick(design)) game.Click(design);
        game.Click("ConfirmDesign");
    }

    private void EnterNextRoom()
    {
        // The same coins may be enough in the next room, so its task list has to be opened at
        // least once.
        _tooFewCoins = null;
        game.Click($"{NextDoor}/Visit");
    }

    private void RunOutOfLevels() => Trouble = $"More coins are needed, and there is no level {GameConstants.Level}.";

    /// <summary>
    /// The result is ignored: if the limit passes without a life, the row's condition still holds
    /// and can match again.
    /// </summary>
    private void WaitForLife() => game.TryRunUntil(() => EnergyManager.Instance.energyCount > 0, LongestWaitForLife);
}
