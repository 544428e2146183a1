/*
 * Checks that preferences survive kills, failing disks and damaged files. FlakyFiles is a disk
 * that allows StepsLeft further steps and then fails, once or for good, and games are booted on
 * the same disk one after another to see what is left. The rule under test is that the store is
 * the old one or the new one, never a mixture, and that a damaged file is set aside and not lost.
 * Cases set up the disk while it works, arm the failure, save, and restore the disk before
 * reading.
 */
using System.Text;

namespace Mirvale.Tests.Engine;

public class PreferenceStoreTests
{
    /// <summary>
    /// The test framework makes a new instance for each case, so each begins with an empty disk.
    /// </summary>
    private readonly FlakyFiles _disk = new();

    [Fact]
    public void Saved_values_keep_their_types_over_a_kill_and_unsaved_ones_need_a_proper_quit()
    {
        using var game = Boot();
        Prefs.SetInt("int", -7);
        // A whole number on purpose: after a restart it must still be a float, so asking for it as
        // an int gives the fallback 9 and not 1.
        Prefs.SetFloat("float", 1);
        Prefs.SetString("text", "猫 \"<a>\"\n");
        Prefs.Save();
        // Save is carried out in the step. What is set after it, like the value below, is not
        // written by further steps, and a kill loses it.
        game.Step();
        Prefs.SetInt("unsaved", 1);
        game.Step();

        game.KillAndRestart();
        Assert.Equal((-7, 1f, "猫 \"<a>\"\n"), (Prefs.GetInt("int"), Prefs.GetFloat("float"), Prefs.GetString("text")));
        Assert.Equal(9, Prefs.GetInt("float", 9));
        Assert.False(Prefs.Has("unsaved"));

        Prefs.SetInt("unsaved", 1);
        game.Restart();
        Assert.True(Prefs.Has("unsaved"));
    }

    [Fact]
    public void Whichever_step_of_a_save_fails_for_good_the_store_is_the_old_one_or_the_new_one()
    {
        var outcomes = new List<(int, int)>();
        for (var steps = 0; steps <= 4; steps++)
        {
            // The game is disposed while the disk still fails, so nothing it does on the way out
            // can complete the save unnoticed.
            using (var game = Boot())
            {
                SavePurchase(game, coins: 10, sofas: 0);
                _disk.StepsLeft = steps;
                SavePurchase(game, coins: 9, sofas: 1);
            }

            _disk.StepsLeft = int.MaxValue;
            using (Boot()) outcomes.Add((Prefs.GetInt("coins"), Prefs.GetInt("sofas")));
        }
        // With no step or one step the old purchase stands; from the second step on the new one
        // does. Nine coins without the sofa, or ten with it, would be a torn save.
        Assert.Equal([(10, 0), (10, 0), (9, 1), (9, 1), (9, 1)], outcomes);
    }

    public static TheoryData<string, bool> Situations => new()
    {
        { "a fresh folder", true }, { "a fresh folder", false },
        { "a save", true }, { "a save", false },
        { "a damaged save", true }, { "a damaged save", false },
    };

    /// <summary>Counts the steps up from the start, so the failure lands in the start-up too, until none is left.</summary>
    [Theory]
    [MemberData(nameof(Situations))]
    public void Whichever_step_fails_once_or_for_good_over_any_situation_the_store_is_old_or_new(string over, bool forGood)
    {
        // A damaged save still counts as ten coins, since the good copy has to stand in for the
        // main file.
        var old = over == "a fresh folder" ? (0, 0) : (10, 0);
        for (var steps = 0; ; steps++)
        {
            var disk = new FlakyFiles();
            // The earlier save is made on a working disk; the failure is armed afterwards, but
            // before the boot, so that start-up meets it too.
            if (over != "a fresh folder") Prepare(disk, damaged: over == "a damaged save");

            (disk.StepsLeft, disk.FailsForGood) = (steps, forGood);
            using (var game = Boot(disk))
            {
                SavePurchase(game, coins: 9, sofas: 1);
                // Leaves time for a refused save to be tried again, which a disk that fails once
                // must let through.
                game.RunFor(3);
            }

            disk.StepsLeft = int.MaxValue;
            using (Boot(disk))
            {
                var outcome = (Prefs.GetInt("coins"), Prefs.GetInt("sofas"));
                // A single failure must end with the new purchase; the old one is accepted just
                // when the disk fails for good.
                Assert.True(outcome == (9, 1) || forGood && outcome == old, $"{outcome} after step {steps}");
            }
            // The name it is kept under may differ by where the failure fell, so any preferences
            // file with the damaged text will do.
            if (over == "a damaged save")
                Assert.Contains(disk.List(""), path => path.StartsWith("preferences", StringComparison.Ordinal)
                    && disk.ReadText(path) == Damage);
            if (!forGood) Assert.DoesNotContain(disk.List(""), path => path.EndsWith(".new", StringComparison.Ordinal));
            // A round without a failure means that the allowed steps outlasted the whole run, so
            // every earlier point of failure has been tried.
            if (!disk.HasFailed) break;
        }
    }

