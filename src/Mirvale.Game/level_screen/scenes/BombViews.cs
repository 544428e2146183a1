/*
 * Builds the start panel's row of bomb switches and the hidden shop that sells bombs slot by slot.
 * Each switch is a button whose BombBoost component receives the label and pictures that it has to
 * change, and a press goes to its SelectBoost. The shop stacks one offer per slot on a single
 * stage over one shared purchase button, and Offers and Gems expose those parts to callers.
 */
using static Mirvale.LevelScreen.LevelLooks;

namespace Mirvale.LevelScreen;

/// <summary>The start panel's switches for the pre-level bombs, and the pop-up that sells them.</summary>
internal sealed class BombViews
{
    private const float SwitchSize = 156;

    /// <summary>For each slot, the pieces that it puts on the board.</summary>
    private static readonly string[][] Pieces =
        [["red-bomb", "purple-bomb"], ["green-line-v", "blue-line-h"], ["rainbow-cake"]];

    /// <summary>The switches in their row: what each is called, the keys that it chooses by, and what it shows.</summary>
    private static readonly (string Name, string[] Keys, string[] Pieces)[] Choices =
    [
        ("BombBoost1", ["sB"], Pieces[0]),
        ("BombBoost2", ["vB", "hB"], Pieces[1]),
        ("BombBoostJam", ["Jam"], ["orange-rocket"]),
        ("BombBoost3", ["Cake"], Pieces[2]),
    ];

    private static readonly Clip Ticked = Clip("Ticked").FromScale(0.3f).Scale(1, 0.22f, Ease.OutBack);

    public BombViews()
    {
        Offers = [.. BombSlot.All.Select(Offer)];
        // The price and the offered slot are read inside the lambdas, when they are called, so one
        // shop can serve whichever slot is on offer at the press.
        Shop = Popup("BuyBombs", Term("bombs_title"),
                Stage(500, Offers),
                Purchase(Term("bombs_buy"), () => gui_script.BombPackPrice,
                    () => Controller.BuyBombs(Controller.OfferedBombSlot), out _, out var gems))
            .Closable(() => Controller.buyBombPanel.Active = false).Hidden();
        Gems = gems;
    }

    public RectNode Switches { get; } = Stage(240,
        Line(Term("bombs_heading"), Theme.Small, PopupContentWidth).At(0, 108),
        Row(36, Choices.Select(Switch)).At(0, -18)).Named("BombBoosts");

    public RectNode Shop { get; }
    public IReadOnlyList<Node> Offers { get; }
    public Label Gems { get; }

    private static RectNode Switch((string Name, string[] Keys, string[] Pieces) choice)
    {
        var face = Picture("ui/button-round", SwitchSize, SwitchSize).Holding(
            Showcase(choice.Pieces, SwitchSize * 0.68f).At(0, 5),
            Corner("ui/badge").Holding(Line("", Theme.OnColor(42, Theme.Red), 56).At(0, 2).As(out var count)),
            Corner("level/bomb-plus").As(out var plus),
            Corner("ui/check").Playing(Ticked).As(out var tick));
        // Made before the button, because the press is bound to this same object. Count, plus and
        // tick lie in one corner, so the component gets a reference to each.
        var boost = new BombBoost
        {
            keys = choice.Keys,
            boostCount = count.Require<Label>(),
            tick = tick,
            plus = plus,
            myImage = face.Require<Image>(),
            selected = Sprite.Load("level/bomb-chosen"),
            unselected = Sprite.Load("ui/button-round"),
        };
        return Pressable(choice.Name, face, boost.SelectBoost).With(boost);
    }

    private static RectNode Corner(string art) => Picture(art, 68, 68).At(56, -50);

    /// <summary>
    /// Slot numbers start at 1 and pick both the pieces and the text: slot 2 shows Pieces[1], the
    /// two line pieces, and bombs_text_2.
    /// </summary>
    private static RectNode Offer(BombSlot slot) => Stage(500,
        Sunburst(420).At(0, 80),
        Showcase(Pieces[slot.Number - 1], 300).At(0, 80),
        Line($"×{gui_script.BombPackSize}", Theme.OnColor(96, Theme.Coral), 200).At(200, -20),
        Paragraph(Term($"bombs_text_{slot.Number}")).At(0, -190)).Named($"BombOffer{slot.Number}");

    private static RectNode Showcase(string[] pieces, float size)
    {
        // A single piece fills the box and sits at its centre, as step is 0. Two pieces in a box
        // of 300 are 222 wide with a step of 78, so they lie at (-50.7, 39) and (50.7, -39).
        var each = pieces.Length > 1 ? size * 0.74f : size;
        var step = size - each;
        return new RectNode("Showcase").Sized(size, size).Holding(pieces.Select((piece, index) =>
            Picture("pieces/" + piece, each, each).At((index - 0.5f) * step * 1.3f, (0.5f - index) * step)));
    }
}
