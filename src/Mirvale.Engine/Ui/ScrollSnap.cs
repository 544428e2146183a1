namespace Mirvale.Engine;

/// <summary>
/// Makes the <see cref="ScrollView"/> on its node rest on one page at a time. The pages are the active children of
/// the content, in order from the left or the top.
/// </summary>
public sealed class ScrollSnap : Component
{
    private const float FlickSpeed = 500;

    private float _wheelTurned;

    /// <summary>The page in view, or being scrolled to.</summary>
    public int CurrentPage { get; private set; }

    public Signal<int> PageChanged { get; } = new();

    public int PageCount
    {
        get
        {
            var count = 0;
            foreach (var child in View.Content.ChildList)
                if (child.Active) count++;
            return count;
        }
    }

    private ScrollView View => field ??= Node.Require<ScrollView>();

    public void Next() => GoTo(CurrentPage + 1);

    /// <summary>Shows a page; a number beyond either end means the page at that end.</summary>
    public void GoTo(int page, bool glide = true)
    {
        page = Math.Max(0, Math.Min(page, PageCount - 1));
        if (PageAt(page) is { } node) View.ScrollTo(node, glide);
        if (page == CurrentPage) return;
        CurrentPage = page;
        PageChanged.Invoke(page);
    }

    /// <summary>After a drag: goes to the nearest page, or after a flick to the next one in that direction.</summary>
    internal void Settle(float speed)
    {
        var page = 0;
        for (int other = 1, count = PageCount; other < count; other++)
            if (MathF.Abs(DistanceTo(other)) < MathF.Abs(DistanceTo(page))) page = other;

        var isFlickedAway = MathF.Abs(speed) > FlickSpeed && DistanceTo(page) * speed <= 0;
        GoTo(isFlickedAway ? page + MathF.Sign(speed) : page);
    }

    /// <summary>Turns a page for each whole notch of the wheel; a touchpad sends many small ones.</summary>
    internal void Turn(float notches)
    {
        _wheelTurned += notches;
        var pages = (int)_wheelTurned;
        _wheelTurned -= pages;
        if (pages != 0) GoTo(CurrentPage + pages);
    }

    // Holds the page in place when the window or the pages change under it.
    protected override void OnLateUpdate()
    {
        if (!View.IsMoving) GoTo(CurrentPage, glide: false);
    }

    private float DistanceTo(int page) =>
        PageAt(page) is { } node ? (View.OffsetCentring(node) - View.Offset)[View.MainAxis] : 0;

    private Node? PageAt(int page)
    {
        foreach (var child in View.Content.ChildList)
            if (child.Active && page-- == 0) return child;
        return null;
    }
}
