/*
 * Tests the player's profile: its stored XML with a checksum, its compact online JSON, and the
 * counters and masks that display it. Store plants a profile text and checksum and restarts the
 * game so that it is loaded. A profile that fails its check is replaced by an empty one, and its
 * text goes into a separate file that KeptAside reads back.
 */
namespace Mirvale.Tests.Foundation;

public sealed class ProfileTests : IDisposable
{
    private readonly TestGame _game = TestGame.Showing(() => [ProfileNodes.Assistants()]);

    private static CurrentUser Profile => CurrentUser.main;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_stored_form_is_stable_and_survives_a_restart()
    {
        const string stored = """
            <user lastSave="7" id="u1" device="old-device" name="Kim &amp; Co">
              <life time="100" unlimited="200" />
              <dailyspin time="300" zone="-400" />
              <rewardedspin time="500" />
              <inventory>
                <item item="102" count="3" />
              </inventory>
              <sessions>
                <session level="3" score="1200" total="6" successed="1" failed="2" escaped="3" />
                <session level="4" score="0" total="1" successed="0" failed="1" escaped="0" />
              </sessions>
            </user>
            """;
        Store(stored, stored.CheckSumText());
        Profile.Save();
        _game.Restart();

        // Reading and saving again must not change a character, which includes the old lastSave
        // and device values.
        Assert.Equal(stored, Prefs.GetString("currentUser").ReplaceLineEndings("\n"));
        // The 7 sessions are the totals 6 + 1. Lives are not in the stored inventory and still
        // read 5.
        Assert.Equal(
            (4, 7, 3, 5), (Profile.level, Profile.sessionCount, Profile[ItemID.tornado], Profile[ItemID.life]));
        Assert.Empty(KeptAside());
    }

    [Theory]
    [InlineData("count=\"7\"", "count=\"9\"", false)]
    [InlineData("count=\"7\"", "count=\"many\"", true)]
    [InlineData("<life />", "<life time=\"-1\" />", true)]
    [InlineData("<rewardedspin />", "", true)]
    [InlineData("</user>", "", true)]
    public void A_damaged_profile_is_kept_aside_once_and_never_over_an_earlier_one(
        string part, string damage, bool checkSumFits)
    {
        Profile[ItemID.coin] = 7;
        var sound = Profile.Serialize().ToString();
        // The extra space makes the second text differ from the first, so both must be kept, each
        // in its own file.
        string[] damaged = [sound.Replace(part, damage), sound.Replace(part, damage) + " "];

        foreach (var text in damaged)
        {
            // Store restarts the game and the next line does so again, so the same damaged text is
            // met twice but may be kept only once. With checkSumFits the checksum matches the
            // damaged text, and the content itself has to be rejected.
            Store(text, (checkSumFits ? text : sound).CheckSumText());
            _game.Restart();
            Assert.True(Profile.IsEmpty());
            Profile.Save();
        }

        Assert.Equal(damaged, KeptAside());
    }

    [Fact]
    public void The_online_form_is_compact_ascii_and_reads_back()
    {
        Profile.name = "Zo\u00EB \"Z\"\t\\/\u007F";
        Profile[ItemID.glove] = 2;
        Profile.UpdateLevelStatistic(1, record => record.bestScore = 900);
        const string json = """
            {"name":"Zo\u00eb \"Z\"\t\\/\u007f","device":"test-device","life":{},"dailyspin":{"time":null,"zone":null},
            "rewardedspin":{"time":null},"inventory":{"100":2},"score":{"1":900}}
            """;
        Assert.Equal(json.ReplaceLineEndings(""), Profile.SerializeJSON());

        // This number is odd and above 2^53, so a trip through a double would change it; times
        // must be read as whole numbers.
        var timed = Profile.SerializeJSON().Replace("null", "639000000000000001");
        Assert.Equal(timed, CurrentUser.DeserializeJSON(timed)!.SerializeJSON());
        // A form that lacks the other fields gives null, not a half-filled profile.
        Assert.Null(CurrentUser.DeserializeJSON("""{"name":"Kim"}"""));
        // A float is written with 7 significant digits and a double with 15.
        Assert.Equal("[0.3333333,0.333333333333333,true]", Json.Serialize(new object[] { 1f / 3, 1.0 / 3, true }));
    }

    [Fact]
    public void Counters_and_masks_follow_the_profile_in_use()
    {
        var label = new Label();
        new RectNode("Count").With(label, new ItemCounter { itemID = ItemID.spin }).Spawn();
        new Node("Mask")
            .With(new ItemMask { A = "HasLife", mustBe = Comparer.ComparisonOperator.Less, B = 1 })
            .Holding(new Node("Out of lives").As(out var notice))
            .Spawn();
        _game.Step();
        Assert.Equal(("1", false), (label.Text, notice.Active));

        CurrentUser.main = new CurrentUser { [ItemID.spin] = 4, [ItemID.life] = 0 };
        // No step follows, so this call alone must bring both the label and the mask up to date
        // with the new profile.
        ItemCounter.RefreshAll();
        Assert.Equal(("4", true), (label.Text, notice.Active));
    }

    private void Store(string text, string checkSum)
    {
        Prefs.SetString("currentUser", text);
        Saved.Set("currentUser@", checkSum);
        _game.Restart();
    }

    /// <summary>
    /// Unwraps the profile text from the JSON in each kept file, so it can be compared with what
    /// was planted.
    /// </summary>
    private static IEnumerable<string?> KeptAside() => Device.Files.List("")
        .Where(file => file.StartsWith("profile."))
        .Select(file => (string?)Json.Map(Json.Deserialize(Device.Files.ReadText(file)!))["currentUser"]);
}
