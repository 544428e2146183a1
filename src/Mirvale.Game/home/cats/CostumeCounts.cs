namespace Mirvale.Home;

/// <summary>
/// How many copies of each item the player owns and how many of them cats wear. A copy is worn by one cat at a time;
/// the default skin and face come with one copy for every room of the house, so that every cat can wear them.
/// </summary>
public static class CostumeCounts
{
    public static int Purchased(string item) => Prefs.GetInt(item + "_purchased");

    public static void SetPurchased(string item, int count) => Saved.Set(item + "_purchased", Math.Max(0, count));

    public static int Used(string item) => Prefs.GetInt(item + "_used");

    /// <summary>Never below 0, whatever the caller asks.</summary>
    public static void SetUsed(string item, int count) => Saved.Set(item + "_used", Math.Max(0, count));

    /// <summary>The copies that no cat wears.</summary>
    public static int Free(string item) => Purchased(item) - Used(item);

    /// <summary>One cat takes one item off and puts another on.</summary>
    public static void MoveUse(string from, string to)
    {
        if (from == to) return;
        SetUsed(from, Used(from) - 1);
        SetUsed(to, Used(to) + 1);
    }

    /// <summary>
    /// Counts the worn copies again from what each cat that has come wears, so that no count can drift, and gives the
    /// defaults their copies.
    /// </summary>
    public static void Recount()
    {
        var cats = Emporium.InvitedCats();
        var bodies = cats.Select(CharCustomizer.WornSkinOf).ToList();
        var faces = cats.Select(CharCustomizer.WornFaceOf).ToList();
        foreach (var item in CharCustomisationLibrary.bodyMaterials)
            SetUsed(item.mat.name, bodies.Count(name => name == item.mat.name));
        foreach (var item in CharCustomisationLibrary.faceMaterials)
            SetUsed(item.mat.name, faces.Count(name => name == item.mat.name));

        SetPurchased(CharCustomisationLibrary.DefaultSkin, GameConstants.maxNumberOf0Rooms);
        SetPurchased(CharCustomisationLibrary.DefaultFace, GameConstants.maxNumberOf0Rooms);
    }
}
