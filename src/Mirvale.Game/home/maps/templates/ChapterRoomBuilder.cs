namespace Mirvale.Home;

/// <summary>
/// Turns a chapter room's file into its nodes: the shell, what lies over it, the objects from back to front, and above
/// them the price of each object and the buttons that tell its tip.
/// </summary>
public static class ChapterRoomBuilder
{
    /// <summary>How far a price stands above the middle of its object, and the highest it may stand.</summary>
    private const float PriceAbove = 40, HighestPrice = 560;

    /// <summary>A price's face, and the tag with the object's name above it.</summary>
    private const float PriceWidth = 300, PriceHeight = 124, NameWidth = 420;

    /// <summary>How far from the middle a price may stand and still be whole on the narrowest window.</summary>
    private const float WidestPriceX = 540 - 28 - NameWidth / 2;

    private const float InfoSize = 96, TipWidth = 520, TipHeight = 240;

    private static readonly Clip PoppingOut = Clip(UnlockButton.PopOut)
        .FromScale(0.3f).FromOpacity(0).Fade(1, 0.08f).Scale(1.08f, 0.18f, Ease.OutBack).Then().Scale(1, 0.1f);

    private static readonly Clip PoppingIn = Clip(UnlockButton.PopIn)
        .Scale(1.06f, 0.05f).Then().Scale(0.3f, 0.12f, Ease.InQuad).Fade(0, 0.12f, Ease.InQuad);

    private static readonly Clip TipShowing = Clip("InfoPopUp")
        .FromOpacity(0).FromScale(0.7f).Fade(1, 0.1f).Scale(1, 0.25f, Ease.OutBack);

    public static readonly Sprite Unlockable = Sprite.Load("ui/button-primary");
    public static readonly Sprite NotUnlockable = Sprite.Load("ui/button-disabled");

    /// <summary>The room's world: its nodes under a canvas, and its manager on it.</summary>
    public static Node Build(ChapterRoomFile file, IRoomSource source)
    {
        var library = new ImagesLibrary
        {
            allFurnitures = ChapterRoomReader.Art(file).ToDictionary(name => name, name => source.Picture(name)!),
        };
        var pieces = file.Objects.Select(piece => Piece(piece, library)).ToArray();
        var ruin = file.Ruin is { } art ? Layer("Ruin", library.allFurnitures[art]) : null;

        var shell = library.allFurnitures[file.Shell];
        var room = new RectNode(Chapters.RoomScene(file.Chapter, file.Level)).With(library).Holding(
            Mirrored("ShellAbove", shell, 0, 1), Mirrored("ShellBelow", shell, 0, -1),
            Mirrored("ShellLeft", shell, -1, 0), Mirrored("ShellRight", shell, 1, 0), Layer("Shell", shell));
        if (ruin is not null) room.AddChild(ruin);
        room.Holding(file.Objects.Zip(pieces).OrderBy(pair => pair.First.Depth)
            .SelectMany(pair => WithExtra(pair.Second, pair.First, library)));
        room.Holding(file.Objects.Zip(pieces).Select(pair => PriceButton(pair.Second, pair.First)));
        room.Holding(file.Objects.Zip(pieces).Where(pair => pair.First.Tip is not null)
            .Select(pair => InfoButton(pair.First, library)));

        return Canvas.Create("World", new Sorting(Layers.Default)).Holding(room).With(new GameManager
        {
            thisChapterNum = file.Chapter,
            thisLevelNum = file.Level,
            allObjects = pieces,
            ruin = ruin,
            levelEndStory = file.Story,
            levelEndRewardStory = file.RewardStory,
            levelEndRewardGems = file.Reward.Gems,
            levelEndRewardMagicBall = file.Reward.MagicBall,
            levelEndRewardHammer = file.Reward.Hammer,
            levelEndRewardBlower = file.Reward.Blower,
        });
    }

    // An object's decoration stands just in front of it.
    private static IEnumerable<RectNode> WithExtra(SceneObject piece, ChapterRoomFile.Piece file, ImagesLibrary library)
    {
        yield return piece.view.frame;
        if (file.Extra is not { } extra) yield break;

        var picture = library.allFurnitures[extra.Art];
        yield return new RectNode($"{file.Name} Extra").Sized(picture.Size.X * extra.Scale, picture.Size.Y * extra.Scale)
            .At(extra.At.X, extra.At.Y).With(new Image(picture), new SecondarySceneObject { mainSceneObject = piece });
    }

    private static RectNode Layer(string name, Sprite picture) =>
        new RectNode(name).Sized(picture.Size.X, picture.Size.Y).With(new Image(picture));

