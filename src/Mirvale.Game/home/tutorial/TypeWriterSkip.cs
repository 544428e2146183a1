namespace Mirvale.Home;

/// <summary>A button that completes a writer's text, and is there only while some of it is still to come.</summary>
public sealed class TypeWriterSkip : Component
{
    private const float WriterCheckDelay = 0.5f;

    public required UITextTypeWriter writer { get; init; }
    public bool disableIfWriterIsOff { get; init; }

    public void Skip()
    {
        writer.SkipTyping();
        Node.Active = false;
    }

    protected override void OnCreate() => CallAfter(WriterCheckDelay, HideIfWriterIsOff);

    protected override void OnUpdate()
    {
        if (writer.finishedTyping) Node.Active = false;
    }

    private void HideIfWriterIsOff()
    {
        if (disableIfWriterIsOff && !writer.Enabled) Node.Active = false;
    }
}
