namespace Mirvale.Foundation;

/// <summary>The entries of content/settings.json, which explains each. An empty address means none.</summary>
public sealed record GameSettings
{
    /// <summary>The settings of this run.</summary>
    public static GameSettings Current { get => field ??= SettingsFile.Shipped(); internal set; }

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

    /// <summary>The folder of room archives; empty for the one shipped beside the game.</summary>
    public string ContentBase { get; init; } = "";

    /// <summary>Where a room is fetched from after a stalled download; empty for the content base.</summary>
    public string ContentSecondBase { get; init; } = "";

    /// <summary>Where a room is fetched from once its door has offered it; empty for the content base.</summary>
    public string ContentThirdBase { get; init; } = "";
}
