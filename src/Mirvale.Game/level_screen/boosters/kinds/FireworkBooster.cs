namespace Mirvale.LevelScreen;

/// <summary>Sends up a rocket whose sparks strike every cell of the colour that the player taps.</summary>
public sealed class FireworkBooster : IMultipleUseBooster
{
    private const float Scatter = 2;

    private static readonly Vector2 Climb = new(4, 12);

    public required RocketEffect rocketEffect { get; init; }
    public required StrikeEffect strikeEffect { get; init; }

    public override Routine Logic()
    {
        var targets = ColoredCells();
        yield return Wait.For(ChooseTarget(targets));
        if (IsCanceled()) yield break;

        var color = slot!.color;
        targets.RemoveAll(target => target.color != color);
        gui_script.ins.CancelBooster(BlockSeconds);
        gui_script.ins.setGameStarted = true;

        var burst = GameCamera.main.Node.Position
            + new Vector2(Rng.Game.Range(-Scatter, Scatter), Rng.Game.Range(-Scatter, Scatter));
        var hasExploded = false;
        var rocket = IEffect.EmitAt(rocketEffect, burst - Climb, color);
        rocket.SetTarget(burst);
        rocket.onReach = () => hasExploded = true;
        rocket.Play();
        yield return Wait.Until(() => hasExploded);

        // The run lasts until the last spark is down, so that no board is saved with only half of the effect.
        var flying = targets.Count;
        foreach (var target in targets)
        {
            var spark = IEffect.EmitAt(strikeEffect, burst, color);
            spark.SetTarget(target.Node);
            spark.onReach = () =>
            {
                target.HitAndScore();
                flying--;
            };
            spark.Play();
        }

        yield return Wait.While(() => flying > 0);
        Session.rule.matchDate++;
    }
}
