namespace Mirvale.Tools;

/// <summary>Saves with furnished rooms, and the way into a room.</summary>
public static class RoomSteps
{
    /// <summary>A shipped room's file. It needs no running game.</summary>
    public static RoomFile FileOf(int room) => RoomReader.Read(new OnDisk(room));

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
            Scenes.Load(Room.NameOf(room));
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
