namespace Mirvale.Services;

/// <summary>The friends' pictures, by address, kept for a week.</summary>
public sealed class ImageStorage : Component
{
    public const string FileName = "imageData.dat";

    /// <summary>A picture older than this many whole days is fetched again.</summary>
    private const int KeptDays = 6;

    public List<ImageData> data { get; private set; } = [];
    public string path { get; private set; } = FileName;

    public void OnInitialise()
    {
        path = FileName;
        LoadData();
        ClearCache();
    }

    public void LoadData()
    {
        if (SocialFile.Exists(path)) data = SocialFile.Load<ImageData>(path);
    }

    /// <summary>Drops the pictures of a week ago and more, and those of no readable time, then writes the file.</summary>
    public void ClearCache()
    {
        var now = Device.Now;
        data.RemoveAll(entry => SocialTime.Read(entry.dateTime) is not { } fetched || (now - fetched).Days > KeptDays);
        SocialFile.Save(path, data);
    }

    public void SaveData(ImageData entry)
    {
        data.Add(entry);
        SocialFile.Save(path, data);
    }

    public byte[]? GetStoredImageByte(string url) => data.Find(entry => entry.imageURL == url)?.imageByte;
}