    // A window taller than the shell sees past its top and bottom edges, and a wider one past its sides. Mirrored
    // copies carry the ceiling, the floor and the walls on without a seam, where black bars would otherwise be.
    private static RectNode Mirrored(string name, Sprite shell, int across, int up) =>
        new RectNode(name).Sized(shell.Size.X, shell.Size.Y).At(across * shell.Size.X, up * shell.Size.Y)
            .With(new Image(shell) { FlipX = across != 0, FlipY = up != 0 });

    private static SceneObject Piece(ChapterRoomFile.Piece piece, ImagesLibrary library)
    {
        // A repair wears its one look whichever of the three is asked for.
        var looks = piece.IsRepair ? [.. Enumerable.Repeat(piece.Looks[0], SceneObject.DesignCount)] : piece.Looks;
        var view = FurnitureTemplates.View(piece.Name);
        var made = view.Node.Add(new SceneObject
        {
            objectName = piece.Name,
            displayName = piece.Title,
            eventName = "chapter_object_" + piece.Name,
            costToUnlock = piece.Price,
            optionsImages = [.. looks.Select(look => look.Art)],
            positions = [.. looks.Select(look => look.At)],
            scales = [.. looks.Select(look => look.Scale)],
            crappyImage = library.allFurnitures[piece.Ruined.Art],
            crappyPosition = piece.Ruined.At,
            crappyScale = piece.Ruined.Scale,
            noOptions = piece.IsRepair,
            repairGame = piece.Game,
            endPosition = RoomBuilder.RepairStage,
            myLibrary = library,
            view = view,
            particleSpawnPoints = RoomBuilder.SparkPoints(view),
        });
        // Ruined or not, every object of a chapter room answers a tap.
        view.button.Interactable = true;
        view.button.Clicked.AddListener(made.TapInChapterRoom);
        return made;
    }

    private static RectNode PriceButton(SceneObject piece, ChapterRoomFile.Piece file)
    {
        var size = piece.crappyImage!.Size * file.Ruined.Scale;
        var at = file.Ruined.At + new Vector2(0, MathF.Min(size.Y / 2 + PriceAbove, HighestPrice - file.Ruined.At.Y));
        at.X = Math.Clamp(at.X, -WidestPriceX, WidestPriceX);
        var price = Line("", ButtonTone.Primary.Type(58), 150).At(30, 10);
        var face = ButtonFace(ButtonTone.Primary, PriceWidth, PriceHeight)
            .Holding(Picture("ui/coin", 84, 84).At(-70, 10).As(out var coin), price);
        var name = Tag("", NameWidth);
        var node = new RectNode($"{file.Name} Price").Sized(NameWidth, PriceHeight + 90).At(at.X, at.Y)
            .With(new ClipPlayer(PoppingOut, PoppingIn) { Unscaled = true }, out var player)
            .Holding(name.At(Anchor.Top, 0, -40), Pressable("Buy", face, null).At(Anchor.Bottom, 0, PriceHeight / 2));
        var button = node.Add(new UnlockButton
        {
            myObject = piece,
            unlockValueText = price.Require<Label>(),
            displayName = name.Find("Label")!.Require<Label>(),
            face = face.Require<Image>(),
            unlockable = Unlockable,
            notUnlockable = NotUnlockable,
            buyButtonAnim = player,
            currencyIcon = coin.Require<Image>(),
        });
        node.Find("Buy")!.Require<Button>().Clicked.AddListener(button.UnlockMyObject);
        piece.unlockButton = button;
        return node;
    }

    private static RectNode InfoButton(ChapterRoomFile.Piece piece, ImagesLibrary library)
    {
        var size = library.allFurnitures[piece.Ruined.Art].Size * piece.Ruined.Scale;
        var corner = piece.Ruined.At + size / 2 - new Vector2(InfoSize / 2, InfoSize / 2);
        var tip = Picture("ui/speech-bubble", TipWidth, TipHeight).Named("Tip").At(-TipWidth / 2, TipHeight / 2 + 20)
            .Hidden().Playing(TipShowing)
            .Holding(new RectNode("Text").Sized(TipWidth - 90, TipHeight - 80).At(0, 8)
                .With(new Label("", Theme.Body) { Term = piece.Tip, Wraps = true, MinSize = Theme.SmallestType }));
        var button = RoundButton("Info", "ui/icon-info", null, InfoSize);
        var node = new RectNode($"{piece.Name} Info").Sized(InfoSize, InfoSize).At(corner.X, corner.Y).Holding(button, tip);
        var info = node.Add(new InfoButton { infoPopUp = tip, button = button.Require<Button>() });
        button.Require<Button>().Clicked.AddListener(info.ShowInfoPop);
        return node;
    }
}
