namespace Mirvale.Tools;

/// <summary>Saves with furnished rooms, and the way into a room.</summary>
public static class RoomSteps
{
    /// <summary>A room's file, from the game's content or from its archive. It needs no running game.</summary>
    public static RoomFile FileOf(int room) => RoomReader.Read(room <= ShippedRoom.Count ? new OnDisk(room) : Archived(room));

    /// <summary>The numbers of the rooms that the game has, built in or in archives.</summary>
    public static IEnumerable<int> AllRooms => Enumerable.Range(1, ShippedRoom.Count).Concat(
        Records().Where(record => record.bundleName.StartsWith("Room", StringComparison.Ordinal))
            .Select(record => int.Parse(record.bundleName["Room".Length..])).Order());

    private static AssetBundleInfo[] Records() =>
        BundleRecords.Read(FolderFileStore.ShippedContent().ReadText(BundleRecords.TableName)!, new GameSettings());

    /// <summary>A room as its shipped archive holds it.</summary>
    public static IRoomSource Archived(int room)
    {
        var content = FolderFileStore.ShippedContent();
        var record = Records().Single(record => record.bundleName == Room.NameOf(room));
        return new BundledRoom(Bundle.Open(record.urlAndroid, content.Read(record.urlAndroid)!), room);
    }

    extension(GameSetup setup)
    {
        /// <summary>A returning player who has bought the first objects of a room, or all, in one design.</summary>
        public GameSetup Furnished(int room, int objects = int.MaxValue, int design = 0)
        {
            var bought = FileOf(room).Objects.Take(objects).ToList();
            var name = Room.NameOf(room);
            return setup.Returning()
                .Having(("levelToStart", name), (name + "_Unlocked", 1), (name + "_UnlockedCount", bought.Count))
                .Having([.. bought.Select(piece => (piece.Name, (object)1))])
                .Having([.. bought.Select(piece => (piece.Name + "_option", (object)(design % piece.Designs.Length)))]);
        }

        /// <summary>A returning player whose cat lives in a room.</summary>
        public GameSetup Completed(int room, int design = 0)
        {
            var name = Room.NameOf(room);
            return setup.Furnished(room, design: design).Having(
                (name + "_UnlockedCount", FileOf(room).Objects.Length + 1), (name + "_rewardClaimed", 1),
                (name + "_CatUnlocked", 1), (name + "_Complete", 1), (Room.NameOf(room + 1) + "_Unlocked", 1));
        }
    }

    extension<T>(T game) where T : GameDriver
    {
        /// <summary>Goes straight into a room, and waits until its screen has started.</summary>
        public T EnterRoom(int room)
        {
            if (room <= ShippedRoom.Count)
            {
                Scenes.Load(Room.NameOf(room));
            }
            else
            {
                // As a visit button does it: through the bundle, which comes from the cache or is fetched first. The
                // loading overlay would give way to the first screen if the game were still starting.
                game.RunUntil(() => Scenes.Active.Name != SceneNames.Init && Loading.instance is null);
                GameConstants.levelToStart = Room.NameOf(room);
                GameConstants.visitingAssetBundleRoom = true;
                AssetBundleGUI.Required.SelectRoomToDownload(Room.NameOf(room));
                AssetBundleGUI.Required.StartRoom();
            }
            game.RunUntil(() => Scenes.Active.Name == Room.NameOf(room) && UIManagerMirvale.instance is not null);
            game.Step(2);
            return game;
        }

        /// <summary>Opens the task list and clicks one of its entries.</summary>
        public T BuyTask(int entry)
        {
            game.Click("Tasks");
            game.RunFor(0.5f);
            game.Click($"Task{entry}");
            return game;
        }
    }

    private sealed class OnDisk(int room) : IRoomSource
    {
        private readonly IFileStore _content = FolderFileStore.ShippedContent();

        public string Name { get; } = new ShippedRoom(room).Name;

        public string? ReadFile() => _content.ReadText(Name);

        public Sprite? Picture(string name) => _content.Exists($"art/{name}.svg") ? Sprite.Load(name) : null;
    }
}
