namespace Mirvale.Home;

/// <summary>
/// The stored costume of one cat figure, and what the figure wears now. The room's cats wear what is stored; the shop's
/// cat also tries things on. Its keys begin with <see cref="charName"/>, "room" and the room's number.
/// </summary>
public sealed class CharCustomizer : Component
{
    /// <summary>Wears both the skin and the face.</summary>
    public required CatRig rig { get; init; }

    /// <summary>The coat of the cat's room, which the default skin stands for.</summary>
    public Coat roomCoat { get; set; }

    public string charName { get; set; } = "";

    /// <summary>The stored names as they were at the last revert or save.</summary>
    public string oldBodyMat { get; private set; } = "";

    public string oldFaceMat { get; private set; } = "";

    /// <summary>"" for a cat that was never dressed, which wears the defaults.</summary>
    public string bodyMat
    {
        get => Prefs.GetString(charName + "_bodyMat");
        set => Saved.Set(charName + "_bodyMat", value);
    }

    public string faceMat
    {
        get => Prefs.GetString(charName + "_faceMat");
        set => Saved.Set(charName + "_faceMat", value);
    }

    /// <summary>What the figure wears now, stored or not.</summary>
    public string wornBody { get; private set; } = CharCustomisationLibrary.DefaultSkin;

    public string wornFace { get; private set; } = CharCustomisationLibrary.DefaultFace;

    public static string KeyOf(int room) => "room" + room;

    /// <summary>The skin that the cat of a room wears, "" counted as the default.</summary>
    public static string WornSkinOf(int room) =>
        Prefs.GetString(KeyOf(room) + "_bodyMat") is { Length: > 0 } name ? name : CharCustomisationLibrary.DefaultSkin;

    public static string WornFaceOf(int room) =>
        Prefs.GetString(KeyOf(room) + "_faceMat") is { Length: > 0 } name ? name : CharCustomisationLibrary.DefaultFace;

    public void RevertToSavedAvatar()
    {
        RevertToSavedBody();
        RevertToSavedFace();
    }

    public void RevertToSavedBody()
    {
        CustomiseBody(bodyMat is { Length: > 0 } name ? name : CharCustomisationLibrary.DefaultSkin);
        oldBodyMat = bodyMat;
    }

    public void RevertToSavedFace()
    {
        CustomiseFace(faceMat is { Length: > 0 } name ? name : CharCustomisationLibrary.DefaultFace);
        oldFaceMat = faceMat;
    }

    /// <summary>Puts on a skin of the library. A name that it does not know changes nothing.</summary>
    public void CustomiseBody(string name)
    {
        if (CharCustomisationLibrary.Skin(name) is not { } skin) return;
        wornBody = name;
        var fur = skin.FurFor(roomCoat);
        if (rig.Fur != fur) rig.Fur = fur;
    }

    public void CustomiseFace(string name)
    {
        if (CharCustomisationLibrary.Face(name) is not { } face) return;
        wornFace = name;
        rig.RestingFace = face.face;
    }

    /// <summary>Stores what the figure wears, and moves the worn copies from the old items to the new ones.</summary>
    public void SaveCat()
    {
        if (wornBody != Normal(oldBodyMat, CharCustomisationLibrary.DefaultSkin))
        {
            Emporium.SaveCatBody(Normal(oldBodyMat, CharCustomisationLibrary.DefaultSkin), wornBody);
            bodyMat = wornBody;
        }
        if (wornFace != Normal(oldFaceMat, CharCustomisationLibrary.DefaultFace))
        {
            Emporium.SaveCatFace(Normal(oldFaceMat, CharCustomisationLibrary.DefaultFace), wornFace);
            faceMat = wornFace;
        }
        (oldBodyMat, oldFaceMat) = (bodyMat, faceMat);
    }

    protected override void OnCreate()
    {
        if (charName != "") RevertToSavedAvatar();
    }

    private static string Normal(string stored, string fallback) => stored == "" ? fallback : stored;
}
