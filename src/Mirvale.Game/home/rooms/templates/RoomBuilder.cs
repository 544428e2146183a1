/*
 * Builds a room's node tree from what RoomReader makes of its source. Build makes the picture
 * library first, because Furniture and Pillows both take sprites from it, then the furniture,
 * because Pillows looks up two finished pieces by name. The Room component on the container gets
 * the same pieces as an array, while their views become children beside the shell. Clicks are
 * wired here too: a view's button calls SelectObject on its scene object.
 */
namespace Mirvale.Home;

/// <summary>Turns a room's file into its nodes: the shell, and the furniture from back to front.</summary>
public static class RoomBuilder
{
    /// <summary>Sparks rise from these points of a picture.</summary>
    private static readonly Vector2[] SparkAnchors = [new(0.2f, 0.4f), new(0.5f, 0.75f), new(0.8f, 0.4f)];

    /// <summary>A bought repair waits above the cats' heads and their speech.</summary>
    internal static readonly Vector2 RepairStage = new(0, 260);

    public static RectNode Build(IRoomSource source, int placeInWorld = 0)
    {
        var file = RoomReader.Read(source);
        var library = Library(file, source);
        var pieces = file.Objects.Select(piece => Furniture(piece, library)).ToArray();
        // Zip pairs by position, so the pieces must stay in the order of file.Objects, or a view
        // would get another piece's depth.
        var layers = file.Objects.Zip(pieces, (piece, made) => (piece.Depth, made.view)).ToList();
        var node = new RectNode($"{Room.NameOf(file.Number)} Container").With(library, new Room
        {
            roomNumber = file.Number,
            isUnlockedByDefault = file.Number == 1,
            roomIndexInOrder = placeInWorld,
            allSceneObjects = pieces,
            costToUnlockCat = file.Cat.Price,
            catCoat = file.Cat.Coat,
        });

        if (file.Pillows is { } pair)
        {
            var pillows = node.Add(Pillows(pair, pieces, library));
            // Both pillows take the greater depth of the two pieces they belong with: with the
            // main pillow at 3 and the seat at 5, they get 5. They are added after the furniture,
            // and OrderBy keeps the order of equal depths, so they come after the seat and not
            // behind it.
            var depth = file.Objects.Where(piece => piece.Name == pair.Main || piece.Name == pair.On).Max(p => p.Depth);
            layers.AddRange((depth, pillows.leftPillow.View), (depth, pillows.rightPillow.View));
        }

        // The shell is held first, so that it lies behind all the furniture.
        return node
            .Holding(Shell(source.Picture(file.Shell)!))
            .Holding(layers.OrderBy(layer => layer.Depth).Select(layer => layer.view.frame));
    }

    private static RectNode Shell(Sprite picture) =>
        new RectNode("Shell").Sized(picture.Size.X, picture.Size.Y).With(new Image(picture));

    private static ImagesLibrary Library(RoomFile file, IRoomSource source)
    {
        // Each pair maps one colour to its replacement. Both must parse, since Value throws on
        // null.
        var palette = file.Palette
            .Select(pair => (RoomReader.Colour(pair.Key)!.Value, RoomReader.Colour(pair.Value)!.Value)).ToArray();
        // Pictures are loaded and recoloured here, once per name. ToDictionary throws on a
        // repeated name, so FurnitureArt must give each name once.
        return new ImagesLibrary { allFurnitures = file.FurnitureArt().ToDictionary(name => name, Painted) };

        Sprite Painted(string name) =>
            palette.Length == 0 ? source.Picture(name)! : source.Picture(name)!.Recolored(palette);
    }

    /// <summary>The points of a view from which sparks rise.</summary>
    internal static Node[] SparkPoints(FurnitureView view) =>
        [.. SparkAnchors.Select(at => view.frame.AddChild(new RectNode("Sparks").At(at)))];

    private static SceneObject Furniture(RoomFile.Piece piece, ImagesLibrary library)
    {
        // A piece with a broken picture has no choice of design, so its first design fills all
        // DesignCount places and any index gives the same look. It needs at least one design.
        var designs = piece.Broken is null
            ? piece.Designs
            : [.. Enumerable.Repeat(piece.Designs[0], SceneObject.DesignCount)];
        var view = FurnitureTemplates.View(piece.Name);
        var made = view.Node.Add(new SceneObject
        {
            objectName = piece.Name,
            displayName = piece.Title,
            costToUnlock = piece.Price,
            optionsImages = [.. designs.Select(design => design.Art)],
            positions = [.. designs.Select(design => design.At)],
            scales = [.. designs.Select(design => design.Scale)],
            crappyImage = piece.Broken is null ? null : library.GetSpriteByName(piece.Broken),
            noOptions = piece.Broken is not null,
            endPosition = RepairStage,
            myLibrary = library,
            view = view,
            particleSpawnPoints = SparkPoints(view),
        });
        view.button.Clicked.AddListener(made.SelectObject);
        return made;
    }

    private static DependencyManagerRoom1 Pillows(RoomFile.PillowPair pair, SceneObject[] pieces, ImagesLibrary library)
    {
        // Single throws unless exactly one piece bears the name, so a wrong name in the file stops
        // the build.
        var main = pieces.Single(piece => piece.objectName == pair.Main);
        var seat = pieces.Single(piece => piece.objectName == pair.On);
        return new DependencyManagerRoom1
        {
            mainPillow = main,
            leftPillow = Pillow("LeftPillow", pair.Left),
            rightPillow = Pillow("RightPillow", pair.Right),
        };

        DependencyManagerRoom1.Pillow Pillow(string name, RoomFile.Pillow pillow)
        {
            var view = FurnitureTemplates.View(name);
            // A side pillow has no scene object of its own, so a click on it selects the main
            // pillow.
            view.button.Clicked.AddListener(main.SelectObject);
            // The indexer throws on a missing key, so pillow art must be among the names that
            // FurnitureArt lists.
            return new(view, seat, [.. pillow.Art.Select(art => library.allFurnitures[art])], pillow.At, pillow.Scale);
        }
    }
}
