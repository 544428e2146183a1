/*
 * Checks meshes, particle emitters and trails by reading single pixels of filmed frames. A test
 * spawns one renderer in an empty game, moves its node or changes its data over a number of
 * frames, and then samples the picture. Sample points count 100 to a world unit from the centre,
 * with y upwards, so each expected pixel follows from speed, time and lifetime.
 */
using static Mirvale.Tests.Engine.Sketch;
using static SkiaSharp.SKColors;

namespace Mirvale.Tests.Engine;

public class EffectTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void AMeshTilesItsInteriorAndCutsBordersFromTheAtlasAlsoJustAfterAChange(int framesAfterChange)
    {
        static Sprite Halves(string top, string bottom) =>
            Drawn($"<path d='M0 0H100V50H0' fill='{top}'/><rect y='50' width='100' height='50' fill='{bottom}'/>");

        // The edge at x = 2 has its vertices twice, because the interior and the border beside it
        // need different Uv2 values at the same place.
        Vector2[] corners = [new(0, 0), new(2, 0), new(0, 2), new(2, 2), new(2, 0), new(3, 0), new(2, 2), new(3, 2)];
        var mesh = new Mesh
        {
            Vertices = corners,
            Uv = corners,
            Uv2 = [.. Enumerable.Repeat(Mesh.Interior, 4), new(0, 0.5f), new(1, 0.5f), new(0, 1), new(1, 1)],
            Triangles = [1, 0, 2, 2, 3, 1],
        };
        using var game = TestGame.Empty();
        TestGame.Spawn(new MeshRenderer(mesh, new(Halves("#F00", "#00F")) { Atlas = Halves("#0F0", "#FFF") }));
        game.Film(2).Dispose();
        // The border quad is added only after two frames were drawn, so a mesh kept from before
        // the change would leave (250, 50) black.
        mesh.Triangles = [.. mesh.Triangles, 5, 4, 6, 6, 7, 5];
        using var picture = game.Film(framesAfterChange);

        Assert.Equal(
            [Blue, Red, Blue, Lime, Black],
            [picture.At(50, 25), picture.At(50, 75), picture.At(150, 125), picture.At(250, 50), picture.At(-9, 50)]);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, -300)]
    public void AParticleFliesFallsAndEndsWithItsNode(bool inWorldSpace, float origin)
    {
        using var game = TestGame.Empty();
        var emitter = TestGame.Spawn(new ParticleEmitter(Square())
        {
            Bursts = [new(1)],
            Shape = EmitterShape.Cone(0, direction: 0),
            Duration = 0.5f,
            Lifetime = 2,
            Speed = 3,
            Gravity = 4,
            InWorldSpace = inWorldSpace,
            DestroysNodeWhenDone = true,
        });
        // After one second in all, the particle has flown 3 * 1 = 3 units to the right and fallen
        // 4 * 1 / 2 = 2. The node's move halfway shifts it by -3 only when it is not in world
        // space.
        game.RunFor(0.5f);
        emitter.Node.Position = new Vector2(-3, 0);
        game.RunFor(0.5f);
        using var picture = game.Picture();
        Assert.Equal(White, picture.At(origin + 300, -200));

        // At 2.4 seconds the lone particle has outlived its 2 seconds, but the emitter plays on
        // until duration plus lifetime, 2.5, and only then destroys its node.
        game.RunFor(1.4f);
        Assert.True(emitter.IsPlaying);
        game.RunFor(0.2f);
        Assert.True(emitter.IsDestroyed);
    }

    [Fact]
    public void ALoopInWorldSpaceLeavesItsParticlesAlongThePathLongAfterItBegan()
    {
        using var game = TestGame.Empty();
        var emitter = TestGame.Spawn(new ParticleEmitter(Square())
        {
            Loops = true,
            Rate = 60,
            Speed = 0,
            Lifetime = 1,
            AlphaOverLife = [1],
            InWorldSpace = true,
        });

        // Four lifetimes at a unit a second: the node ends near x = 1, its particles of the last second behind it.
        using var picture = game.Film(240, frame => emitter.Node.Position = new Vector2(-3 + frame / 60f, 0));

        Assert.Equal(
            [White, White, White, Black],
            [picture.At(95, 0), picture.At(50, 0), picture.At(8, 0), picture.At(-50, 0)]);
    }

    [Fact]
    public void ATrailFollowsItsNodeAndThenFadesAway()
    {
        using var game = TestGame.Empty();
        var trail = TestGame.Spawn(new TrailRenderer { Time = 1, EndWidth = 0.3f, EndColor = Color.White });
        // The node ends at x = 89 / 30, about 2.97, and the trail reaches back one second, to
        // about 0.97. So 50 is already bare while 130 and 290 are covered.
        using var moving = game.Film(90, frame => trail.Node.Position = new Vector2(frame / 30f, 0));
        Assert.Equal([Black, White, White], [moving.At(50, 0), moving.At(130, 0), moving.At(290, 0)]);

        game.RunFor(1.1f);
        using var rested = game.Picture();
        Assert.Equal(Black, rested.At(290, 0));
    }
}
