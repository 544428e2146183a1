namespace Mirvale.Tests;

// The heap and the named art that the first test weighs are the whole process's.
[Collection(nameof(WholeProcess))]
public class SceneChangeTests
{
    private const int Rounds = 200;

    // Art is kept by its name once it has been asked for, so this cache grows only while new pictures are first shown.
    private const int NewlyNamedArtSlack = 16;

    // The heap also holds what the runtime and the test runner do, so only a growth by whole rounds would pass this.
    private const long HeapSlackBytes = 8 << 20;

    [Fact]
    public void Two_hundred_rounds_of_room_level_and_maps_hold_what_the_first_ten_held()
    {
        using var game = TestGame.Boot(SceneTour.Player);
        var (first, last) = SoakVerb.Soak(game, Rounds);

        Assert.Equal(first.Figures, last.Figures);
        Assert.InRange(last.Engine.NamedSprites, first.Engine.NamedSprites, first.Engine.NamedSprites + NewlyNamedArtSlack);
        // Parsed drawings come and go within their own budget; beyond what they gained, the heap may not grow.
        var parsedArtGrowth = Math.Max(0, last.Engine.ParsedArtBytes - first.Engine.ParsedArtBytes);
        Assert.InRange(last.HeapBytes, 0, first.HeapBytes + HeapSlackBytes + parsedArtGrowth);
    }

    [Fact]
    public void The_census_sees_a_listener_left_on_a_hub_and_a_node_left_in_the_tree()
    {
        using var game = TestGame.Boot(SceneTour.Player).ReachMenu();
        var before = Census.Take();

        Project.onLevelClose.AddListener(() => { });
        new Node("Left behind").With(new Label()).Spawn();
        var after = Census.Take();

        Assert.Equal(before.HubListeners + 1, after.HubListeners);
        Assert.Equal((before.Engine.Nodes + 1, before.Engine.Components + 1), (after.Engine.Nodes, after.Engine.Components));
    }
}
