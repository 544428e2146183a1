/*
 * Builds the home map's doors and the speech bubble that explains a refusal. Door lays the
 * pictures for the locked, open and finished looks on top of each other in one node, then gives
 * them to a LevelSelectButton, which also receives the taps. Paint and cat follow from the room
 * number, so a room looks the same each time it is built. Note makes a hidden bubble, and ShowNote
 * moves that bubble beside a door, sets its text and restarts its clip.
 */
namespace Mirvale.Home;

/// <summary>The doors of the home map, and the note that a door answers with when it stays shut.</summary>
public static class DoorTemplates
{
    /// <summary>
    /// Five paints against six coats, both picked by (room - 1) modulo their count, so a pairing
    /// returns only after 30 rooms. Room 7 has the first coat again but the second paint. Rooms
    /// count from 1; a 0 would give index -1 and throw.
    /// </summary>
    private static readonly Ramp[] Paints = [Theme.Teal, Theme.Coral, Theme.Blue, Theme.Pink, Theme.Purple];

    private static readonly Coat[] Coats =
        [Coat.Grey, Coat.Black, Coat.Ginger, Coat.Cream, Coat.Chocolate, Coat.Lilac];

    /// <summary>
    /// Ends at full opacity, where it began, so the loop has no jump.
    /// </summary>
    private static readonly Clip Glow = Clip("Glow")
        .Fade(0.7f, 0.9f, Ease.InOutSine).Then().Fade(1, 0.9f, Ease.InOutSine).Looping();

    /// <summary>
    /// The whole cat fades in while only the child named Head grows, so the name must match the one
    /// in PeepingCat.
    /// </summary>
    private static readonly Clip Peep = Clip("Peep")
        .FromOpacity(0).Fade(1, 0.12f).On("Head").FromScale(0.3f).Scale(1, 0.4f, Ease.OutBack);

    private static readonly Clip Tilt = Clip("Tilt")
        .Pause(2).Rotate(7, 0.3f, Ease.InOutSine).Pause(0.5f).Rotate(0, 0.3f, Ease.InOutSine).Pause(2).Looping();

    /// <summary>
    /// Swings of 20, -16 and 10 die away to 0, which leaves the padlock hanging straight for the
    /// next refusal.
    /// </summary>
    private static readonly Clip Rattle = Clip("Rattle")
        .Rotate(20, 0.06f).Then().Rotate(-16, 0.1f).Then().Rotate(10, 0.1f).Then().Rotate(0, 0.25f, Ease.OutBack);

    /// <summary>
    /// Fades the note out by itself but leaves its node active, which is why ShowNote has to switch
    /// it off first.
    /// </summary>
    private static readonly Clip Say = Clip("Say")
        .FromOpacity(0).FromScale(0.7f).Fade(1, 0.1f).Scale(1, 0.25f, Ease.OutBack).Pause(2.6f).Fade(0, 0.25f);

    /// <param name="place">Where its threshold is, from the bottom middle of the house.</param>
    public static LevelSelectButton Door(int room, Vector2 place, int posToScroll)
    {
        // The node reaches 80 below the threshold to make room for the name plate, whose centre is
        // 225 - 190 = 35 above the node's bottom edge.
        var node = new RectNode($"Door{room}").Pivoted(Anchor.Bottom).At(Anchor.Bottom, place.X, place.Y - 80)
            .Sized(320, 450)
            .Holding(
                Picture("map/glow").At(0, 5).Playing(Glow).Hidden().As(out var glow),
                Picture("map/door-locked").At(0, 35).As(out var leaf),
                Picture("map/padlock").Pivoted(Anchor.Top).At(0, 66).With(new ClipPlayer(Rattle), out var rattle),
                PeepingCat(Coats[(room - 1) % Coats.Length]).Hidden().As(out var cat),
                Picture("map/number-plate").At(0, 200)
                    .Holding(Line("", Theme.OnColor(42, Theme.Coral), 76).At(0, 3).As(out var number)),
                Picture("map/name-plate").At(0, -190)
                    .Holding(Line("", Theme.OnCream(40), 300).At(0, 3).As(out var name)),
                new RectNode("Visit").Sized(300, 420).At(0, 20).As(out var visit),
                DownloadTemplates.DoorDownload(Room.NameOf(room), visit, out var size).At(0, -60).As(out var download));
        name.Require<Label>().IsPlain = true;
        // Declared before it is made because the rename button's lambda captures it, while the
        // door in turn needs that button. The lambda reads the variable at a tap, when it has been
        // set.
        LevelSelectButton door = null!;
        var rename = RoundButton($"Rename{room}", "ui/icon-edit", () => door.EditName(), 84).At(214, -190).Hidden();
        node.AddChild(rename);

        var paint = Paints[(room - 1) % Paints.Length];
        door = new LevelSelectButton
        {
            roomNum = room,
            posToScroll = posToScroll,
            doorImage = leaf.Require<Image>(),
            lockedDoorSprite = Sprite.Load("map/door-locked"),
            unlockedDoorSprite = Painted("map/door-open", paint),
            doorUnlocked = Painted("map/door-finished", paint),
            lockedDoorLightObject = rattle.Node,
            unlockedDoorLightObject = glow,
            completedDoorLightObject = cat,
            visitButton = visit,
            downloadButton = download,
            downloadSizeText = size,
            lockIcon = number.Parent!,
            roomNumberTextElement = [number.Require<Label>()],
            roomNameText = name.Require<Label>(),
            roomEditButton = rename,
        };
        door.Refused.AddListener(_ =>
        {
            // With the padlock hidden there is nothing to shake.
            if (rattle.Node.Active) rattle.Play(Rattle.Name);
        });
        node.With(new Button(door.StartLevel), door);
        visit.With(new Button(door.StartLevel));
        download.Require<Button>().Clicked.AddListener(door.StartDownload);
        return door;
    }

