namespace Mirvale.Home;

/// <summary>A skin or an emoticon of the costume shop. Its name is the key of its counts, and never changes.</summary>
public abstract record CatMaterial(string name)
{
    /// <summary>What the shop calls it.</summary>
    public string term => "costume_" + name;
}

/// <summary>A coat, or with no fur the coat that the cat's room gives it.</summary>
public sealed record SkinMaterial(string name, Fur? fur) : CatMaterial(name)
{
    public Fur FurFor(Coat roomCoat) => fur ?? Fur.Of(roomCoat);
}

/// <summary>A resting face.</summary>
public sealed record FaceMaterial(string name, CatFace face) : CatMaterial(name);

/// <summary>One item of the shop and its price in coins.</summary>
public sealed record CharMaterials(CatMaterial mat, int costToUnlock);
