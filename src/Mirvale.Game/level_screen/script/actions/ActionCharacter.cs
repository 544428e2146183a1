/*
 * Keeps one copy of each character that the script needs and moves them in and out of the two
 * corners. OnDialogueStart emits the copies hidden, so it has to run before Logic, which looks
 * them up by corner and prefab name. OnDialogueComplete kills them and empties both static
 * dictionaries. ActionSay reads current to find who speaks from a corner.
 */
using System.Xml.Linq;

namespace Mirvale.LevelScreen;

/// <summary>Brings a character into a corner, changes its pose, or sends it away. A corner holds only one.</summary>
public sealed class ActionCharacter : ActionInfo
{
    /// <summary>Every character that the running script needs, by its corner and its template's name.</summary>
    public static Dictionary<(Corner, string), Character> characters => s_characters.Value;
    private static readonly AppLocal<Dictionary<(Corner, string), Character>> s_characters = new(() => []);

    /// <summary>Who is on screen.</summary>
    public static Dictionary<Corner, Character> current => s_current.Value;
    private static readonly AppLocal<Dictionary<Corner, Character>> s_current = new(() => []);

    public enum Corner
    {
        Left = 0,
        Right = 1,
    }

    public enum ActionType
    {
        Show = 0,
        Hide = 1,
    }

    public Character? prefab { get; set; }
    public Corner corner { get; set; }
    public ActionType type { get; set; }
    public string pose { get; set; } = "";

    public override string Standing => $"{nameof(ActionCharacter)} {corner}";

    private string Figure => $"{prefab?.Node.Name ?? "N/A"} {pose}";

    public override void Serialize(XElement xml)
    {
        xml.WritePrefab(prefab);
        xml.SetAttributeValue("corner", (int)corner);
        xml.SetAttributeValue("type", (int)type);
        xml.SetAttributeValue("pose", pose);
    }

    public override void Deserialize(XElement xml)
    {
        prefab = xml.ReadPrefab<Character>();
        corner = xml.ReadChoice<Corner>("corner");
        type = xml.ReadChoice<ActionType>("type");
        pose = xml.ReadText("pose");
    }

    public override void OnDialogueStart()
    {
        if (prefab is null || characters.ContainsKey((corner, prefab.Node.Name))) return;
        var character = characters[(corner, prefab.Node.Name)] = Content.Emit(prefab)!;
        var isLeft = corner == Corner.Left;
        // The right corner mirrors its character with a scale of -1 in x, and SpeechBubble reads
        // that sign to choose its side.
        dialogue.canvas.AddChild((RectNode)character.Node)
            .At(isLeft ? Anchor.BottomLeft : Anchor.BottomRight).Scaled(isLeft ? 1 : -1, 1).Hidden();
    }

    public override Routine Logic()
    {
        var standing = current.GetValueOrDefault(corner);
        // Lets a clip that still runs on the standing character end before its pose or place
        // changes.
        if (standing is not null) yield return Wait.While(standing.animator.IsPlaying);
        cat?.AnimateRandomly();
        // A Show whose prefab is null ends here and leaves whoever stands in the corner.
        if (type == ActionType.Show && prefab is null) yield break;

        // Null for Hide, so that whoever stands there leaves. For Show the indexer throws if
        // OnDialogueStart has made no such copy.
        var wanted = type == ActionType.Show ? characters[(corner, prefab!.Node.Name)] : null;
        // If A stands here and B is wanted, A hides fully before B comes on. If A is wanted again,
        // it stays and only its pose changes.
        if (standing is not null && standing != wanted)
        {
            yield return Wait.For(standing.Hide());
            current.Remove(corner);
        }

        wanted?.SetPose(pose);
        if (wanted is null || wanted == standing) yield break;
        // Set before the clip plays, so the character already counts as standing while it comes
        // in.
        current[corner] = wanted;
        yield return Wait.For(wanted.Show());
    }

    public override void OnDialogueComplete()
    {
        foreach (var character in characters.Values) character.OrNull()?.Kill();
        characters.Clear();
        current.Clear();
    }

    public override IEnumerable<KeyValuePair<string, string>> GetState() =>
        [new($"{corner} Character", type == ActionType.Show ? Figure : "")];

    public override string GetDetails() => type == ActionType.Show ? $"{corner}: {type} {Figure}" : $"{corner}: {type}";
}
