using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Mirvale.Pack.Bundles;

namespace Mirvale.Tools;

/// <summary>Chapter rooms: their files and saves, the way in, and restoring them as a player does.</summary>
public static class ChapterSteps
{
    /// <summary>The points of an object that a tap may aim at, across and up its picture.</summary>
    private const int Probes = 9;

    private static readonly IFileStore Shipped = FolderFileStore.ShippedContent();

    private static readonly JsonDocumentOptions Lenient =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The chapter rooms that the game has, in the order of the story.</summary>
    public static IEnumerable<(int Chapter, int Level)> ExistingRooms =>
        Chapters.Rooms.Where(room => Records(Shipped).Any(record => record.bundleName == Name(room)));

    /// <summary>A chapter room's file as its archive holds it. It needs no running game.</summary>
    public static ChapterRoomFile FileOf(int chapter, int level, IFileStore? content = null) =>
        ChapterRoomReader.Read(Archived(chapter, level, content ?? Shipped));

    public static IRoomSource Archived(int chapter, int level, IFileStore content)
    {
        var name = Chapters.RoomScene(chapter, level);
        var record = Records(content).SingleOrDefault(record => record.bundleName == name)
            ?? throw new InvalidOperationException($"The game has no archive {name}: its room file has not been made.");
        return new BundledChapterRoom(Bundle.Open(record.urlAndroid, content.Read(record.urlAndroid)!), chapter, level);
    }

    /// <summary>The object that is being restored, by its stored name.</summary>
    public static SceneObject Piece(string name) =>
        GameManager.Required.allObjects.Single(piece => piece.objectName == name);

    extension(GameSetup setup)
    {
        /// <summary>
        /// The game with one more chapter room, or another in place of a shipped one, packed into its archive as the
        /// build packs it. Its pictures come from the game's content or from the archives of its rooms.
        /// </summary>
        public GameSetup WithChapterRoom(string roomText)
        {
            var room = JsonNode.Parse(roomText, documentOptions: Lenient)!;
            var (chapter, level) = ((int)room["chapter"]!, (int)room["level"]!);
            var name = Chapters.RoomScene(chapter, level);
            var pictures = RoomBundles.PictureNames(roomText).Select(art => ($"art/{art}.svg", Svg(art)))
                .Where(file => file.Item2 is not null).Select(file => (file.Item1, file.Item2!));
            var archive = RoomBundles.Zip(
                pictures.Prepend((Chapters.RoomFile(chapter, level), Encoding.UTF8.GetBytes(roomText))));

            var records = setup.Content.GetValueOrDefault(BundleRecords.TableName) ?? Shipped.ReadText(BundleRecords.TableName)!;
            var table = JsonNode.Parse(records)!.AsObject();
            var bundles = table["bundles"]!.AsArray();
            foreach (var old in bundles.Where(entry => (string?)entry!["bundleName"] == name).ToList()) bundles.Remove(old);
            bundles.Add(RoomBundles.Record(name, name + ".zip", archive));
            var path = BundleRecords.ShippedFolder + (string)table["edition"]! + name + ".zip";
            return setup with
            {
                Content = new Dictionary<string, string>(setup.Content) { [BundleRecords.TableName] = table.ToJsonString() },
                ContentFiles = new Dictionary<string, byte[]>(setup.ContentFiles) { [path] = archive },
            };
        }

        /// <summary>A returning player who has restored the first objects of a chapter room, in their first looks.</summary>
        public GameSetup Restored(int chapter, int level, int objects = int.MaxValue)
        {
            var file = FileOf(chapter, level, setup.CreateHost().Content);
            var restored = file.Objects.Take(objects).ToList();
            return setup.Returning()
                .Having([.. restored.Select(piece => (piece.Name, (object)1))])
                .Having([.. restored.Select(piece => (piece.Name + "_option", (object)0))])
                .Having([.. restored.Where(piece => piece.Game is not null)
                    .Select(piece => (ChapterRoomReader.RepairKeys[piece.Game!], (object)1))]);
        }
    }

    extension<T>(T game) where T : GameDriver
    {
        /// <summary>Opens a chapter room through its bundle, as the chapter map does, and waits for its screen.</summary>
        public T EnterChapterRoom(int chapter, int level)
        {
            var name = Chapters.RoomScene(chapter, level);
            game.RunUntil(() => Scenes.Active.Name != SceneNames.Init && Loading.instance is null);
            GameConstants.levelToStart = name;
            GameConstants.visitingAssetBundleRoom = true;
            AssetBundleGUI.Required.SelectRoomToDownload(name);
            AssetBundleGUI.Required.StartRoom();
            game.RunUntil(() => Scenes.Active.Name == name && UIManager.instance is not null);
            game.Step(2);
            return game;
        }

