namespace Mirvale.Foundation;

// The panel's own buttons: lock it into a see-through overlay and back, clear it, show and hide, close.
public sealed partial class DebugPanel
{
    private const float LockedOpacity = 0.5f;

    public static readonly Color EngineLogOffColor = Theme.Green.Base;

    public void Lock()
    {
        locked = true;
        controlPanel.Active = categoryContent.Active = false;
        unlockPanel.Active = true;
        SeeThrough(true);
        foreach (var command in buttons.Values) command.Node.Active = false;
    }

    public void Unlock()
    {
        locked = false;
        controlPanel.Active = categoryContent.Active = true;
        unlockPanel.Active = false;
        SeeThrough(false);
        if (categories.TryGetValue(delegatesCategory, out var commands)) commands.Update();
    }

    public void ToggleEngineLog()
    {
        ignoreDefLog = !ignoreDefLog;
        PaintEngineLogButton();
    }

    public void ShowAll() => ShowEvery(true);

    public void HideAll() => ShowEvery(false);

    /// <summary>Hides the panel, which then stops counting frames. The development key F1 brings it back.</summary>
    public void Close() => group.Active = false;

    private void BindControls()
    {
        lockButton.Clicked.AddListener(Lock);
        unlockButton.Clicked.AddListener(Unlock);
        clearButton.Clicked.AddListener(Clear);
        deflogButton.Clicked.AddListener(ToggleEngineLog);
        showAllButton.Clicked.AddListener(ShowAll);
        hideAllButton.Clicked.AddListener(HideAll);
        closeButton.Clicked.AddListener(Close);
    }

    // Locked, the ground no longer catches the pointer, so touches reach the game beneath.
    private void SeeThrough(bool isSeeThrough)
    {
        group.Opacity = isSeeThrough ? LockedOpacity : 1;
        group.Require<Image>().CatchesPointer = !isSeeThrough;
    }

    private void PaintEngineLogButton() =>
        deflogButton.Node.Find("Face")!.Require<Image>().Color = ignoreDefLog ? EngineLogOffColor : Color.White;

    private static void ShowEvery(bool shown)
    {
        foreach (var category in categories.Values) category.Show(shown);
    }
}
