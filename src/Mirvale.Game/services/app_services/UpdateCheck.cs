using System.Globalization;

namespace Mirvale.Services;

/// <summary>
/// Asks, once per start of the main menu, for the newest published version, and offers the store page when it is
/// newer than this build. Each published number is offered at most three times.
/// </summary>
public sealed class UpdateCheck : Component
{
    private const int MostAnswers = 3;

    // A server that never answers must not keep the check open for the whole visit to the menu.
    public const float TimeoutSeconds = 10;

    /// <summary>This build, as the version file counts: 100 times the major version plus the minor.</summary>
    public static readonly int ThisBuild = BuildNumberOf(typeof(UpdateCheck).Assembly.GetName().Version!);

    public int currentVersion { get; init; } = ThisBuild;
    public string dataURL { get; init; } = "";
    public required RectNode updateAvailablePop { get; init; }

    public int availableVersion { get; private set; }
    public bool UpdateAvailable { get; private set; }

    /// <summary>Whether the fetch has ended, one way or another.</summary>
    public bool IsChecked { get; private set; }

    /// <summary>How often the offer of the published version has been answered.</summary>
    public int SkippedVersionCount
    {
        get => Prefs.GetInt(SkippedKey);
        private set => Saved.Set(SkippedKey, value);
    }

    private string SkippedKey => "SkippedVersionCount" + availableVersion.ToString(CultureInfo.InvariantCulture);

    public static int BuildNumberOf(Version version) => version.Major * 100 + version.Minor;

    public void FetchData()
    {
        if (GameConstants.MiddleOfGame == 1) return;
        if (dataURL == "")
        {
            IsChecked = true;
            return;
        }
        StartRoutine(ProcessJson());
    }

    /// <summary>Shows the offer, if the answer has come by the time the menu is ready for it.</summary>
    public void OnEnterAnimation()
    {
        if (UpdateAvailable) updateAvailablePop.Active = true;
    }

    public void UpdateGame()
    {
        SkipUpdate();
        OutsideSheet.OpenPage(Localization.Translate("update_title"), GameSettings.Current.StorePageLink);
    }

    public void SkipUpdate()
    {
        AudioManager.PlayButton();
        updateAvailablePop.ClosePopup();
        SkippedVersionCount++;
        UpdateAvailable = false;
    }

    protected override void OnCreate()
    {
        UpdateAvailable = false;
        FetchData();
    }

    private Routine ProcessJson()
    {
        var request = Web.Get(dataURL);
        var giveUpAt = Time.Real + TimeoutSeconds;
        yield return Wait.Until(() => request.IsDone || Time.Real >= giveUpAt);
        request.Abort();
        IsChecked = true;

        if (request.Error is { } error)
        {
            Log.Warning("ERROR: " + error);
            yield break;
        }
        if (!int.TryParse(request.Text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var published))
        {
            Log.Warning($"The version file at {dataURL} holds no version number.");
            yield break;
        }
        availableVersion = published;
        UpdateAvailable = currentVersion < availableVersion && SkippedVersionCount < MostAnswers;
    }
}
