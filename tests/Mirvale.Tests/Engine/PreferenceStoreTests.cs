using System.Text;

namespace Mirvale.Tests.Engine;

public class PreferenceStoreTests
{
    private readonly FlakyFiles _disk = new();

    [Fact]
    public void Saved_values_keep_their_types_over_a_kill_and_unsaved_ones_need_a_proper_quit()
    {
        using var game = Boot();
        Prefs.SetInt("int", -7);
        Prefs.SetFloat("float", 1);
        Prefs.SetString("text", "猫 \"<a>\"\n");
        Prefs.Save();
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
            using (var game = Boot())
            {
                SavePurchase(game, coins: 10, sofas: 0);
                _disk.StepsLeft = steps;
                SavePurchase(game, coins: 9, sofas: 1);
            }

            _disk.StepsLeft = int.MaxValue;
            using (Boot()) outcomes.Add((Prefs.GetInt("coins"), Prefs.GetInt("sofas")));
        }
        Assert.Equal([(10, 0), (10, 0), (9, 1), (9, 1), (9, 1)], outcomes);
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
        foreach (var keptAs in (string[])["preferences.damaged-1.json", "preferences.damaged-2.json"])
        {
            _disk.Write("preferences.json", Encoding.UTF8.GetBytes(damage));
            game.KillAndRestart();
            game.Step();

            Assert.Equal(42, Prefs.GetInt("coins"));
            Assert.Equal(damage, _disk.ReadText(keptAs));
            Assert.Contains("42", _disk.ReadText("preferences.json"));
        }
    }

    [Fact]
    public void A_damaged_file_that_could_not_be_moved_at_the_start_is_still_never_overwritten()
    {
        _disk.Write("preferences.json", "precious"u8);
        _disk.StepsLeft = 0;
        using var game = Boot();

        _disk.StepsLeft = int.MaxValue;
        SavePurchase(game, coins: 1, sofas: 0);
        Assert.Equal("precious", _disk.ReadText("preferences.damaged-1.json"));
    }

    private static void SavePurchase(TestGame game, int coins, int sofas)
    {
        Prefs.SetInt("coins", coins);
        Prefs.Save();
        Prefs.SetInt("sofas", sofas);
        game.Step();
    }

    private TestGame Boot() => TestGame.Empty(new HeadlessHost { Data = _disk });
}
