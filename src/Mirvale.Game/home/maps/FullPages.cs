namespace Mirvale.Home;

/// <summary>Keeps every page of a scrolled book as large as the book's window, whatever the window's shape.</summary>
public sealed class FullPages : Component
{
    public required ScrollView book { get; init; }

    protected override void OnStart() => Fit();

    protected override void OnUpdate() => Fit();

    private void Fit()
    {
        var size = ((RectNode)Node).Size;
        foreach (var page in book.Content.Children)
            if (page is RectNode rect && rect.Size != size) rect.Size = size;
    }
}
