namespace Mirvale.Engine;

/// <summary>A world's running layout groups.</summary>
internal sealed class LayoutRunner
{
    // Sizes travel one level of nesting in each pass, outwards or inwards. The limit only stops groups that fight.
    private const int MostPasses = 16;

    public List<LayoutGroup> Groups { get; } = [];

    public void Run()
    {
        var changed = true;
        for (var pass = 0; changed && pass < MostPasses; pass++)
        {
            changed = false;
            foreach (var group in Groups) changed |= group.ArrangeIfChanged();
        }
    }
}