    public static RectNode Note() => Picture("ui/speech-bubble", NoteWidth, 230).Named("DoorNote").Hidden()
        .With(new ClipPlayer(Say) { PlayOnEnable = true, Unscaled = true })
        .Holding(new RectNode("Text").Sized(NoteWidth - 120, 170)
            .With(new Label("", Theme.Body) { Wraps = true, MinSize = 32 }));

    private const float NoteWidth = 500;

    /// <summary>The farthest from the middle that a note's centre goes, to stay clear of the map's side buttons.</summary>
    private const float FarthestNote = 368 - NoteWidth / 2;

    /// <summary>Shows the note beside a door, on the side where there is room for it.</summary>
    public static void ShowNote(RectNode note, Vector2 door, string term)
    {
        // Points from the door towards the middle: 1 for a door on the left, -1 for one on the
        // right, and 0 for a door exactly in the middle, whose note is then centred.
        var side = -MathF.Sign(door.X);
        // The clip plays on enable, so a note still showing for another door must go off and on
        // again to start over.
        note.Active = false;
        // The limit is 368 - 250 = 118. A door at -250 puts its note at 110, while one at 100 asks
        // for -260 and gets -118.
        var x = Math.Clamp(door.X + side * 360, -FarthestNote, FarthestNote);
        note.At(Anchor.Bottom, x, door.Y + 230).Require<Image>().FlipX = side < 0;
        note.Find("Text")!.At(side * 24, 6).Require<Label>().Term = term;
        note.Active = true;
    }

    /// <summary>
    /// Peep and Tilt drive different nodes, so growing and tilting do not disturb each other. The
    /// paws stay outside the head and keep still.
    /// </summary>
    private static RectNode PeepingCat(Coat coat) => new RectNode("Cat").At(0, -14).Playing(Peep).Holding(
        new Node("Head").Holding(
            HomeWidgets.Fitted(SittingCat.Portrait(coat), 210, 180).Pivoted(Anchor.Bottom).Playing(Tilt)),
        Picture("map/paws"));

    /// <summary>
    /// The art is drawn in teal, and its four tones are each swapped for the same tone of the
    /// paint, which keeps the shading.
    /// </summary>
    private static Sprite Painted(string art, Ramp paint)
    {
        var teal = Theme.Teal;
        return Sprite.Load(art).Recolored(
            (Rgb(teal.Light), Rgb(paint.Light)), (Rgb(teal.Base), Rgb(paint.Base)),
            (Rgb(teal.Shade), Rgb(paint.Shade)), (Rgb(teal.Outline), Rgb(paint.Outline)));

        // Packs a colour as 0xRRGGBB: shares of 1, 0.5 and 0 give 0xFF8000. Shares must lie within
        // 0 to 1, or a channel spills into its neighbour's bits.
        static int Rgb(Color color) => Byte(color.R) << 16 | Byte(color.G) << 8 | Byte(color.B);
        static int Byte(float share) => (int)MathF.Round(share * byte.MaxValue);
    }
}
