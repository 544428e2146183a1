namespace Mirvale.Tools;

/// <summary>The way into a level, and moves on its board by pointer input.</summary>
public static class LevelSteps
{
    // The rule's own settling time, and a little more: a board that has waited this long takes the next move.
    private const float SettleSeconds = 0.3f;

    extension<T>(T game) where T : GameDriver
    {
        /// <summary>Goes from the boot straight to the level scene, leaving out the menu.</summary>
        public T OpenLevelScene()
        {
            Scenes.Load(SceneNames.Level);
            game.Step();
            return game;
        }

        /// <summary>Presses play on the start panel and waits for the board.</summary>
        public T StartLevel()
        {
            game.Click("StartLevel");
            game.WaitForMove();
            return game;
        }
    }

    extension(GameDriver game)
    {
        public bool IsWaitingForMove =>
            SessionInfo.CurrentOrNull is { isPlaying: true } session && session.rule.IsAlive()
            && session.rule.GetMode() == PlayingMode.Wait && !GameCamera.main.animate
            && gui_script.ins is
            { isSwiping: false, curPlayingMode: PlayingMode.Wait, runningPlayingMode: PlayingMode.Wait };

        public int MovesLeft => SessionInfo.current.GetMovesCount();

        public int Score => SessionInfo.current.GetScore();

        /// <summary>The name of the page that is showing.</summary>
        public string? Page => UIAssistant.instance?.GetCurrentPage()?.name;

        public Slot Cell(int x, int y) => Slot.all[new int2(x, y)];

        /// <summary>Runs until the board has come to rest and waits for the player.</summary>
        public void WaitForMove(float limitSeconds = 60)
        {
            var waitingSince = game.Frames;
            game.RunUntil(() =>
            {
                if (!game.IsWaitingForMove) waitingSince = game.Frames;
                return game.Frames - waitingSince >= SettleSeconds * Time.FramesPerSecond;
            }, limitSeconds, "the board waits for a move");
        }

        /// <summary>Drags a piece one cell to a side, and lets go.</summary>
        public void Swipe((int X, int Y) from, Side side)
        {
            var start = game.Cell(from.X, from.Y).Node.Position;
            game.Drag(start, start + new Vector2(side.X(), side.Y()) * Project.main.slot_offset, seconds: 0.05f);
        }

        /// <summary>Draws a chain through the cells, a frame for each, and keeps the pointer down.</summary>
        public void DrawChain(params IReadOnlyList<Slot> cells)
        {
            game.PressAt(cells[0].Node.Position);
            foreach (var cell in cells.Skip(1)) game.MoveTo(cell.Node.Position);
        }

        public void LetGo() => game.ReleaseAt(Screen.ToWorld(Input.PointerPosition));

        public void Tap(int x, int y) => game.ClickAt(game.Cell(x, y).Node.Position);
    }
}
