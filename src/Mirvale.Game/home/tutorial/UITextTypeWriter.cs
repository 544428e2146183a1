namespace Mirvale.Home;

/// <summary>Puts a speech or a story into the label on its node, and says when all of it is there.</summary>
public sealed class UITextTypeWriter : Component
{
    private const int SmallMemoryMegabytes = 2300;

    private float _typed;

    public Label? txt { get; private set; }
    public string story { get; private set; } = "";
    public bool finishedTyping { get; set; }

    /// <summary>Starting leaves the label as it is.</summary>
    public bool skipByDefault { get; init; }

    /// <summary>What <see cref="ForceSkip"/> shows.</summary>
    public string storyInitial { get; init; } = "";

    /// <summary>
    /// How fast a story appears, letter by letter. At 0 it appears at once, as speech does; the stories of the
    /// chapter maps are typed, and keep their places while they are, so that the words do not jump about.
    /// </summary>
    public float lettersPerSecond { get; init; }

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
        finishedTyping = false;
        if (lettersPerSecond > 0)
        {
            story = txt.Text;
            _typed = 0;
            txt.VisibleCharacters = 0;
            return;
        }
        story = txt.Text;
        txt.Text = "";
        if (Node.IsActiveInScene) PlayText();
    }

    /// <summary>Writes a story of the caller's, from its first letter.</summary>
    public void Write(string text)
    {
        txt = Node.Require<Label>();
        txt.Text = story = text;
        finishedTyping = false;
        _typed = 0;
        if (lettersPerSecond > 0) txt.VisibleCharacters = 0;
        else Finish(story);
    }

    public void PlayText() => Finish(story);

    public void SkipTyping()
    {
        // A typed story already stands in the label; only its hidden letters are still to show.
        if (lettersPerSecond > 0) Reveal();
        else Finish(story);
    }

    public void ForceSkip()
    {
        txt = Node.Require<Label>();
        Finish(storyInitial);
    }

    protected override void OnStart() => StartWriting();

    protected override void OnUpdate()
    {
        if (finishedTyping || lettersPerSecond <= 0 || txt is null) return;
        _typed += lettersPerSecond * Time.UnscaledDelta;
        if (_typed >= txt.CharacterCount) Reveal();
        else txt.VisibleCharacters = (int)_typed;
    }

    private void Reveal()
    {
        txt ??= Node.Get<Label>();
        txt?.VisibleCharacters = int.MaxValue;
        finishedTyping = true;
        Tutorial.instance?.OnTextComplete();
    }

    private void Finish(string text)
    {
        txt?.Text = text;
        finishedTyping = true;
        Tutorial.instance?.OnTextComplete();
    }
}
