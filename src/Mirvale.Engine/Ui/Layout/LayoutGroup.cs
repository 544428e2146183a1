namespace Mirvale.Engine;

/// <summary>
/// Places the active <see cref="RectNode"/> children of its node, at the end of any frame in which they changed.
/// It goes by their sizes and overlooks their scales, so a child can pulse without nudging its neighbours.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectNode> _children = [];
    private readonly List<LayoutItem> _items = [];
    private int? _arrangedVersion;

    public Insets Padding { get; set => Change(ref field, value); }

    /// <summary>
    /// Where the children gather when there is room to spare: one of the <see cref="Anchor"/> points.
    /// </summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>Makes the node as wide as its children and padding.</summary>
    public bool FitWidth { get; set => Change(ref field, value); }

    /// <summary>Makes the node as tall as its children and padding.</summary>
    public bool FitHeight { get; set => Change(ref field, value); }

    /// <summary>The node's rectangle less the padding.</summary>
    private protected Rect Inner => new(
        RectNode.Rect.Min + new Vector2(Padding.Left, Padding.Bottom), RectNode.Size - Padding.Total);

    private protected virtual bool GivesWidth => false;

    private RectNode RectNode => (RectNode)Node;

    /// <summary>Lays out all groups at once, for code that needs their places before the frame ends.</summary>
    public static void ArrangeNow() => World.Current.Layouts.Run();

    internal bool ArrangeIfChanged()
    {
        // A new text tells nobody, so measured children are asked each time.
        MeasureItems();
        if (_arrangedVersion == Node.ShapeVersion) return false;

        Gather();
        SizeChildren(_children);
        MeasureItems();
        var extent = ExtentOf(_children);
        var (size, fitted) = (RectNode.Size, extent + Padding.Total);
        if (FitWidth || FitHeight)
            RectNode.Size = new Vector2(FitWidth ? fitted.X : size.X, FitHeight ? fitted.Y : size.Y);
        Place(_children, new Rect(Inner.Min + (Inner.Size - extent) * Alignment, extent));
        _arrangedVersion = Node.ShapeVersion;
        return true;
    }

    private protected abstract void SizeChildren(List<RectNode> children);

    private protected abstract Vector2 ExtentOf(List<RectNode> children);

    private protected abstract void Place(List<RectNode> children, Rect block);

    private protected static void Put(RectNode child, float left, float bottom) =>
        child.LocalPosition = new Vector2(left, bottom) - child.Rect.Min;

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        _arrangedVersion = null;
    }

    protected override void OnEnable()
    {
        if (Node is not Engine.RectNode) throw new InvalidOperationException($"{this} needs a {nameof(RectNode)}.");
        _arrangedVersion = null;
        World.Layouts.Groups.Add(this);
    }

    protected override void OnDisable() => World.Layouts.Groups.Remove(this);

    private void MeasureItems()
    {
        foreach (var item in _items)
            if (item.IsRunning && item.Node.Parent == Node) item.Measure(GivesWidth);
    }

    private void Gather()
    {
        _children.Clear();
        _items.Clear();
        foreach (var node in Node.ChildList)
        {
            if (node is not RectNode { Active: true } child) continue;
            if (child.Get<LayoutItem>() is { Enabled: true } item)
            {
                if (item.Ignored) continue;
                _items.Add(item);
            }
            _children.Add(child);
        }
    }
}
