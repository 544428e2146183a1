/*
 * Checks that a DinaLabel fills its placeholders through its masks and goes on refreshing them
 * while the time scale is zero.
 */
namespace Mirvale.Tests.Services;

public class DinaLabelTests
{
    [Fact]
    public void PlaceholdersAreFilledAndKeptFreshWhileTheGameIsPaused()
    {
        using var game = TestGame.Showing(() => [ProfileNodes.Assistants()]);
        LevelDesign.selected = new LevelDesign { number = 12 };
        new RectNode("Label").With(new Label(), out var label).With(new DinaLabel
        {
            text = "{n}/{n} {item:life} {item:sock} {life} {odd} {left}",
            update = true,
            masks =
            [
                new("n", "CurrentLevel"), new("n", "ProductName"), new("odd", "NoSuchWord"),
                new("item:life", item: true), new("item:sock", item: true), new("life", item: true),
            ],
        }).Spawn();

        ItemCounter.RefreshAll();
        // The first of the two masks for n wins and fills both places. An unknown item gives
        // {WrongKey}, an unknown word or an item mask without the item: prefix gives {N/A}, and a
        // placeholder without a mask stays.
        Assert.Equal("12/12 5 {WrongKey} {N/A} {N/A} {left}", label.Text);

        Time.Scale = 0;
        CurrentUser.main[ItemID.life] = 2;
        game.RunFor(0.3f);
        Assert.StartsWith("12/12 2 ", label.Text);
    }
}
