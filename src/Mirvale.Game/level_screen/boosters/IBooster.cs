namespace Mirvale.LevelScreen;

/// <summary>An aid that the player spends during a level. A clone of its template lives for one run.</summary>
public abstract class IBooster : ILiveContent, ISounded, IAnimated
{
    public required ItemID itemID { get; init; }
    public required Sprite icon { get; init; }

    /// <summary>What is seen and heard where the booster acts.</summary>
    public IEffect? flourish { get; init; }

    public ContentAnimator? animator { get; private set; }
    public ContentSound? sound { get; private set; }

    public string title => LocalizationAssistant.main[PhraseKey("title")];
    public string description => LocalizationAssistant.main[PhraseKey("description")];

    /// <summary>The booster whose effect this one has.</summary>
    public virtual IBooster Acting => this;

    protected static SessionInfo Session => SessionInfo.current;

    /// <summary>Where things that are thrown come from: just below the screen.</summary>
    protected static Node? Thrower => ObjectTag.GetFirst("BottomDeep");

    protected static Vector2 BoardCentre =>
        Slot.allActive.Values.Aggregate(Vector2.Zero, (sum, slot) => sum + slot.Node.Position) / Slot.allActive.Count;

    public override void Initialize()
    {
        base.Initialize();
        animator = Node.Get<ContentAnimator>();
        sound = Node.Get<ContentSound>();
    }

    public abstract Routine Logic();

    /// <summary>Tells the player what to do, or what is happening.</summary>
    public virtual string FirstMessage() => LocalizationAssistant.main[FirstMessageLocalizedKey()];

    public string FirstMessageLocalizedKey() => PhraseKey("1message");

    public virtual IEnumerable<string> RequriedLocalizationKeys() =>
        [PhraseKey("title"), PhraseKey("description"), FirstMessageLocalizedKey()];

    public virtual IEnumerable<string> GetSoundNames() => [];

    public virtual IEnumerable<string> GetAnimationNames() => [];

    protected static List<Slot> ColoredCells() =>
        [.. Slot.allActive.Values.Where(slot => slot.color.IsPhysicalColor())];

    protected string PhraseKey(string part) => $"booster/item/{itemID}/{part}";

    protected void Flourish(Vector2 position)
    {
        if (flourish is not null) IEffect.EmitAt(flourish, position).Play();
    }
}