        /// <summary>Closes the lodge's opening story by its own button, if it is telling.</summary>
        public T PutStoryAside()
        {
            game.RunUntil(() => CPanel.uiAnimation == 0);
            if (GameDriver.ActiveNodes("StoryLater").Any()) game.Click("StoryLater");
            game.RunFor(1.2f);
            return game;
        }

        /// <summary>Taps a part of the object that shows, as a player would.</summary>
        public T TapObject(string name)
        {
            var view = Piece(name).view.image.RectNode;
            game.RunUntil(() => PointOn(view) is not null, what: $"some of \"{name}\" can be tapped");
            game.ClickAt(PointOn(view)!.Value);
            return game;
        }

        /// <summary>Taps a ruined object and then its price.</summary>
        public T BuyObject(string name)
        {
            game.TapObject(name);
            game.Click($"{name} Price/Buy");
            return game;
        }

        /// <summary>Tries a look in the open picker and keeps it.</summary>
        public T PickLook(int look)
        {
            game.Click($"Design{look}");
            game.Click("ConfirmDesign");
            return game;
        }

        /// <summary>Mends a bought repair: by the tap that it asks for, or by playing its game to the end.</summary>
        public T MendRepair(string name)
        {
            var repair = Piece(name);
            game.Click("TapToFix");
            if (repair.repairGame is { } scene)
            {
                game.RunUntil(() => RepairSteps.OpenRepair is not null);
                game.FinishRepair();
                game.RunUntil(() => !Scenes.IsLoaded(scene) && UIManager.Required.mainPanel.Active);
            }
            game.RunUntil(() => repair.IsRestored);
            return game;
        }

        /// <summary>Buys every object left, in its first look, mending the repairs.</summary>
        public T RestoreAll()
        {
            foreach (var piece in GameManager.Required.allObjects.Where(piece => piece.isUnlocked != 1).ToList())
            {
                game.BuyObject(piece.objectName);
                if (piece.noOptions) game.MendRepair(piece.objectName);
                else game.Click("ConfirmDesign");
                game.RunFor(0.5f);
            }
            return game;
        }

        /// <summary>From the room-complete pop-up: the story, told to its end, then the reward's claim.</summary>
        public T ClaimRoomReward(bool watchVideo = false)
        {
            game.Click("HearStory");
            game.Click("ClosingStory");
            game.Click("ClosingStory");
            game.RunUntil(() => UIManager.Required.rewardPanel.Active);
            if (watchVideo) game.WatchVideo("LevelReward/Window/Double");
            game.Click("LevelReward/Window/Claim");
            game.RunUntil(() => UIManager.Required.finalRewardScreen.Active);
            return game;
        }

        /// <summary>Presses a button that offers a video and watches it to its end.</summary>
        public T WatchVideo(string button)
        {
            game.Click(button);
            game.RunUntil(() => Outside.IsOpen);
            game.RunUntil(() => !Outside.IsOpen);
            game.RunFor(0.1f);
            return game;
        }
    }

    private static string Name((int Chapter, int Level) room) => Chapters.RoomScene(room.Chapter, room.Level);

    private static AssetBundleInfo[] Records(IFileStore content) =>
        BundleRecords.Read(content.ReadText(BundleRecords.TableName)!, new GameSettings());

    /// <summary>A picture of the game's content, or of one of its rooms' archives.</summary>
    private static byte[]? Svg(string art)
    {
        var path = $"art/{art}.svg";
        if (Shipped.Read(path) is { } shipped) return shipped;
        return Records(Shipped).Select(record => Shipped.Read(record.urlAndroid)).OfType<byte[]>()
            .Select(bytes => Bundle.Open("", bytes).Read(path)).OfType<byte[]>().FirstOrDefault();
    }

    /// <summary>A point inside the picture at which a tap lands on it, or none while it is covered.</summary>
    public static Vector2? PointOn(RectNode picture)
    {
        var bounds = picture.WorldBounds;
        for (var y = 1; y < Probes; y++)
            for (var x = 1; x < Probes; x++)
            {
                var point = new Vector2(
                    bounds.X + bounds.Width * x / Probes, bounds.Y + bounds.Height * (Probes - y) / Probes);
                if (Pointer.TopAt(Screen.FromWorld(point))?.IsWithin(picture) == true) return point;
            }
        return null;
    }
}
