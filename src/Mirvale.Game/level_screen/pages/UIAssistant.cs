/*
 * Switches a scene between pages by showing and hiding panels. OnStart collects the panels and
 * shows the default page; from then on ShowPage records the page in the history, sets the panels,
 * and only then tells listeners and applies music and time scale. Panels that play clips raise the
 * shared CPanel.uiAnimation, and while it is above zero a direct ShowPage is dropped, whereas
 * ShowPageWhenStill stores the name for OnUpdate to retry. ShowPreviousPage goes back through the
 * same history.
 */
namespace Mirvale.LevelScreen;

/// <summary>Owns the panels and pages of a scene, and remembers the way back.</summary>
public sealed partial class UIAssistant : SingletonAssistant<UIAssistant>
{
    private const int HistoryLength = 100;

    public static Signal onScreenResize => s_onScreenResize.Value;
    private static readonly AppLocal<Signal> s_onScreenResize = new(() => new());
    public static Signal<Page> onShowPage => s_onShowPage.Value;
    private static readonly AppLocal<Signal<Page>> s_onShowPage = new(() => new());

    private readonly List<Page> history = [];
    private Vector2 screenSize;
    private string? _waitingPage;

    /// <summary>Further nodes whose panels belong to these pages.</summary>
    public List<Node> UImodules { get; init; } = [];

    public List<Page> pages { get; init; } = [];
    public List<CPanel> panels { get; private set; } = [];

    /// <summary>
    /// Inactive panels are included, since hidden ones must be found to be shown. This node's own
    /// panels come first, so FindPanel prefers them when two share a name.
    /// </summary>
    public void ArraysConvertation() =>
        panels = [.. UImodules.Prepend(Node).SelectMany(root => root.GetAllBelow<CPanel>(includeInactive: true))];

    public void ShowPage(string page_name, bool immediate = false)
    {
        if (pages.Find(page => page.name == page_name) is { } named) ShowPage(named, immediate);
    }

    /// <summary>Does nothing while a panel animates; see <see cref="ShowPageWhenStill"/>.</summary>
    public void ShowPage(Page page, bool immediate = false)
    {
        if (gui_script.instance?.AdmitPage(page.name) == false) return;
        if (CPanel.uiAnimation > 0 || history.LastOrDefault() == page) return;

        history.Add(page);
        if (history.Count > HistoryLength) history.RemoveAt(0);

        foreach (var panel in panels)
        {
            // Being frozen or ignored only spares a panel from hiding; a panel that the page lists
            // is shown regardless.
            if (page.panels.Contains(panel)) panel.SetVisible(true, immediate);
            else if (!page.ignoring_panels.Contains(panel) && !panel.freez) panel.SetVisible(false, immediate);
        }

        onShowPage.Invoke(page);
        LumoAnalytics.Event("Show Page", "Page Name:" + page.name);
        if (page.soundtrack != Page.KeepMusic) AudioAssistant.main.PlayMusic(page.soundtrack);
        if (page.setTimeScale) Time.Scale = page.timeScale;
    }

    /// <summary>For buttons, whose press must not be lost to a clip. The last page asked for wins.</summary>
    public void ShowPageWhenStill(string pageName)
    {
        _waitingPage = pageName;
        ShowWaitingPage();
    }

    public void ShowPreviousPage()
    {
        if (CPanel.uiAnimation > 0 || history is not [.., var previous, _]) return;

        ShowPage(previous);
        // From [A, B], ShowPage(A) makes [A, B, A], and dropping the last two leaves [A]. If A was
        // refused, B is still last and the history stays as it was.
        if (history[^1] == previous) history.RemoveRange(history.Count - 2, 2);
    }

    public void SetPanelVisible(string panel_name, bool visible, bool immediate = false) =>
        FindPanel(panel_name)?.SetVisible(visible, immediate);

    public void FreezPanel(string panel_name, bool value = true) => FindPanel(panel_name)?.freez = value;

    public void HideAll(bool immediate = false)
    {
        // Frozen panels go too, and the history is untouched, so ShowPage for the current page
        // would still be ignored.
        foreach (var panel in panels) panel.SetVisible(false, immediate);
    }

    public Page? GetCurrentPage() => history.Count > 0 ? history[^1] : GetDefaultPage();

    /// <summary>Whether that page is showing, with no other waiting to take its place.</summary>
    public bool IsStayingOn(string pageName) =>
        GetCurrentPage()?.name == pageName && (_waitingPage ?? pageName) == pageName;

    public Page? GetDefaultPage() => pages.Find(page => page.default_page);

    protected override void OnCreate()
    {
        foreach (var page in pages) page.Initialize();
        screenSize = Screen.Size;
    }

    protected override void OnStart()
    {
        ArraysConvertation();
        if (GetDefaultPage() is { } page) ShowPage(page, immediate: true);
    }

    protected override void OnUpdate()
    {
        ShowWaitingPage();
        if (screenSize == Screen.Size) return;

        screenSize = Screen.Size;
        onScreenResize.Invoke();
    }

    protected override void OnDestroy()
    {
        // The signals are static, so without this they would keep their listeners beyond this
        // object's life.
        onScreenResize.Clear();
        onShowPage.Clear();
    }

    private CPanel? FindPanel(string name) => panels.Find(panel => panel.Node.Name == name);

    private void ShowWaitingPage()
    {
        if (_waitingPage is not { } name || CPanel.uiAnimation > 0) return;
        // Cleared before the call, so that a listener of onShowPage can ask for another page
        // without its request being wiped.
        _waitingPage = null;
        ShowPage(name);
    }
}