    /// <summary>Each file holds two coins, one coin, half a file or a damaged one, as its letter says.</summary>
    [Theory]
    [InlineData("json=2", 2, 0, false)]
    [InlineData("good.json=1", 1, 0, true)]
    [InlineData("json.new=half good.json.new=half", 0, 0, false)]
    [InlineData("json=damaged", 0, 1, false)]
    [InlineData("json=damaged good.json=damaged", 0, 2, false)]
    [InlineData("good.json=damaged", 0, 1, false)]
    [InlineData("json=2 good.json=damaged json.new=half", 2, 0, false)]
    public void Whatever_files_are_missing_the_start_takes_the_best_that_is_left_and_the_next_save_mends_the_rest(
        string present, int coins, int setAside, bool fromTheCopy)
    {
        var contents = new Dictionary<string, string>
        {
            ["2"] = """{"coins": 2}""",
            ["1"] = """{"coins": 1}""",
            ["half"] = "{\"coi",
            ["damaged"] = Damage,
        };
        // Each word becomes a file: "good.json=1" writes preferences.good.json with one coin. That
        // case has no main file, so the start takes the copy and has to report it.
        foreach (var file in present.Split(' ').Select(file => file.Split('=')))
            _disk.Write($"preferences.{file[0]}", Encoding.UTF8.GetBytes(contents[file[1]]));
        var host = new HeadlessHost { Data = _disk };

        using var game = TestGame.Empty(host);
        Assert.Equal(coins, Prefs.GetInt("coins"));
        Assert.Equal(fromTheCopy, host.Problems.Any(problem => problem.Text.Contains("good copy")));
        Assert.Equal(setAside, _disk.List("").Count(path => path.Contains("damaged")));

        // One ordinary save must leave both the main file and the good copy with the new value,
        // whatever the start found.
        SavePurchase(game, coins: 5, sofas: 1);
        Assert.All((string[])[PreferenceFile.Main, PreferenceFile.GoodCopy],
            path => Assert.Contains("\"coins\": 5", _disk.ReadText(path)));
    }

    [Fact]
    public void A_refused_save_is_reported_and_tried_again()
    {
        using var game = Boot();
        _disk.StepsLeft = 0;
        SavePurchase(game, coins: 3, sofas: 1);
        game.RunFor(5);
        Assert.True(Prefs.IsSaveFailing);

        _disk.StepsLeft = int.MaxValue;
        // Save is not called again here, so it is the store's own retry that has to clear the flag
        // within three seconds.
        game.RunUntil(() => !Prefs.IsSaveFailing, limitSeconds: 3);
        game.KillAndRestart();
        Assert.Equal(3, Prefs.GetInt("coins"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"coins\": 1")]
    [InlineData("[1]")]
    [InlineData("{\"coins\": null}")]
    [InlineData("\0\0\0\0")]
    public void A_damaged_file_is_set_aside_every_time_and_the_good_copy_is_loaded(string damage)
    {
        using var game = Boot();
        SavePurchase(game, coins: 42, sofas: 1);
        // The main file is damaged twice over. The second set-aside file gets the next number, so
        // the first is kept, and the good copy has to be usable both times.
        foreach (var keptAs in (string[])["preferences.damaged-1.json", "preferences.damaged-2.json"])
        {
            _disk.Write("preferences.json", Encoding.UTF8.GetBytes(damage));
            game.KillAndRestart();
            game.Step();

            Assert.Equal(42, Prefs.GetInt("coins"));
            Assert.Equal(damage, _disk.ReadText(keptAs));
            // After one step the main file is mended from the copy, without any call to Save.
            Assert.Contains("42", _disk.ReadText("preferences.json"));
        }
    }

    [Fact]
    public void A_damaged_file_that_could_not_be_moved_at_the_start_is_still_never_overwritten()
    {
        _disk.Write("preferences.json", "precious"u8);
        // With no steps left, the start can read the damaged file but not move it. The next save
        // has to move it aside before writing in its place.
        _disk.StepsLeft = 0;
        using var game = Boot();

        _disk.StepsLeft = int.MaxValue;
        SavePurchase(game, coins: 1, sofas: 0);
        Assert.Equal("precious", _disk.ReadText("preferences.damaged-1.json"));
    }

    /// <summary>
    /// Save is called between the two values, and both are still written together, because the step
    /// does the writing. A store that wrote within Save could keep the coins without the sofa.
    /// </summary>
    private static void SavePurchase(TestGame game, int coins, int sofas)
    {
        Prefs.SetInt("coins", coins);
        Prefs.Save();
        Prefs.SetInt("sofas", sofas);
        game.Step();
    }

    /// <summary>
    /// Cut off before its closing brace. A lenient reader would find one coin, which none of the
    /// expected outcomes allows.
    /// </summary>
    private const string Damage = "{\"coins\": 1";

    /// <summary>A store that holds ten coins and no sofa, whose main file may have been damaged since.</summary>
    private static void Prepare(FlakyFiles disk, bool damaged)
    {
        // The game is closed before the file is damaged, so that it cannot write over the damage.
        using (var game = Boot(disk)) SavePurchase(game, coins: 10, sofas: 0);
        if (damaged) disk.Write(PreferenceFile.Main, Encoding.UTF8.GetBytes(Damage));
    }

    private TestGame Boot() => Boot(_disk);

    private static TestGame Boot(FlakyFiles disk) => TestGame.Empty(new HeadlessHost { Data = disk });
}
