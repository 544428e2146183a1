/*
 * Visits screens of the running game and measures how their small animated or coloured parts
 * behave. A test walks to a screen by clicks or shows a scene directly, lets game time pass in
 * exact portions, and compares colours, positions, scales or sounds with the expected values.
 * Because time moves only through the run and step calls and the clicks, the samples fall at known
 * moments of each animation. Changing a duration or a distance in a widget therefore means
 * changing the numbers here.
 */
using Mirvale.Tests.Rules;

namespace Mirvale.Tests.Services;

/// <summary>The small interface behaviours where the screens put them, as a player meets them.</summary>
public sealed class PlacedWidgetTests
{
    /// <summary>The names under the switches of the settings, in their order.</summary>
    private static Color[] Captions() => [.. Scenes.Find<SettingsMirvale>()!.Node.GetAllBelow<UIToggleColor>()
        .Select(toggle => toggle.Node.Require<Label>().Style.Color)];

    [Fact]
    public void A_switchs_name_pales_while_the_switch_is_off()
    {
        using var game = TestGame.Boot(new GameSetup().Returning()).ReachMenu().EnterRoom(1);
        game.Click("Settings");
        game.RunFor(0.5f);
        // The reminder switch may start either way, so its state is read from the window and the
        // expected colour follows it.
        var remindersOn = !SettingsMirvale.instance!.notificationOffObject.Active;
        Assert.Equal([Theme.Ink, Theme.Ink, Tone(remindersOn)], Captions());

        // SoundOn and MusicOn are the buttons seen while those switches are on; Reminders is
        // pressed under one name in either state.
        foreach (var button in new[] { "SoundOn", "MusicOn", "Reminders" }) game.Click(button);
        Assert.Equal([Theme.Wood.Shade, Theme.Wood.Shade, Tone(!remindersOn)], Captions());

        // The button for the off state has taken the other's place, and pressing it brings the
        // colour back for the first caption.
        game.Click("SoundOff");
        Assert.Equal(Theme.Ink, Captions()[0]);

        static Color Tone(bool on) => on ? Theme.Ink : Theme.Wood.Shade;
    }

    [Fact]
    public void The_credits_logo_follows_a_moving_finger_inside_its_frame()
    {
        using var game = TestGame.Boot(new GameSetup().Returning()).ReachMenu().EnterRoom(1);
        game.Click("Settings");
        game.Click("credits");
        game.RunFor(0.5f);
        var frame = GameDriver.ActiveNodes("Credits/Window/Logo").Single();
        var logo = frame.Children.Single();
        // Both places are kept: the logo is to move while the frame around it stays.
        var (framePlace, logoPlace) = (frame.Position, logo.Position);

        // A press and a finger held still leave it; a finger moved 100 pixels takes it half as far, at 60 a second.
        var start = Screen.ToWorld(new Vector2(270, 300));
        game.PressAt(start);
        game.RunFor(0.5f);
        Assert.Equal(logoPlace, logo.Position);

        // The finger goes from 270 to 370 pixels across at one height, so half of it is 50
        // sideways and 0 upwards.
        game.Drag(start, Screen.ToWorld(new Vector2(370, 300)));
        var moved = Screen.FromWorld(logo.Position) - Screen.FromWorld(logoPlace);
        Assert.Equal(50, moved.X, 0.5f);
        Assert.Equal(0, moved.Y, 0.5f);
        Assert.Equal(framePlace, frame.Position);
    }

