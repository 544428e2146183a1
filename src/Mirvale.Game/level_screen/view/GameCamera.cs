namespace Mirvale.LevelScreen;

/// <summary>Frames the board for the screen's shape, and slides it in and out.</summary>
public sealed class GameCamera : SingletonAssistant<GameCamera>
{
    private const float UsualSize = 7.15f;
    private const int FieldRows = 9;
    private const float HideDistance = 50;
    private const float FrameRoom = 0.4f;

    private bool _isOnBoard;

    public static Camera camera => main.Node.Require<Camera>();

    /// <summary>True during a slide; a second one waits for it.</summary>
    public bool animate { get; private set; }

    public Vector2 targetPosition { get; private set; }

    /// <summary>The least size at which the board fits the field area.</summary>
    public float targetSize { get; private set; }

    /// <summary>Half the height of the view.</summary>
    public float camSize
    {
        get;
        private set => camera.HalfHeight = field = value;
    }

    /// <summary>Parks the camera low enough for the board to be out of sight. The screen decides the size.</summary>
    public void SetPosition(float y, float size)
    {
        _isOnBoard = false;
        Node.Position = new Vector2(SessionInfo.current.activeArea.size.x / 2, MathF.Min(y, -camSize - FrameRoom));
    }

    public void ShowField(float speed) => StartRoutine(ShowFieldRoutine(speed));

    public Routine ShowFieldRoutine(float speed)
    {
        yield return Wait.While(() => animate);
        animate = true;
        yield return Wait.While(() => FieldArea.main is null);

        _isOnBoard = true;
        Frame();
        PreloadBoardArt();
        while (Node.Position != targetPosition)
        {
            var step = speed * Project.main.slot_offset * Time.UnscaledDelta;
            Node.Position = Maths.MoveTowards(Node.Position, targetPosition, step);
            yield return Wait.NextFrame;
        }
        animate = false;
    }

    public Routine HideFieldRoutine()
    {
        yield return Wait.While(() => animate);
        animate = true;
        _isOnBoard = false;

        var start = Node.Position;
        for (var t = 0f; t < 1;)
        {
            t += (0.5f - MathF.Abs(0.5f - t) + 0.05f) * Time.UnscaledDelta * 6;
            Node.Position = Maths.Lerp(start, start - new Vector2(HideDistance, 0), t);
            yield return Wait.NextFrame;
        }
        animate = false;
    }

    public float GetTargetSize()
    {
        var cells = SessionInfo.current.activeArea.size;
        var view = new Vector2(cells.x, cells.y) * Project.main.slot_offset * FieldArea.screen_size / FieldArea.size;
        return MathF.Max(view.X * Screen.Tallness, view.Y) / 2;
    }

    /// <summary>A board that is not in view stays out of it.</summary>
    public void OnScreenResize()
    {
        if (!_isOnBoard || FieldArea.main is null) return;

        Frame();
        if (!animate) Node.Position = targetPosition;
    }

    protected override void OnCreate()
    {
        UIAssistant.onScreenResize.AddListener(OnScreenResize);
        camSize = StartingSize(Screen.Tallness);
    }

    /// <summary>Only now is it known how many pixels a cell has.</summary>
    private static void PreloadBoardArt()
    {
        var colors = SessionInfo.current.colorMask.Values;
        BombTemplates.PreloadFor(colors);
        EffectTemplates.PreloadFor(colors);
    }

    private void Frame()
    {
        FieldArea.UpdateParameters();
        targetSize = GetTargetSize();
        var (size, y) = Framing(Screen.Tallness);
        camSize = MathF.Max(size, targetSize);

        var board = SessionInfo.current.activeArea;

        // The heights of the table suit a field that stands still. A deep level's window has to be followed.
        if (SessionInfo.current.design.deep)
            y += (board.down + (board.height - FieldRows) / 2f) * Project.main.slot_offset;

        var offCentre = -2 * FieldArea.position.X / FieldArea.screen_size.X * camSize / Screen.Tallness;
        targetPosition = new Vector2(
            offCentre + (board.size.x / 2f + board.position.x) * Project.main.slot_offset, WithinFieldArea(y, board));
    }

    /// <summary>
    /// The height from the table, moved no more than it takes to bring every row of the board into the field area.
    /// The table's heights suit a field of nine rows, and a board that they frame stays where they put it; a taller
    /// one, lifted or with a tall window, would otherwise reach under the counters.
    /// </summary>
    private float WithinFieldArea(float y, area board)
    {
        var slot = Project.main.slot_offset;
        var (bottom, top) = (board.down * slot, (board.down + board.height) * slot);
        var areaMiddle = 2 * FieldArea.position.Y / FieldArea.screen_size.Y * camSize;
        var areaHalfHeight = FieldArea.size.Y / FieldArea.screen_size.Y * camSize;

        // The size fits the board to the area, so the limits are in order but for rounding.
        return MathF.Max(MathF.Min(y, bottom + areaHalfHeight - areaMiddle), top - areaHalfHeight - areaMiddle);
    }

    private static float StartingSize(float tallness) => tallness switch
    {
        < 1.34f => 5.55f,
        >= 1.5f and < 1.6f => 5.86f,
        >= 1.6f and < 1.7f => 5.44f,
        >= 1.7f and < 1.8f => 6,
        _ => UsualSize,
    };

    private static (float Size, float Y) Framing(float tallness) => tallness switch
    {
        < 1.34f => (6.9f, 4),
        <= 1.4f => (UsualSize, 3.52f),
        < 1.5f => (7, 3.33f),
        < 1.6f => (5.86f, 3.33f),
        < 1.7f => (6.3f, 4),
        < 1.8f => (6, 3.33f),
        <= 2 => (7, 3.33f),
        _ => (UsualSize, 3.15f),
    };
}
