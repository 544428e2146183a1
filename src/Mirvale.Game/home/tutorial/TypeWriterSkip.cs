namespace Mirvale.Home;

/// <summary>
/// The button that shows a page's stories in full. It is there only while one of them is still being typed; a writer
/// that is switched off counts as done.
/// </summary>
public sealed class TypeWriterSkip : Component
{
    private readonly List<UITextTypeWriter> _writers = [];

    public required IEnumerable<UITextTypeWriter> writers { init => _writers.AddRange(value); }

    /// <summary>Adds a story that the page tells only sometimes.</summary>
    public void Extend(UITextTypeWriter writer) => _writers.Add(writer);

    public void Skip()
    {
        foreach (var writer in _writers) writer.SkipTyping();
        Node.Active = false;
    }

    protected override void OnUpdate()
    {
        if (_writers.All(IsDone)) Node.Active = false;
    }

    // A story that was never started stands in full already.
    private static bool IsDone(UITextTypeWriter writer) =>
        writer.finishedTyping || !writer.Enabled || !writer.Node.IsActiveInScene;
}
