namespace Mirvale.Home;

/// <summary>Puts a speech or a story into the label on its node, and says when all of it is there.</summary>
public sealed class UITextTypeWriter : Component
{
    private const int SmallMemoryMegabytes = 2300;

    public Label? txt { get; private set; }
    public string story { get; private set; } = "";
    public bool finishedTyping { get; set; }

    /// <summary>Starting leaves the label as it is.</summary>
    public bool skipByDefault { get; init; }

    /// <summary>What <see cref="ForceSkip"/> shows.</summary>
    public string storyInitial { get; init; } = "";

    /// <summary>How fast the text is typed out; at 0 it appears whole.</summary>
    public float charactersPerSecond { get; init; }

    /// <summary>Takes the label's present text as the story, and writes it.</summary>
    public void StartWriting()
    {
        if (Device.Info.MemoryMegabytes < SmallMemoryMegabytes)
        {
            SkipTyping();
            return;
        }
        if (skipByDefault) return;

        txt = Node.Require<Label>();
        story = txt.Text;
        txt.Text = "";
        finishedTyping = false;
        if (Node.IsActiveInScene) PlayText();
    }

    /// <summary>Writes a story of the caller's, from its first character.</summary>
    public void Write(string text)
    {
        txt = Node.Require<Label>();
        story = text;
        finishedTyping = false;
        PlayText();
    }

    public void PlayText()
    {
        if (charactersPerSecond <= 0 || txt is null)
        {
            Finish(story);
            return;
        }
        StopRoutines();
        StartRoutine(TypeOut(txt));
    }

    public void SkipTyping() => Finish(story);

    public void ForceSkip()
    {
        txt = Node.Require<Label>();
        Finish(storyInitial);
    }

    protected override void OnStart() => StartWriting();

    private Routine TypeOut(Label label)
    {
        label.Text = story;
        for (var shown = 0f; shown < label.CharacterCount; shown += Time.Delta * charactersPerSecond)
        {
            label.VisibleCharacters = (int)shown;
            yield return Wait.NextFrame;
        }
        Finish(story);
    }

    private void Finish(string text)
    {
        StopRoutines();
        txt?.VisibleCharacters = int.MaxValue;
        txt?.Text = text;
        finishedTyping = true;
        Tutorial.instance?.OnTextComplete();
    }
}
