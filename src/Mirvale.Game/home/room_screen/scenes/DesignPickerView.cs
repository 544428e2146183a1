/*
 * Builds two hidden sheets, the tray of designs and the call to tap, and passes their presses to
 * the four actions it is given. It decides nothing itself: UIManagerMirvale shows and hides the
 * sheets, and fills the Thumbnails and Tiles that Design collects during construction.
 */
namespace Mirvale.Home;

/// <summary>The tray of three designs between cancel and confirm, and the call to tap a repair.</summary>
internal sealed class DesignPickerView
{
    private const float TileSize = 216;
    private const int Designs = 3;

    public static readonly Sprite Tile = Sprite.Load("home/tile");
    public static readonly Sprite ChosenTile = Sprite.Load("home/tile-chosen");

    private static readonly Clip Appear = Clip("Appear")
        .FromScale(0.8f).FromOpacity(0).Fade(1, 0.1f).Scale(1, 0.28f, Ease.OutBack);

    private static readonly Clip Knock = Clip("Knock")
        .Rotate(-22, 0.35f, Ease.OutQuad).Then().Rotate(24, 0.1f, Ease.InQuad).Then().Rotate(0, 0.3f, Ease.OutBack)
        .Pause(0.25f).Looping();

    private readonly Action<int> _select;

    /// <summary>The picker of the room screen.</summary>
    public DesignPickerView() : this(
        index => HudScene.Hud.SelectImageForCurrentObject(index), () => HudScene.Hud.CancelApplyOption(),
        () => HudScene.Hud.ConfirmApplyOption(), () => HudScene.Hud.TapToFix())
    {
    }

    /// <summary>A picker whose buttons do what its screen says.</summary>
    public DesignPickerView(Action<int> select, Action cancel, Action confirm, Action tapToFix)
    {
        _select = select;
        // PickerPlacement moves this outer node, while Appear scales and fades the picture inside
        // it, so the two do not work on the same node.
        var tray = new RectNode("Tray").Sized(1060, 256).With(new Blocker()).Holding(
            Picture("home/tray", 1060, 256).Playing(Appear).Holding([
                .. Enumerable.Range(0, Designs).Select(Design),
                Pressable("CancelDesign", Picture("ui/button-close", 136, 136), cancel).At(-428, 6),
                Pressable("ConfirmDesign", Picture("ui/check", 156, 156), confirm).At(426, 6)]));
        Root = Sheet("DesignPicker").Hidden().With(new PickerPlacement { Tray = tray }).Holding(tray);
        // This tray keeps to the bottom, at the place where the picker's tray starts. The hammer's
        // pivot lies off its centre, so Knock swings it about that point instead of spinning it on
        // the spot.
        TapToFix = Sheet("TapToFix").Hidden().With(new Button(tapToFix)).Holding(
            Picture("home/tray", 1060, 256).At(Anchor.Bottom, 0, PickerPlacement.Inset).Playing(Appear).Holding(
                Picture("home/hammer", 200, 200).Pivoted(new Vector2(0.7f, 0.15f)).At(-310, -60).Playing(Knock),
                Line(Term("tap_to_fix"), Theme.OnColor(88, Theme.Wood), 660).At(100, 10)));
    }

    public RectNode Root { get; }
    /// <summary>
    /// Initialized before the constructor's body runs, so Design can fill it there by index.
    /// </summary>
    public Image[] Thumbnails { get; } = new Image[Designs];
    public Image[] Tiles { get; } = new Image[Designs];

    /// <summary>A tap anywhere counts.</summary>
    public RectNode TapToFix { get; }

    private Node Design(int index)
    {
        var thumbnail = HomeWidgets.Fitted(null, TileSize - 52, TileSize - 62).At(0, 7);
        var tile = Picture("home/tile", TileSize, TileSize).Holding(thumbnail);
        (Thumbnails[index], Tiles[index]) = (thumbnail.Require<Image>(), tile.Require<Image>());
        // Centres the row on the middle design: with tiles of 216 and gaps of 10, the three stand
        // at -226, 0 and 226.
        return Pressable($"Design{index}", tile, () => _select(index))
            .At((index - 1) * (TileSize + 10), 4);
    }
}
