namespace Mirvale.Services;

/// <summary>The friends from whom lives came, with the lives still to claim. The receive rows share these records.</summary>
public sealed class FacebookStorageLife : Component
{
    public const string FileName = "saveData2.dat";

    public ScriptHandler? scriptHandler { get; private set; }
    public List<FacebookData> facebookData { get; private set; } = [];
    public string path { get; private set; } = FileName;

    /// <summary>The list itself, not a copy.</summary>
    public List<FacebookData> FacebookRequestData => facebookData;

    public void OnInitialise(ScriptHandler root)
    {
        scriptHandler = root;
        FacebookManager.OnFacebookLogin -= OnFacebookLogin;
        FacebookManager.OnFacebookLogin += OnFacebookLogin;
        FacebookManager.OnFacebookLogout -= OnFacebookLogout;
        FacebookManager.OnFacebookLogout += OnFacebookLogout;
        path = FileName;
        LoadData();
        ClearCache();
    }

    public void LoadData()
    {
        if (SocialFile.Exists(path)) facebookData = SocialFile.Load<FacebookData>(path);
    }

    /// <summary>A life arrives. A friend who already gave has one more to claim.</summary>
    public void SaveData(FacebookData record)
    {
        if (facebookData.Find(known => known.facebookID == record.facebookID) is { } known) known.life++;
        else
        {
            facebookData.Add(record);
            Log.Info($"{facebookData.Count} friends have sent lives.");
        }
        SocialFile.Save(path, facebookData);
    }

    /// <summary>Drops the gifts that have been claimed.</summary>
    public void ClearCache()
    {
        if (!SocialFile.Exists(path)) return;
        facebookData.RemoveAll(record => record.life <= 0);
        SocialFile.Save(path, facebookData);
    }

    /// <summary>Stamps the stored record of the gift's friend with the time of a claim.</summary>
    public void ClearCache(FacebookData gift)
    {
        if (!SocialFile.Exists(path)) return;
        if (facebookData.Find(known => known.facebookID == gift.facebookID) is { } known)
            known.dateTime = SocialTime.Write(Device.Now);
        SocialFile.Save(path, facebookData);
    }

    protected override void OnDestroy()
    {
        FacebookManager.OnFacebookLogin -= OnFacebookLogin;
        FacebookManager.OnFacebookLogout -= OnFacebookLogout;
    }

    private void OnFacebookLogin(string id)
    {
    }

    private void OnFacebookLogout(string id)
    {
    }
}
