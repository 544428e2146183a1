namespace Mirvale.Tests.Engine;

/// <summary>An empty canvas of 1080 by 1920 units, with its origin in the middle.</summary>
public abstract class UiTest : IDisposable
{
    protected UiTest() => Root = Canvas.Create("Canvas", default).Spawn();

    protected TestGame Game { get; } = TestGame.Empty();
    protected RectNode Root { get; }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static RectNode Box(string name, float width = 200, float height = 200) =>
        new RectNode(name).Sized(width, height);

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.1f, $"Expected {expected}, found {actual}.");

    protected RectNode Show(RectNode node)
    {
        node.Spawn(Root);
        Game.Step();
        return node;
    }

    /// <summary>The world point at a place on the canvas.</summary>
    protected Vector2 At(float x, float y) => Root.LocalToWorld(new Vector2(x, y));

    /// <summary>Where a node's centre is on the canvas.</summary>
    protected Vector2 Place(Node node) => Root.WorldToLocal(GameDriver.CenterOf(node));
}
