namespace Mirvale.Services;

/// <summary>The friends to whom a life was sent, each kept for the day of the sending.</summary>
public sealed class FacebookStorageFriend : Component
{
    public const string FileName = "saveData1.dat";

    public List<FacebookData> facebookData { get; private set; } = [];
    public string path { get; private set; } = FileName;

    public void OnInitialise()
    {
        facebookData = [];
        path = FileName;
        LoadData();
        ClearCache();
    }

    public void LoadData()
    {
        if (SocialFile.Exists(path)) facebookData = SocialFile.Load<FacebookData>(path);
    }

    /// <summary>
    /// Drops the friends of earlier days. A record whose time cannot be read is dropped too, since it cannot show
    /// that the friend had a life today.
    /// </summary>
    public void ClearCache()
    {
        if (!SocialFile.Exists(path)) return;
        var today = Device.Now.Date;
        var unreadable = facebookData.RemoveAll(record => SocialTime.Read(record.dateTime) is null);
        if (unreadable > 0) Log.Warning($"{unreadable} friends in {path} had no readable time.");
        facebookData.RemoveAll(record => (today - SocialTime.Read(record.dateTime)!.Value.Date).Days > 0);
        SocialFile.Save(path, facebookData);
    }

    /// <summary>Whether a life went to exactly this id today.</summary>
    public bool HasFriendInTheList(string id) => facebookData.Exists(record => record.facebookID == id);

    public void SaveData(FacebookData record)
    {
        facebookData.Add(record);
        SocialFile.Save(path, facebookData);
    }

    public void OnFacebookLogin()
    {
    }

    public void OnFacebookLogout()
    {
    }
}
