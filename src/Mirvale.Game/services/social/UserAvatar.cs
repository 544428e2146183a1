namespace Mirvale.Services;

/// <summary>Has the image of its node show a player's picture.</summary>
public sealed class UserAvatar : Component
{
    public bool currentUser { get; set; }
    public string facebookUserID { get; set; } = "";

    /// <summary>Shown for as long as the player's own picture is not known.</summary>
    public required Sprite defaultPicture { get; init; }

    public string id => currentUser ? Online.OwnId : facebookUserID;

    private Image image => field ??= Node.Require<Image>();

    public void Refresh() => image.Sprite = Online.instance?.GetOrOrderAvatar(id, Callback) ?? defaultPicture;

    public void Callback(string id, Sprite picture)
    {
        if (id != this.id) return;
        Online.instance?.onAvatarDownloaded -= Callback;
        image.Sprite = picture;
    }

    protected override void OnCreate() => ItemCounter.refresh.AddListener(Refresh);

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy()
    {
        ItemCounter.refresh.RemoveListener(Refresh);
        Online.instance?.onAvatarDownloaded -= Callback;
    }
}
