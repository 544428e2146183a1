using System.Globalization;
using System.Text;

namespace Mirvale.Home;

/// <summary>
/// The names that the player gives the cats and the rooms. A name is plain text: it is shown as it was typed and never
/// read for tags, and it holds no control characters or marks that would turn the text around.
/// </summary>
public static class CatNames
{
    /// <summary>The most letters a name may have, counted as a reader counts them.</summary>
    public const int MaxLength = 16;

    /// <summary>The cat's default name, until it is given another.</summary>
    public static string DefaultCatName(int room) => GameConstants.defaultCatNames.ElementAtOrDefault(room - 1) ?? "";

    /// <summary>The term of the room's default name, which is shown in the player's language.</summary>
    public static string DefaultRoomTerm(int room) => $"room_name_{room}";

    public static string CatName(int room) =>
        Clean(GameConstants.GetCatNameByRoomNumber(room)) is { Length: > 0 } name ? name : DefaultCatName(room);

    public static string RoomName(int room) =>
        Clean(GameConstants.GetRoomNameByRoomNumber(room)) is { Length: > 0 } name
            ? name
            : Localization.Translate(DefaultRoomTerm(room));

    /// <summary>Has a plain label show the room's own name, or its default name in the current language.</summary>
    public static void ShowRoomName(Label label, int room)
    {
        label.IsPlain = true;
        var own = Clean(GameConstants.GetRoomNameByRoomNumber(room));
        label.Term = own == "" ? DefaultRoomTerm(room) : null;
        if (own != "") label.Text = own;
    }

    /// <summary>Stores a typed name. An empty one, or the default itself, brings the default back.</summary>
    public static void Rename(int room, bool cat, string typed)
    {
        var name = Clean(typed);
        if (cat)
            GameConstants.SetCatNameByRoomNumber(room, name == DefaultCatName(room) ? "" : name);
        else
            GameConstants.SetRoomNameByRoomNumber(room, name == Localization.Translate(DefaultRoomTerm(room)) ? "" : name);
        Prefs.Save();
    }

    /// <summary>
    /// The name as it may be shown: one line without control characters or direction marks, blanks at its ends
    /// trimmed, at most <see cref="MaxLength"/> letters.
    /// </summary>
    public static string Clean(string text)
    {
        var kept = new StringBuilder();
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsControl(rune) || IsDirectionMark(rune.Value)) kept.Append(Rune.IsWhiteSpace(rune) ? " " : "");
            else kept.Append(Rune.IsWhiteSpace(rune) ? " " : rune.ToString());
        }
        var line = new StringInfo(kept.ToString().Trim());
        return line.LengthInTextElements <= MaxLength ? line.String : line.SubstringByTextElements(0, MaxLength).TrimEnd();
    }

    // Embeddings, overrides and isolates, and the marks that set a direction.
    private static bool IsDirectionMark(int codePoint) =>
        codePoint is >= 0x202A and <= 0x202E or >= 0x2066 and <= 0x2069 or 0x200E or 0x200F or 0x061C;
}
