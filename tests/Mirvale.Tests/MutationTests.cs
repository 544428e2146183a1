namespace Mirvale.Tests;

/// <summary>
/// Damaged copies of every kind of file that the game reads, each started in the real game: none may crash it, hang
/// it, or be lost without a copy kept aside. The verb runs the same cases by the ten thousand.
/// </summary>
public class MutationTests
{
    // Each case boots the game, and some play a level, so the counts keep the whole under a few minutes.
    public static TheoryData<string, int> Kinds => new()
    {
        { "store", 40 }, { "profile", 20 }, { "session", 20 }, { "level", 40 },
        { "script", 40 }, { "phrases", 40 }, { "settings", 100 }, { "bundle", 30 },
    };

    /// <summary>Cases that once failed, by kind and seed, with what was wrong.</summary>
    public static TheoryData<string, int> Found => new()
    {
        { "session", 32 },  // a big object whose shape reached past the board's cells was only caught while building
        { "session", 1635 },  // a saved generator's case with a weight that is no number threw on the board
        { "session", 3971 },  // a saved piece whose colour number names no colour threw when a mix painted its rays
        { "script", 5 },    // a cell number too big for an int escaped the source's mistakes as an overflow
        { "level", 53 },    // a control character in a source came out of the compiler as an XML writer's error
        { "level", 596 },   // a generator's case that was not XML threw while the board was being built
        { "level", 5136 },  // and one whose number was "INF"
        { "level", 6570 },  // a colour number that names no colour failed when its piece was painted
        { "bundle", 1 },    // a room file that could not be read threw while its scene was being built
        { "bundle", 11 },
        { "bundle", 41 },   // an object with a design too many
        { "bundle", 54 },   // a palette entry that is not a colour
        { "bundle", 983 },  // a room without a record in the table: its door did nothing, and said nothing
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Damaged_files_are_read_or_turned_down_with_a_message(string kind, int count) =>
        AssertNoneFail(FileKind.Named(kind), Enumerable.Range(1, count));

    [Theory]
    [MemberData(nameof(Found))]
    public void Damage_that_once_broke_the_game_is_now_turned_down(string kind, int seed)
    {
        var done = FileKind.Named(kind).Try(seed);
        Assert.True(done.Verdict == Verdict.Rejected, $"{done}");
    }

    [Fact]
    public void A_damaged_file_is_the_same_for_the_same_seed_and_differs_between_seeds()
    {
        var good = "{\"a\": [1, 2, {\"b\": \"text\"}], \"c\": 3}"u8.ToArray();
        byte[] Damage(int seed) => new Mutator(seed).Mutate(good, FileShape.Json);
        Assert.Equal(Damage(4), Damage(4));
        Assert.True(Enumerable.Range(1, 20).Select(seed => Convert.ToBase64String(Damage(seed))).Distinct().Count() > 15);
    }

    private static void AssertNoneFail(FileKind kind, IEnumerable<int> seeds)
    {
        var failed = seeds.Select(kind.Try).Where(done => done.Verdict == Verdict.Failed).ToList();
        Assert.True(failed.Count == 0, string.Join("\n\n", failed.Take(3)));
    }
}
