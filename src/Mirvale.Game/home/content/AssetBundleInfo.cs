namespace Mirvale.Home;

/// <summary>
/// One downloadable bundle: a room's archive with its three addresses. The build writes the records, with the real
/// size and hash of each archive; the settings give the folders that the addresses lie in.
/// </summary>
public sealed record AssetBundleInfo
{
    /// <summary>The key of the record: the name of the room's scene.</summary>
    public required string bundleName { get; init; }

    public required string urlAndroid { get; init; }
    public required string urlAndroidAmazon { get; init; }
    public required string urlAndroidAmazonCloudFront { get; init; }

    public required int version { get; init; }

    /// <summary>The scene in the bundle that shows the room.</summary>
    public required string levelToLoad { get; init; }

    public required float sizsToDownloadInMBAndroid { get; init; }

    /// <summary>The SHA-256 of the archive, which every download must match.</summary>
    public required string sha256 { get; init; }

    public bool isAssetBundleDownloaded
    {
        get => Saved.Flag(DownloadedKey);
        set => Saved.Set(DownloadedKey, value);
    }

    public bool UseAmazonLink
    {
        get => Saved.Flag("UseAmazonLink" + bundleName);
        set => Saved.Set("UseAmazonLink" + bundleName, value);
    }

    public float sizsToDownloadInMB => sizsToDownloadInMBAndroid;

    /// <summary>The address in use: the third once a door has offered the room, the second after a stall.</summary>
    public string url =>
        Saved.Flag("Cloudfront_" + bundleName) ? urlAndroidAmazonCloudFront
        : UseAmazonLink ? urlAndroidAmazon
        : urlAndroid;

    private string DownloadedKey => "isAssetBundleDownloaded" + bundleName + version;

    /// <summary>The addresses, each once.</summary>
    public IReadOnlyList<string> Addresses => field ??= [.. new[] { urlAndroid, urlAndroidAmazon, urlAndroidAmazonCloudFront }.Distinct()];

    /// <summary>
    /// Whether the archive is in the cache under any of its addresses, so that a moved address choice does not
    /// forget a bundle that was already fetched.
    /// </summary>
    public bool IsCached
    {
        get
        {
            foreach (var address in Addresses)
                if (BundleCache.IsCached(address, version, sha256))
                    return true;
            return false;
        }
    }

    /// <summary>An address under which the archive is cached, the one in use first, or null.</summary>
    public string? CachedAddress
    {
        get
        {
            var inUse = url;
            if (BundleCache.IsCached(inUse, version, sha256)) return inUse;
            foreach (var address in Addresses)
                if (BundleCache.IsCached(address, version, sha256))
                    return address;
            return null;
        }
    }
}
