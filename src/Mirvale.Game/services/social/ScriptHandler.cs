namespace Mirvale.Services;

/// <summary>The root of the social side of the room screen: it wires the panels, the stores and the pictures.</summary>
public sealed class ScriptHandler : Component
{
    public const string TotalLifeKey = "totalLife";

    public delegate void ScoreUpdate();

    /// <summary>Raised once the social side is wired, and whenever <see cref="TotalLife"/> changes.</summary>
    public static event ScoreUpdate? OnScoreUpdate
    {
        add => s_onScoreUpdate.Value += value;
        remove => s_onScoreUpdate.Value -= value;
    }

    private static readonly AppLocal<ScoreUpdate?> s_onScoreUpdate = new();

    public required FacebookManager facebookManager { get; init; }
    public required UIHandler uIHandler { get; init; }
    public required ImageStorage imageStorage { get; init; }
    public required FacebookStorageLife facebookStorageLife { get; init; }
    public required FacebookStorageFriend facebookStorageFriend { get; init; }
    public required LoadWebImage loadWebImage { get; init; }

    public FacebookManager FacebookManager => facebookManager;
    public UIHandler UIHandler => uIHandler;
    public ImageStorage ImageStorage => imageStorage;
    public FacebookStorageLife FacebookStorageLife => facebookStorageLife;
    public FacebookStorageFriend FacebookStorageFriend => facebookStorageFriend;
    public LoadWebImage LoadWebImage => loadWebImage;

    /// <summary>Every life ever claimed from a friend. It is saved with the next save of the store.</summary>
    public int TotalLife
    {
        get => Prefs.GetInt(TotalLifeKey);
        set
        {
            Prefs.SetInt(TotalLifeKey, value);
            s_onScoreUpdate.Value?.Invoke();
        }
    }

    // The side panel is wired before the lives are loaded, so its first badge finds none.
    protected override void OnCreate()
    {
        uIHandler.OnInitialise(this);
        imageStorage.OnInitialise();
        facebookStorageLife.OnInitialise(this);
        facebookStorageFriend.OnInitialise();
        loadWebImage.OnInitialise(this);
        facebookManager.OnInitialise(this);
        s_onScoreUpdate.Value?.Invoke();
    }
}
