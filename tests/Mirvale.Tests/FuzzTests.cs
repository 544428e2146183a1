/*
 * Plays numbers 1 to 30 through FuzzVerb and reports each game in trouble.
 */
namespace Mirvale.Tests;

public class FuzzTests
{
    [Fact]
    public void Random_levels_with_random_boosters_all_come_to_an_end() =>
        Assert.All(Enumerable.Range(1, 30).Select(FuzzVerb.Play), game => Assert.True(game.Trouble is null, $"{game}"));
}