    [Fact]
    public void The_tiles_of_a_costume_panel_turn_in_one_after_another()
    {
        var setup = new GameSetup().Completed(1).Completed(2)
            .Having(("CataLogUnlocked", 1), ("showedCatalog", 1), ("Coins", 60));
        using var game = TestGame.Boot(setup).ReachMenu().EnterRoom(2);
        game.RunFor(1.5f);
        game.Click("Emporium");
        game.RunUntil(() => Emporium.instance is not null);
        game.Click("Faces");
        // Tiles that are not active in the scene are left out, or the last one checked could be
        // one that does not turn in.
        var tiles = Emporium.instance!.storeEmoticonButtons.Select(tile => (RectNode)tile.Node)
            .Where(tile => tile.IsActiveInScene).ToList();

        game.RunFor(0.1f);
        // A tenth of a second in, the first tile is under way, strictly between edge-on at 90
        // degrees and flat at 0.
        Assert.InRange(tiles[0].LocalYaw, 0.01f, 89);
        // The last tile has not begun: edge-on, without width and fully transparent. This is what
        // shows the delay from tile to tile.
        Assert.Equal((90f, 0f, 0f), (tiles[^1].LocalYaw, tiles[^1].LocalScale.X, tiles[^1].Opacity));

        game.RunFor(1);
        Assert.All(tiles, tile => Assert.Equal((0f, 1f, 1f), (tile.LocalYaw, tile.LocalScale.X, tile.Opacity)));
    }

    [Fact]
    public void The_menus_title_floats_and_a_tapped_cat_springs_back()
    {
        using var game = TestGame.Boot(new GameSetup().Returning()).ReachMenu();
        var title = Scenes.Find<MainMenu>()!.Node.GetAllBelow<LinearAnimatior>().Single().Node;
        // Four heights taken 0.9 seconds apart catch the float at different points, and their
        // spread stands for its swing. The range of 10 to 14 leaves room for samples that miss the
        // very top or bottom.
        var heights = Enumerable.Range(0, 4).Select(_ =>
        {
            game.RunFor(0.9f);
            return title.LocalPosition.Y;
        }).ToList();
        Assert.InRange(heights.Max() - heights.Min(), 10, 14);

        var cat = GameDriver.ActiveNodes("Grey cat").Single();
        game.Click(cat);
        // Right after the click the cat is slightly shrunk; half a second later it must be at
        // exactly full size, with no remainder left.
        Assert.InRange(cat.LocalScale.X, 0.9f, 0.99f);
        game.RunFor(0.5f);
        Assert.Equal(Vector2.One, cat.LocalScale);
    }

    [Theory]
    [InlineData(1024, false)]
    [InlineData(8192, true)]
    public void The_menus_butterfly_stays_away_from_a_machine_short_of_memory_and_the_log_tells_the_shape(
        int megabytes, bool flies)
    {
        var setup = new GameSetup { Device = new() { MemoryMegabytes = megabytes } }.Returning();
        // The host is built by hand so that the listener hangs on it before the game exists; lines
        // logged during the start would otherwise be missed.
        var host = setup.CreateHost();
        var lines = new List<string>();
        host.Logged += entry => lines.Add(entry.Text);
        using var game = new TestGame(setup.Game, host, setup.Width, setup.Height).ReachMenu();
        game.Step();
        Assert.Equal(flies, GameDriver.ActiveNodes("Butterfly").Any());
        // The shape is width over height, 9 to 16, which is 0.5625. The text is compared letter by
        // letter, spelling included.
        Assert.Contains("aspect ration : 0.5625", lines);
    }

    [Fact]
    public void The_arrow_to_the_quests_bobs_about_its_place()
    {
        using var game = TestGame.Boot(new GameSetup().Returning()).ReachMenu().EnterRoom(1);
        var arrow = (RectNode)UIManagerMirvale.Required.questArrow;
        // The resting height is read before the arrow is switched on, since afterwards it would
        // already be moving.
        var middle = arrow.AnchoredPosition.Y;
        arrow.Active = true;
        // The samples fall 0.3, 0.6 and 0.9 seconds after the start, at the upper, lower and again
        // upper end of the swing.
        foreach (var (seconds, offset) in new[] { (0.3f, 15f), (0.3f, -15f), (0.3f, 15f) })
        {
            game.RunFor(seconds);
            Assert.Equal(middle + offset, arrow.AnchoredPosition.Y, 0.5f);
        }
    }

