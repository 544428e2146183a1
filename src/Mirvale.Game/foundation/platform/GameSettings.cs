namespace Mirvale.Foundation;

/// <summary>The entries of content/settings.json, which explains each. An empty address means none.</summary>
public sealed record GameSettings
{
    /// <summary>The settings of this run.</summary>
    public static GameSettings Current
    {
        get => s_current.Value ??= SettingsFile.Shipped();
        internal set => s_current.Value = value;
    }

    private static readonly AppLocal<GameSettings?> s_current = new();

    public string AppId { get; init; } = "";
    public string StorePageLink { get; init; } = "";
    public string PrivacyPage { get; init; } = "";
    public string FeedbackPage { get; init; } = "";
    public string SocialPage { get; init; } = "";

    /// <summary>An address in which "{0}" stands for the app id.</summary>
    public string AppStorePattern { get; init; } = "";

    public string FallbackStorePage { get; init; } = "";
    public string InternetProbePage { get; init; } = "";
    public string PrimaryTimeServer { get; init; } = "";
    public string SecondaryTimeServer { get; init; } = "";
    public string TimePage { get; init; } = "";
    public bool AdConsentRequired { get; init; }

    /// <summary>Where friends' pictures are fetched, by social id; empty for none.</summary>
    public string PictureService { get; init; } = "";

    /// <summary>The file that holds the newest published version as one number; empty for no update check.</summary>
    public string VersionFile { get; init; } = "";

    /// <summary>The games that the game points players to, in the order in which they take turns.</summary>
    public GameList PromotedGames { get; init; } = new();

    /// <summary>The folder of room archives; empty for the one shipped beside the game.</summary>
    public string ContentBase { get; init; } = "";

    /// <summary>Where a room is fetched from after a stalled download; empty for the content base.</summary>
    public string ContentSecondBase { get; init; } = "";

    /// <summary>Where a room is fetched from once its door has offered it; empty for the content base.</summary>
    public string ContentThirdBase { get; init; } = "";
}

/// <summary>A game shown among the other games.</summary>
/// <param name="Icon">A picture of the game's own art, such as "ui/app-icon".</param>
/// <param name="Page">Where the game is to be had; without one, the game is not offered.</param>
/// <param name="EnglishOnly">Its page speaks only English, so players of other languages are not sent there.</param>
public sealed record PromotedGame(string Name, string Icon, string Page = "", bool EnglishOnly = false);

/// <summary>A list of games that equals another with the same games, so that settings compare by what they say.</summary>
public sealed record GameList(params PromotedGame[] Games)
{
    public bool Equals(GameList? other) => other is not null && Games.SequenceEqual(other.Games);

    public override int GetHashCode() => Games.Aggregate(0, (hash, game) => HashCode.Combine(hash, game));
}
