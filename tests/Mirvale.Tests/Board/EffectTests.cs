/*
 * Plays a line blast on a small board and checks the angles of its rays, counted from the right,
 * and how long they live.
 */
namespace Mirvale.Tests.Board;

public sealed class EffectTests
{
    [Fact]
    public void ALineBlastTurnsARayToEachSideAndKeepsItsRaysUntilItGoesItself()
    {
        using var game = TestGame.InLevel(Boards.Small, Boards.Still);
        var blast = IEffect.EmitAt(EffectTemplates.LineBlast.Part<LineExplosionEffect>(), game.Cell(1, 1).Node.Position);
        blast.SetSides([Side.Right, Side.Top, Side.Left]);
        blast.Play();
        var rays = blast.Node.GetAllBelow<AnimationEffect>();
        Assert.Equal([0f, 90f, 180f], rays.Select(ray => ray.Node.LocalRotation));

        // The wait ends at whichever goes first, so a ray that died early would leave the blast
        // alive and fail the next check.
        game.RunUntil(() => !blast.IsAlive() || rays.Exists(ray => !ray.IsAlive()), 5);
        Assert.False(blast.IsAlive());
        Assert.All(rays, ray => Assert.False(ray.IsAlive()));
    }
}