    [Fact]
    public void The_home_maps_paw_taps_towards_its_door_and_rests_where_it_was()
    {
        using var game = TestGame.Boot(new GameSetup().Returning()).ReachMap();
        var hand = LevelSelectMirvale.instance!.tutorialHand;
        var paw = (RectNode)hand.Children.Single();
        hand.Active = true;
        // At 0.45 seconds the paw is 36 units up, and by 0.8 seconds it is back at its place.
        game.RunFor(0.45f);
        Assert.Equal(36, paw.LocalPosition.Y, 0.5f);
        game.RunFor(0.35f);
        Assert.Equal(0, paw.LocalPosition.Y, 0.5f);

        // Another 0.2 seconds leads into the next tap, so the hand is switched off in mid-movement
        // and the paw must still return to zero.
        game.RunFor(0.2f);
        hand.Active = false;
        Assert.Equal(Vector2.Zero, paw.AnchoredPosition);
    }

    [Fact]
    public void The_chests_hint_pulses_and_its_prizes_swell_out_of_step()
    {
        using var game = TestGame.Boot(new GameSetup().Furnished(1)).ReachMenu().EnterRoom(1).CallChest();
        var hint = RewardUI.instance!.tapToOpen;
        game.RunUntil(() => hint.Active);
        // Twelve samples over 1.2 seconds must meet both ends of the pulse, near full size and
        // about 7 percent above it.
        var scales = Enumerable.Range(0, 12).Select(_ =>
        {
            game.RunFor(0.1f);
            return hint.LocalScale.X;
        }).ToList();
        Assert.InRange(scales.Max(), 1.06f, 1.09f);
        Assert.InRange(scales.Min(), 0.99f, 1.01f);

        // Single demands one common offset within a panel, and the count below demands that no two
        // panels share theirs.
        var prizes = RewardUI.instance.Panels.Values.Select(panel => panel.Node.GetAllBelow<AnimationSpeed>(true))
            .Select(steps => steps.Select(step => step.offset).Distinct().Single()).ToList();
        Assert.Equal(prizes.Count, prizes.Distinct().Count());
    }

    [Fact]
    public void The_clip_plays_in_one_of_the_menus_gardens_with_a_butterfly_of_its_own()
    {
        using var game = TestGame.Showing(() => VideoScene.Build(() => { }));
        game.Step(2);
        var stage = GameDriver.ActiveNodes("Stage").Single();
        var backdrop = stage.Children[0].Require<Image>().Sprite!.Name;
        Assert.Contains(backdrop, new[] { "menu/morning", "menu/sunset", "menu/evening" });
        // The hue is set on the image itself, and no HSVSprite may be present below the stage.
        Assert.Equal(160, stage.Find("butterfly")!.Require<Image>().Hsv!.Value.Hue);
        Assert.Empty(stage.GetAllBelow<HSVSprite>());
    }

    [Fact]
    public void Tapping_on_through_a_speech_bubble_clicks()
    {
        using var game = TestGame.InLevel(LevelFixtures.Board, "script sample\nsay hello\nsay done");
        // Listening starts once the bubble is up, so that sounds from opening the level cannot
        // satisfy the check.
        game.RunUntil(() => game.IsSpokenTo);
        var heard = new List<string>();
        game.App.Audio.Started.AddListener(clip => heard.Add(clip.Name));
        game.HearLine();
        Assert.Contains("UIButton", heard);
    }

    [Fact]
    public void The_plain_loading_screen_is_lighter_above_than_below()
    {
        using var game = TestGame.Showing(LoadingScene.BuildLowEnd);
        game.Step(2);
        // Two pixels near the left edge stand for the top and the bottom; the blue value must fall
        // by more than 40 between them.
        using var picture = game.Picture();
        var (top, bottom) = (picture.GetPixel(10, 10), picture.GetPixel(10, 950));
        Assert.True(top.Blue > bottom.Blue + 40, $"{top} over {bottom}");
    }
}
