/*
 * Drives page switching and panel clips on a canvas of three pages, First, Second and Empty, which
 * Boot builds anew for each test. Panel records each panel in _panels under its letter, and
 * Visible reads back as one string which of them have active nodes. Clips take several frames, so
 * the tests step or run the game between a request and the check of where it ended.
 */
using SkiaSharp;

namespace Mirvale.Tests;

public class PageTests
{
    private readonly Dictionary<string, CPanel> _panels = [];

    private static UIAssistant Pages => UIAssistant.main;

    /// <summary>
    /// A panel that is still playing its hide clip counts, since its node stays active until the
    /// clip ends. The letters come in the order in which Boot adds the panels, so "ab" is never
    /// "ba".
    /// </summary>
    private string Visible => string.Concat(_panels.Where(entry => entry.Value.Node.Active).Select(entry => entry.Key));

    [Fact]
    public void A_page_shows_its_panels_and_hides_all_others_but_the_ignored_and_the_frozen()
    {
        using var game = Boot();
        Assert.Equal("ab", Visible);

        // Second lists only c and ignores b, so b stays as First left it and just a goes: "ab"
        // becomes "bc". The tag is written " Save" and still answers to "save".
        Pages.ShowPage("Second", immediate: true);
        Assert.Equal("bc", Visible);
        Assert.Equal(0, Time.Scale);
        Assert.True(Pages.GetCurrentPage()!.HasTag("save"));

        Pages.FreezPanel("c", true);
        // Empty lists no panels. Right after the call b is still playing its way out, and a second
        // later only the frozen c is left.
        Pages.ShowPage("Empty");
        Assert.Equal("bc", Visible);
        game.RunFor(1);
        Assert.Equal("c", Visible);

        Pages.ShowPreviousPage();
        game.RunFor(1);
        Pages.ShowPreviousPage();
        Assert.Equal("First", game.Page);
    }

    [Fact]
    public void A_page_is_refused_during_a_clip_unless_it_was_asked_to_wait()
    {
        using var game = Boot();
        // Second's clips have just begun, so the request for Empty in the same frame is dropped
        // and not queued.
        Pages.ShowPage("Second");
        Pages.ShowPage("Empty");
        game.RunFor(1);
        Assert.Equal("Second", game.Page);

        Pages.ShowPage("First");
        // This request is kept instead: First stays the current page until its clips end, and then
        // Empty follows.
        Pages.ShowPageWhenStill("Empty");
        Assert.Equal("First", game.Page);
        game.RunFor(1);
        Assert.Equal(("Empty", ""), (game.Page, Visible));
    }

    [Theory]
    [InlineData("switched off")]
    [InlineData("destroyed")]
    [InlineData("hidden at once")]
    public void A_panel_cut_short_gives_its_count_back(string how)
    {
        using var game = Boot();
        var panel = _panels["c"];
        // Three steps leave c partway through its show clip, while the static count stands at 1.
        // Each way of cutting it short must bring that to 0.
        panel.SetVisible(true);
        game.Step(3);
        Assert.Equal(1, CPanel.uiAnimation);

        if (how == "switched off") panel.Node.Active = false;
        else if (how == "destroyed") panel.Node.Destroy();
        else panel.SetVisible(false, immediate: true);
        game.Step();
        Assert.Equal(0, CPanel.uiAnimation);
    }

    [Fact]
    public void A_panel_on_its_way_out_can_be_called_back()
    {
        using var game = Boot();
        Pages.SetPanelVisible("a", false);
        game.Step(3);
        Pages.SetPanelVisible("a", true);
        game.RunFor(1);
        Assert.Equal(("ab", 0), (Visible, CPanel.uiAnimation));
    }

    [Fact]
    public void A_clip_asked_to_wait_leaves_a_playing_one_alone_and_only_then_plays()
    {
        using var game = Boot();
        var panel = _panels["a"];
        panel.Play(PopupShow.Name);
        game.Step(2);
        // Dropped, as the show clip is still playing: a second later the panel has not been
        // hidden. The same call at rest does hide it.
        panel.PlayClip(PopupHide.Name);
        game.RunFor(1);
        Assert.True(panel.Node.Active);

        panel.PlayClip(PopupHide.Name);
        game.RunFor(1);
        Assert.False(panel.Node.Active);
    }

    [Fact]
    public void A_label_that_minds_its_panel_is_painted_afresh_in_every_frame_of_a_clip_and_not_at_rest()
    {
        using var game = Boot();
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        Label Words(bool minds)
        {
            var node = new RectNode("Words").Sized(400, 100).With(new Label("Play"));
            if (minds) node.Add(new UIAnimationIssue());
            _panels["a"].Node.AddChild(node);
            return node.Require<Label>();
        }
        var (minding, plain) = (Words(true), Words(false));

        _panels["a"].Play(PopupShow.Name);
        for (var frame = 0; frame < 40; frame++)
        {
            game.Step();
            game.App.Draw(surface.Canvas);
        }
        // The 40 frames outlast the clip, so a repaint in each frame of it gives 10 to 40, while
        // the plain label reuses its picture. Ten more draws without a step must add nothing.
        var painted = minding.PicturesPainted;
        Assert.InRange(plain.PicturesPainted, 1, 3);
        Assert.InRange(painted, 10, 40);

        for (var frame = 0; frame < 10; frame++) game.App.Draw(surface.Canvas);
        Assert.Equal(painted, minding.PicturesPainted);
    }

    private TestGame Boot()
    {
        var game = TestGame.Showing(() =>
        {
            var (a, b, c) = (Panel("a"), Panel("b"), Panel("c"));
            return
            [
                Canvas.Create("Pages", default).Holding(a.Node, b.Node, c.Node).With(new UIAssistant
                {
                    pages =
                    [
                        new() { name = "First", panels = [a, b], default_page = true },
                        new() { name = "Second", panels = [c], ignoring_panels = [b], tags = [" Save"], timeScale = 0 },
                        new() { name = "Empty" },
                    ],
                }),
            ];
        });
        // The first step puts the default page on show, which the tests take as their start.
        game.Step();
        return game;
    }

    private CPanel Panel(string name) =>
        _panels[name] = Popup(name, name).Hidden().Add(new CPanel { show = PopupShow.Name, hide = PopupHide.Name });
}
