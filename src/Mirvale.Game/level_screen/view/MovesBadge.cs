namespace Mirvale.LevelScreen;

/// <summary>Shows the moves that are left. It bumps when they change, and frets when they are few.</summary>
public sealed class MovesBadge : Component
{
    public const string Bump = "Bump";
    public const string Fret = "Fret";
    public const string Tag = "MovesCounter";

    private const int FewMoves = 5;

    private int? _shown;

    public required Label Number { get; init; }
    public required Color WarningColor { get; init; }

    /// <summary>Holds the clip <see cref="Bump"/>.</summary>
    public required ClipPlayer Bumper { get; init; }

    /// <summary>Holds the loop <see cref="Fret"/>.</summary>
    public required ClipPlayer Fretter { get; init; }

    protected override void OnCreate() => Node.Add(new ObjectTag { tag = Tag }).Add();

    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate()
    {
        if (SessionInfo.CurrentOrNull?.GetMovesCount() is not { } moves || moves == _shown) return;

        if (_shown is not null) Bumper.Play(Bump);
        _shown = moves;
        Number.Text = $"{moves}";
        Number.Style = Number.Style with { Color = moves <= FewMoves ? WarningColor : Color.White };
        if (moves is > 0 and <= FewMoves) Fretter.Play(Fret);
        else Fretter.Stop();
    }
}
