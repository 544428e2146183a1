namespace Mirvale.Services;

// The players' pictures, by social id.
public sealed partial class Online
{
    /// <summary>The id of the player's own picture.</summary>
    public const string OwnId = "ME";

    private const float RetrySeconds = 1;

    private readonly Dictionary<string, Sprite> avatars = [];
    private readonly List<string> avatarOrders = [];

    /// <summary>The address of the service that has the pictures of other ids. Without one, none is ordered.</summary>
    public string PictureService { get; init; } = "";

    public event Action<string, Sprite>? onAvatarDownloaded;

    /// <summary>The picture, if known. Otherwise it is ordered, and the callback hears every download.</summary>
    public Sprite? GetOrOrderAvatar(string? id, Action<string, Sprite> callback)
    {
        if (string.IsNullOrEmpty(id)) return null;
        if (avatars.Get(id) is { } known) return known;

        OrderAvatar(id);
        onAvatarDownloaded -= callback;
        onAvatarDownloaded += callback;
        return null;
    }

    public void OrderAvatar(string id)
    {
        if (PictureService != "" && id != "" && !avatars.ContainsKey(id) && !avatarOrders.Contains(id))
            avatarOrders.Add(id);
    }

    private void LearnOwnAvatars()
    {
        avatars[OwnId] = me.avatar;
        foreach (var (index, rival) in fakeUsers.Index()) avatars[$"{index}"] = rival.avatar;
    }

    private Routine DownloadAvatars()
    {
        while (true) yield return avatarOrders is [var id, ..] ? Wait.For(Download(id)) : Wait.NextFrame;
    }

    private Routine Download(string id)
    {
        var request = Web.Get($"{PictureService}/{Uri.EscapeDataString(id)}/picture?type=large");
        yield return request;

        avatarOrders.Remove(id);
        if (request.Error is null && Sprite.FromPng($"Avatar {id}", request.Bytes) is { } picture)
        {
            avatars[id] = picture;
            onAvatarDownloaded?.Invoke(id, picture);
            yield break;
        }

        Log.Error(request.Error ?? $"The avatar of {id} is not a picture.");
        avatarOrders.Add(id);
        yield return Wait.RealSeconds(RetrySeconds);
    }
}
