namespace Mirvale.Engine;

/// <summary>
/// Shows text in its node's rectangle. Nothing is shaped until it is measured or drawn.
/// The tags are <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c>, <c>&lt;color=#RRGGBB&gt;</c> and <c>&lt;size=60%&gt;</c> with
/// their closing forms, and for pictures <c>&lt;icon=ui/coin&gt;</c> or <c>&lt;sprite name="coin"&gt;</c>, where a
/// name without a folder is looked up in art/inline.
/// </summary>
public sealed partial class Label(string text = "", TextStyle? style = null) : Graphic, IMeasurable
{
    private string _text = text;
    private string? _term;
    private object?[] _arguments = [];
    private string? _gameLanguage;
    private List<MarkedCharacter>? _characters;

    /// <summary>What is shown, with its tags. Setting it ends the tie to a <see cref="Term"/>.</summary>
    public string Text
    {
        get
        {
            FollowLanguage();
            return _text;
        }
        set
        {
            _term = null;
            Change(ref _text, value);
        }
    }

    /// <summary>The term whose translation is shown, in whatever the current language is.</summary>
    public string? Term
    {
        get => _term;
        set => SetTerm(value);
    }

    public TextStyle Style { get; set => Change(ref field, value); } = style ?? TextStyle.Default;

    /// <summary>Whether lines break at the rectangle's width. A line break in the text always counts.</summary>
    public bool Wraps { get; set => Change(ref field, value); }

    /// <summary>When set, text shrinks until it fits the rectangle, but not below this size.</summary>
    public float? MinSize { get; set => Change(ref field, value); }

    /// <summary>Shows tags instead of obeying them: for anything that a player or a server wrote.</summary>
    public bool IsPlain { get; set => Change(ref field, value); }

    /// <summary>The text's language, when not the current one. It picks the Japanese or Chinese face.</summary>
    public string? Language { get; set => Change(ref field, value); }

    /// <summary>The number of characters, not counting tags. An icon is one.</summary>
    public int CharacterCount => Characters.Count;

    /// <summary>How many characters show. The rest keep their places, so typed-out text does not move.</summary>
    public int VisibleCharacters
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            DropPicture();
        }
    } = int.MaxValue;

    private List<MarkedCharacter> Characters
    {
        get
        {
            FollowLanguage();
            return _characters ??= MarkedText.Parse(_text, !IsPlain, Style.Size);
        }
    }

    /// <summary>Sets the <see cref="Term"/>, and the values for {0}, {1} and so on in its translation.</summary>
    public void SetTerm(string? term, params object?[] arguments)
    {
        if (term == _term && arguments.SequenceEqual(_arguments)) return;
        (_term, _arguments) = (term, arguments);
        if (_gameLanguage is not null) Translate();
    }

    /// <summary>Checked at every use instead of listening, which keeps dormant labels right as well.</summary>
    private void FollowLanguage()
    {
        if (_gameLanguage == Localization.CurrentLanguage) return;
        _gameLanguage = Localization.CurrentLanguage;
        Translate();
        DropShapes();
    }

    private void Translate()
    {
        if (_term is not null) Change(ref _text, Localization.Translate(_term, _arguments));
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return;
        setting = value;
        DropShapes();
    }

    private void DropShapes()
    {
        (_characters, _fitted, _measured) = (null, null, default);
        DropPicture();
    }
}
