using System.Text.RegularExpressions;

namespace Mirvale.Services;

/// <summary>Has the label of its node show a text whose placeholders, in braces, stand for live values.</summary>
public sealed partial class DinaLabel : Component
{
    private const string Unknown = "{N/A}";

    private float lastTime;

    /// <summary>When set, the text is the translation of "XML/" + <see cref="key"/>.</summary>
    public bool localized { get; init; }

    public string key { get; init; } = "";
    public string text { get; init; } = "";

    /// <summary>Refreshes every <see cref="delay"/> real seconds, and not only with the item counters.</summary>
    public bool update { get; init; }

    public float delay { get; init; } = 0.2f;
    public IReadOnlyList<Mask> masks { get; init; } = [];

    public string GetText() => localized ? Localization.Translate("XML/" + key) : text;

    public void Set(string shown) => Node.Get<Label>()?.Text = shown;

    public void UpdateLabel() => Set(masks.Aggregate(GetText(), static (shown, mask) =>
        shown.Replace($"{{{mask.key}}}", mask.item ? ItemWord(mask.key) : $"{Word(mask.value)}")));

    protected override void OnCreate() => ItemCounter.refresh.AddListener(UpdateLabel);

    protected override void OnUpdate()
    {
        if (!update || Time.Real < lastTime + delay) return;
        lastTime = Time.Real;
        UpdateLabel();
    }

    protected override void OnDestroy() => ItemCounter.refresh.RemoveListener(UpdateLabel);

    /// <summary>Where there is no level or no session, their figures are 0.</summary>
    private static object Word(string name) => name switch
    {
        "CurrentLevel" => LevelDesign.selected?.number ?? 0,
        "CurrentScore" => SessionInfo.CurrentOrNull?.GetScore() ?? 0,
        "FirstStarScore" => LevelDesign.selected?.firstStarScore ?? 0,
        "SecondStarScore" => LevelDesign.selected?.secondStarScore ?? 0,
        "ThirdStarScore" => LevelDesign.selected?.thirdStarScore ?? 0,
        "BestScore" => CurrentUser.main.GetScore(LevelDesign.selected?.number ?? 0),
        "CurrentMoves" => SessionInfo.CurrentOrNull?.GetMovesCount() ?? 0,
        "LifesCount" => CurrentUser.main[ItemID.life],
        "ExtraLifesCount" => Reference.Get("ExtraLifes"),
        "LifeTimer" => CurrentUser.main.lifeSystem.GetTimer(),
        "DailySpinTimer" => CurrentUser.main.dailySpin.GetTimer(),
        "RewardedSpinTimer" => CurrentUser.main.rewardedSpin.GetTimer(),
        "Curent User Level" => CurrentUser.main.level,
        "ProductName" => "Mirvale",
        "ProductVersion" => GameConstants.gameVersion,
        "ProductCompany" => "Kestrane",
        _ => Unknown,
    };

    private static string ItemWord(string key)
    {
        var form = itemWordFormat.Match(key);
        if (form.Groups["key"].Value != "item") return Unknown;
        return Enum.TryParse(form.Groups["value"].Value, out ItemID id) ? $"{CurrentUser.main[id]}" : "{WrongKey}";
    }

    [GeneratedRegex("^(?<key>[A-Za-z]+):(?<value>[A-Za-z]+)")]
    private static partial Regex itemWordFormat { get; }

    /// <summary>Fills the placeholder <paramref name="key"/> with the word <paramref name="value"/>.</summary>
    /// <param name="item">Fills it with an item's count instead; the key is then such as "item:life".</param>
    public sealed record Mask(string key, string value = "", bool item = false);
}
