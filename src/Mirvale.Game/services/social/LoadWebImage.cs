namespace Mirvale.Services;

/// <summary>Shows friends' pictures: from the cache, or else from the web, a few at a time.</summary>
public sealed class LoadWebImage : Component
{
    /// <summary>Pictures of a size asked for are drawn at this many pixels a canvas unit.</summary>
    private const float PixelsPerUnit = 1;

    private readonly List<WebRequest> _running = [];

    /// <summary>The loader that every <see cref="WebImage"/> uses.</summary>
    public static LoadWebImage? instance { get => s_instance.Value.OrNull(); private set => s_instance.Value = value; }
    private static readonly AppLocal<LoadWebImage?> s_instance = new();

    /// <summary>The downloads running, in all loaders together.</summary>
    public static int downloadCount { get => s_downloadCount.Value; private set => s_downloadCount.Value = value; }
    private static readonly AppLocal<int> s_downloadCount = new();

    /// <summary>Shown when a picture cannot be had.</summary>
    public required Sprite defaultSprite { get; init; }

    public int timeOut { get; init; } = 10;
    public int maxOut { get; init; } = 10;
    public ImageStorage? storage { get; private set; }
    public RoutineHandle? download { get; private set; }

    /// <summary>
    /// The address of a friend's picture of a size. The id is escaped, so that whatever it holds stays one part of
    /// the address.
    /// </summary>
    public static string Address(string id, float width, float height) => FormattableString.Invariant(
        $"{GameSettings.Current.PictureService.TrimEnd('/')}/{Uri.EscapeDataString(id)}/picture?type=small&height={height}&width={width}");

    public void OnInitialise(ScriptHandler root)
    {
        storage = root.ImageStorage;
        instance = this;
    }

    public void LoadImage(string url, bool cacheEnable, Image image, float width, float height)
    {
        if (storage?.GetStoredImageByte(url) is { } bytes && Sprite.FromPng(url, bytes) is { } stored)
        {
            Log.Info("Load image from storage");
            Show(image, stored, width, height);
            return;
        }
        download = StartRoutine(IsDownloading(url, cacheEnable, image, width, height));
    }

    public Routine IsDownloading(string url, bool cacheEnable, Image image, float width, float height)
    {
        yield return Wait.While(() => downloadCount >= maxOut);

        downloadCount++;
        var request = Web.Get(url, new WebLimits { Timeout = TimeSpan.FromSeconds(timeOut) });
        _running.Add(request);
        yield return request;
        _running.Remove(request);
        downloadCount = Math.Max(0, downloadCount - 1);

        var picture = request.Error is null ? Sprite.FromPng(url, request.Bytes) : null;
        if (picture is null)
        {
            Log.Info("default image");
            ShowDefault(image, width, height);
            yield break;
        }

        Log.Info("Download image");
        Show(image, picture, width, height);
        if (cacheEnable)
            storage?.SaveData(new(url, request.Bytes, SocialTime.Write(Device.Now), picture.Size.X, picture.Size.Y));
    }

    // A loader that goes with its screen gives back the places of its downloads, which would otherwise stay taken.
    protected override void OnDestroy()
    {
        downloadCount = Math.Max(0, downloadCount - _running.Count);
        _running.ForEach(request => request.Abort());
        _running.Clear();
    }

    private void ShowDefault(Image image, float width, float height)
    {
        if (!image.Node.IsAlive()) return;
        image.Sprite = defaultSprite;
        image.RectNode.Size = new Vector2(width, height);
    }

    // A larger picture is cut to the size asked for, from its bottom left corner, and any picture fills that size.
    private static void Show(Image image, Sprite picture, float width, float height)
    {
        if (!image.Node.IsAlive()) return;
        var (wide, tall) = (width * PixelsPerUnit / picture.Size.X, height * PixelsPerUnit / picture.Size.Y);
        image.Sprite = wide < 1 || tall < 1 ? picture.Region(new Rect(0, 0, MathF.Min(wide, 1), MathF.Min(tall, 1))) : picture;
        image.RectNode.Size = new Vector2(width, height);
    }
}
