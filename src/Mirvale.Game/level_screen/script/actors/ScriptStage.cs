namespace Mirvale.LevelScreen;

/// <summary>
/// Keeps a script's actors in the room below the board, where they hide no cell, and out of the way of other pages.
/// </summary>
public sealed class ScriptStage : Component
{
    /// <summary>How far up the actors reach, in canvas units.</summary>
    public const float Height = 400;

    private const float LeastScale = 0.6f;

    protected override void OnLateUpdate()
    {
        if (SessionInfo.CurrentOrNull is not { } session) return;
        var isCovered = UIAssistant.main.GetCurrentPage()?.name != PageNames.Field || Question.main.Wait();

        var canvas = (RectNode)Node.Parent!;
        var boardBottom = new Vector2(0, session.activeArea.down * Project.main.slot_offset);
        var room = canvas.WorldToLocal(boardBottom).Y + canvas.Size.Y / 2;
        var scale = Math.Clamp(room / Height, LeastScale, 1);

        // It grows by as much as it is scaled down, so that its corners stay those of the screen.
        ((RectNode)Node).Sized(canvas.Size.X / scale, canvas.Size.Y / scale).Scaled(isCovered ? 0 : scale);
    }
}
