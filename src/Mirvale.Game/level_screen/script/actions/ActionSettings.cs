/*
 * Sets three switches in the session's settings, and the static KeyPath from which ActionSay
 * builds its paths. Apply does both, when the dialogue is created and again when the script
 * reaches the action. OnDialogueComplete clears KeyPath and, with rollback, turns the switches on.
 */
using System.Xml.Linq;

namespace Mirvale.LevelScreen;

/// <summary>Switches boosters and hints on or off, and names the group that the script's phrases are in.</summary>
public sealed class ActionSettings : ActionInfo
{
    private const string Untitled = "untitled";

    /// <summary>
    /// Null until the first Apply and again after completion. ActionSay would then format an empty
    /// group, as in "dialogue//hello".
    /// </summary>
    public static string? KeyPath { get => s_keyPath.Value; private set => s_keyPath.Value = value; }
    private static readonly AppLocal<string?> s_keyPath = new();

    public bool mBooster { get; set; } = true;
    public bool sBooster { get; set; } = true;
    public bool hints { get; set; } = true;

    /// <summary>Switches everything on again when the script ends.</summary>
    public bool rollback { get; set; } = true;

    public string keyPath { get; set; } = Untitled;

    public override string Standing => nameof(ActionSettings);

    public override void Serialize(XElement xml)
    {
        xml.WriteFlag("mBooster", mBooster);
        xml.WriteFlag("sBooster", sBooster);
        xml.WriteFlag("rollback", rollback);
        xml.WriteFlag("hints", hints);
        xml.SetAttributeValue("keyPath", keyPath);
    }

    public override void Deserialize(XElement xml)
    {
        // An absent flag counts as on, so an element with only hints="0" turns off hints alone.
        mBooster = xml.ReadFlag("mBooster", true);
        sBooster = xml.ReadFlag("sBooster", true);
        rollback = xml.ReadFlag("rollback", true);
        hints = xml.ReadFlag("hints", true);
        keyPath = xml.ReadText("keyPath", Untitled);
    }

    public void Apply()
    {
        Switch(mBooster, sBooster, hints);
        KeyPath = keyPath;
    }

    public override void OnDialogueCreated() => Apply();

    public override Routine Logic()
    {
        // Applies again because another action of this type may have changed the shared values
        // since the dialogue was created.
        Apply();
        yield break;
    }

    public override void OnDialogueComplete()
    {
        // All three become true, whatever they were before the script. Without rollback they stay
        // as they were last set.
        if (rollback) Switch(true, true, true);
        KeyPath = null;
    }

    public override IEnumerable<KeyValuePair<string, string>> GetState() =>
        [new(ActionSay.localizationKeyFormatState, keyPath)];

    private static void Switch(bool boardBoosters, bool singleUseBoosters, bool hints)
    {
        // Without a session no switch is set, but Apply still sets KeyPath.
        if (SessionInfo.CurrentOrNull?.settings is not { } settings) return;
        settings.mBoostersEnable = boardBoosters;
        settings.sBoostersEnable = singleUseBoosters;
        settings.showHints = hints;
    }
}
