namespace Mirvale.Home;

/// <summary>The manager of one chapter room: which chapter and level it is, and the level's stored progress.</summary>
public sealed class GameManager : Component
{
    public static GameManager? instance { get => field.OrNull(); private set; }

    public required int thisChapterNum { get; init; }
    public required int thisLevelNum { get; init; }

    public int LevelComplete { get => Read("complete"); set => Store("complete", value); }
    public int RewardAvailable { get => Read("available"); set => Store("available", value); }
    public int Rewarded { get => Read("rewarded"); set => Store("rewarded", value); }

    protected override void OnCreate() => instance = this;

    private string Key(string suffix) => $"chap{thisChapterNum}lvl{thisLevelNum}{suffix}";

    private int Read(string suffix) => Prefs.GetInt(Key(suffix));

    private void Store(string suffix, int value) => Saved.Set(Key(suffix), value);
}
