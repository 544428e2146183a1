/*
 * Shows a line in a bubble that the actions share in a static field, and holds the script until
 * the player taps. OnDialogueStart emits the bubble hidden, Logic fills, shows and hides it, and
 * OnDialogueComplete kills it. The speaker comes from ActionCharacter.current and the phrase's
 * group from ActionSettings.KeyPath, so both have to be set before Logic runs.
 */
using System.Xml.Linq;

namespace Mirvale.LevelScreen;

/// <summary>Shows a line in the speech bubble until the player taps.</summary>
public sealed class ActionSay : ActionInfo
{
    /// <summary>
    /// The group comes first and then the key: "intro" and "hello" give "dialogue/intro/hello".
    /// </summary>
    public const string localizationKeyPath = "dialogue/{0}/{1}";
    public const string localizationKeyFormatState = "Localization Key Format";

    public static SpeechBubble? bubble { get => s_bubble.Value.OrNull(); private set => s_bubble.Value = value; }
    private static readonly AppLocal<SpeechBubble?> s_bubble = new();

    public string text { get; set; } = "";

    /// <summary>Whether the line is the phrase that <see cref="key"/> names, and not <see cref="text"/>.</summary>
    public bool localized { get; set; }

    public string key { get; set; } = "";
    public ActionCharacter.Corner corner { get; set; }

    public override void Serialize(XElement xml)
    {
        xml.SetAttributeValue("corner", (int)corner);
        xml.WriteFlag("localized", localized);
        xml.SetAttributeValue("key", key);
        xml.SetAttributeValue("text", text);
    }

    public override void Deserialize(XElement xml)
    {
        corner = xml.ReadChoice<ActionCharacter.Corner>("corner");
        localized = xml.ReadFlag("localized", false);
        key = xml.ReadText("key");
        text = xml.ReadText("text");
    }

    public override void OnDialogueStart()
    {
        if (bubble is not null) return;
        bubble = Content.Emit<SpeechBubble>();
        if (bubble is not null) dialogue.canvas.AddChild((RectNode)bubble.Node).Filling().Scaled(1).Hidden();
    }

    public override Routine Logic()
    {
        if (bubble is not { } speech) yield break;
        // Needed for plain text too, because Say looks up a translation by this path that would
        // replace it.
        var path = string.Format(localizationKeyPath, ActionSettings.KeyPath, key);
        var line = localized ? LocalizationAssistant.main[path] : text;
        // Has to come before the wait below, as it resets clicked. Otherwise the tap that answered
        // the last line would answer this one too.
        speech.Say(line, ActionCharacter.current.GetValueOrDefault(corner), path);

        if (!speech.Node.Active) yield return Wait.For(speech.Show());
        yield return Wait.Until(() => speech.clicked);
        yield return Wait.For(speech.Hide());
    }

    public override void OnDialogueComplete()
    {
        // Among several such actions the first clears bubble and the others return here, so the
        // bomb animations are started only once.
        if (bubble is not { } speech) return;
        speech.Kill();
        bubble = null;
        if (gui_script.instance is not { } screen || Dialogue.IsLevelOver) return;
        if (screen.tutorialLevels.Contains(screen.currentLevel)) screen.ShowBombAnimations();
    }

    public override IEnumerable<KeyValuePair<string, string>> GetState() => [new("Last Speach", GetDetails())];

    public override string GetDetails() => $"{corner}: {(localized ? "@" + key : text)}";
}
