/*
 * Spawns a floating number in the scene from a template, either the caller's or a shared one that
 * is looked up on first need and then kept.
 */
namespace Mirvale.LevelScreen;

/// <summary>The points that float up from where they were scored.</summary>
public sealed class ScoreEffect : AnimationEffect
{
    /// <summary>The template for callers that name none.</summary>
    public static ScoreEffect? mainReference
    {
        get => s_mainReference.Value;
        private set => s_mainReference.Value = value;
    }

    private static readonly AppLocal<ScoreEffect?> s_mainReference = new();

    public required Digits label { get; init; }

    public static void ShowScore(
        Vector2 position, int score, ItemColor color = ItemColor.Unknown, float scale = 1,
        ScoreEffect? reference = null)
    {
        // A score of zero or less shows nothing.
        if (score >= 1) Emit(position, score.ToString(), color, scale, reference);
    }

    private static void Emit(Vector2 position, string text, ItemColor color, float scale, ScoreEffect? reference)
    {
        // A caller's template is used for this call only and does not replace the shared one. If
        // the prefab lookup gives null, nothing is kept and the next call looks again.
        reference ??= mainReference ??= Content.GetPrefab<ScoreEffect>();
        if (reference is null || Content.Emit(reference) is not { } effect) return;

        // The parent is set first, because the local scale below is relative to it.
        effect.Node.SetParent(FieldAssistant.main.sceneFolder);
        effect.Node.Position = position;
        effect.Node.LocalScale = new Vector2(scale);
        if (color.IsPhysicalColor()) effect.Repaint(color);
        effect.label.Text = text;
        effect.Play();
    }
}
