namespace Mirvale.Tests;

public class PageTests
{
    private readonly Dictionary<string, CPanel> _panels = [];

    private static UIAssistant Pages => UIAssistant.main;

    private string Visible => string.Concat(_panels.Where(entry => entry.Value.Node.Active).Select(entry => entry.Key));

    [Fact]
    public void A_page_shows_its_panels_and_hides_all_others_but_the_ignored_and_the_frozen()
    {
        using var game = Boot();
        Assert.Equal("ab", Visible);

        Pages.ShowPage("Second", immediate: true);
        Assert.Equal("bc", Visible);
        Assert.Equal(0, Time.Scale);
        Assert.True(Pages.GetCurrentPage()!.HasTag("save"));

        Pages.FreezPanel("c", true);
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
        Pages.ShowPage("Second");
        Pages.ShowPage("Empty");
        game.RunFor(1);
        Assert.Equal("Second", game.Page);

        Pages.ShowPage("First");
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
        game.Step();
        return game;
    }

    private CPanel Panel(string name) =>
        _panels[name] = Popup(name, name).Hidden().Add(new CPanel { show = PopupShow.Name, hide = PopupHide.Name });
}
