/*
 * Steps the rig's PassingFace through a list of faces in a routine; a new play replaces the
 * running one, and disabling the component ends it and clears the face.
 */
namespace Mirvale.Home;

/// <summary>Plays short flip-books of faces on the cat that it is part of.</summary>
public sealed class Expression : Component
{
    private const float FrameSeconds = 0.15f;

    public required IReadOnlyList<CatFace> expression1 { get; init; }
    public required IReadOnlyList<CatFace> expression2 { get; init; }
    public required IReadOnlyList<CatFace> expression3 { get; init; }

    /// <summary>Goes back to the cat's resting face in place of a sequence's last frame.</summary>
    public bool useOldFaceAfterAnime { get; init; } = true;

    private CatRig Rig => field ??= Node.GetAbove<CatRig>()!;

    public void ShowRandomExpression() =>
        Play(Rng.Looks.Range(0, 3) switch { 0 => expression1, 1 => expression2, _ => expression3 });

    public void ShowStaticExpression() => Play(expression1);

    protected override void OnUpdate()
    {
        if (useOldFaceAfterAnime && Input.DevKeyPressed(Key.E)) ShowRandomExpression();
    }

    protected override void OnDisable()
    {
        // Stopping the routine skips the reset at its end, so the face has to be cleared by hand.
        StopRoutines();
        Rig.PassingFace = null;
    }

    private void Play(IReadOnlyList<CatFace> frames)
    {
        if (!IsRunning) return;
        StopRoutines();
        StartRoutine(Flip(frames));
    }

    private Routine Flip(IReadOnlyList<CatFace> frames)
    {
        foreach (var frame in frames)
        {
            // Three frames come at 0.15, 0.30 and 0.45 seconds. With useOldFaceAfterAnime the
            // third is cleared in the same step, so the resting face takes its place.
            yield return Wait.Seconds(FrameSeconds);
            Rig.PassingFace = frame;
        }
        if (useOldFaceAfterAnime) Rig.PassingFace = null;
    }
}
