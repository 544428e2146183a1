/*
 * Builds the hidden task popup once: a progress bar, three reusable task rows, the chest row and a
 * finished panel. Rows start with blank texts, and their TaskButton components carry the
 * references through which they are filled later. Taps go out through TaskButton.BuyThisFurniture
 * or HudScene.Hud, so no progress or prices are kept here.
 */
namespace Mirvale.Home;

/// <summary>The task list: the room's progress, up to three tasks, and the chest that waits at the end.</summary>
internal sealed class TaskListView
{
    private const float RowWidth = 770;
    private const float RowHeight = 216;

    /// <summary>
    /// One round lasts 1.8 seconds: 1.4 of rest, then 0.4 of swinging. It ends at angle 0, so the
    /// loop restarts without a jump.
    /// </summary>
    private static readonly Clip Rattle = Clip("Rattle")
        .Pause(1.4f).Rotate(-7, 0.08f).Then().Rotate(7, 0.12f).Then().Rotate(-4, 0.1f).Then().Rotate(0, 0.1f).Looping();

    public TaskListView()
    {
        // The rows must exist before Root is built, because Root takes their nodes. Each number is
        // the slot passed on when its button is tapped.
        Tasks = [Entry(0), Entry(1), Entry(2)];
        var count = Line("", Theme.OnColor(44, Theme.Green), 200).At(0, 4);
        var progress = Bar(RowWidth - 40, out var slider).Holding(count);
        (Slider, Count) = (slider, count.Require<Label>());

        Chest = Picture("rewards/chest", 210, 210).Playing(Rattle);
        ChestBox = Row(10, Chest, Paragraph(Term("room_chest"), 500)).Named("ChestBox");
        AllDone = Column(
            Picture("level/cat-cheer", 360, 360),
            Paragraph(Term("room_done")),
            PrimaryButton(Term("next_room"), () => HudScene.Hud.GotoNextRoom()).Named("NextRoom"))
            .Named("AllDone").Hidden();

        Root = Popup("TaskList", Term("tasks"), [progress, .. Tasks.Select(task => task.Node), ChestBox, AllDone])
            .Closable(() => Root!.ClosePopup(() => HudScene.Hud.ShowHideTaskList(false))).Hidden();
        // Looked up by path, so renaming the popup's inner nodes would leave this null despite the
        // exclamation mark.
        Close = Root.Find("Window/Close")!;
    }

    public RectNode Root { get; }
    public TaskButton[] Tasks { get; }
    public Slider Slider { get; }
    public Label Count { get; }
    public Node Chest { get; }
    public Node ChestBox { get; }
    public Node AllDone { get; }
    public Node Close { get; }

    private static TaskButton Entry(int index)
    {
        // Declared ahead of the object so that the button's lambda can capture it; the real
        // component is assigned before the row is returned.
        TaskButton task = null!;
        var left = new Vector2(0, 0.5f);
        var verb = Line("", Theme.Small with { Color = Theme.Coral.Shade, Alignment = left }, 290).At(-22, 38);
        var title = Paragraph("", style: Theme.OnCream(46) with { Alignment = Anchor.TopLeft, LineHeight = 1 })
            .Sized(290, 100).At(-22, -40);
        var price = Line("", ButtonTone.Primary.Type(58), 90).At(42, 11);
        var buy = ButtonFace(ButtonTone.Primary, 226, 136).Holding(Picture("ui/coin", 76, 76).At(-44, 11), price);
        var thumb = HomeWidgets.Fitted(null, 144, 136).At(0, 7);

        task = new TaskButton
        {
            thumb = thumb.Require<Image>(),
            fixBuyText = verb.Require<Label>(),
            furnitureNameText = title.Require<Label>(),
            buyCostText = price.Require<Label>(),
        };
        // The row is kept only through the component: With attaches the task here, and the
        // constructor gets the row back as task.Node.
        Picture("ui/card", RowWidth, RowHeight).Named($"Entry{index}").With(task).Holding(
            Picture("home/tile", 186, 186).At(Anchor.Left, 112, -3).Holding(thumb),
            verb,
            title,
            Pressable($"Task{index}", buy, () => task.BuyThisFurniture(index)).At(Anchor.Right, -134, -4));
        return task;
    }
}
