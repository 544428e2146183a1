using System.Security.Cryptography;
using System.Text;

namespace Mirvale.Engine;

/// <summary>
/// Keeps downloaded bundles in the data folder, each under its address, its version and the SHA-256 of its archive.
/// An entry is written whole or not at all, and one whose bytes no longer match their hash counts as missing.
/// </summary>
public static class BundleCache
{
    /// <summary>The cache is ready as soon as the game runs; routines that ask may go on at once.</summary>
    public static bool IsReady => true;

    private static BundleStore Store => App.Current.BundleStore;

    /// <summary>Whether an intact archive with this hash is kept for the address at the version.</summary>
    public static bool IsCached(string address, int version, string sha256) =>
        Store.KnownEntry(address, version, sha256) is { } entry && Store.IsIntact(entry, sha256);

    /// <summary>
    /// Loads the bundle from the cache, or fetches it first: over the web for an http or https address, otherwise
    /// from the shipped content, where the address is a path. The archive must have the hash given.
    /// </summary>
    public static BundleRequest Request(string address, int version, string sha256, BundleLimits? limits = null) =>
        Store.Start(new BundleRequest(Store, address, version, sha256.ToLowerInvariant(), limits ?? new BundleLimits()));

    /// <summary>
    /// The bundle of an address without loading it or fetching anything: the loaded one, the cached archive, or for
    /// an address that is a path the shipped archive. Null when none of them is there and whole.
    /// </summary>
    public static Bundle? Peek(string address, int version, string sha256)
    {
        if (Bundle.Loaded.FirstOrDefault(bundle => bundle.Name == address) is { } loaded) return loaded;
        if (BundleStore.EntryOf(address, version, sha256) is not { } entry) return null;
        var archive = Store.ReadIntact(entry, sha256) ?? (Device.IsWebAddress(address) ? null : Shipped(address));
        if (archive is null || HashOf(archive) != sha256.ToLowerInvariant()) return null;
        try
        {
            return Bundle.Open(address, archive);
        }
        catch (InvalidDataException refusal)
        {
            Log.Warning($"The bundle {address} cannot be looked into: {refusal.Message}");
            return null;
        }
    }

    /// <summary>Deletes every entry. False, with nothing deleted, while a request runs.</summary>
    public static bool Clear() => Store.Clear();

    /// <summary>The SHA-256 of some bytes, as 64 lower-case hex digits.</summary>
    public static string HashOf(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    private static byte[]? Shipped(string path)
    {
        try
        {
            return App.Current.Host.Content.Read(path);
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            return null;
        }
    }
}

/// <summary>The cache's files and the requests that run. It lives as long as the app.</summary>
internal sealed class BundleStore(IFileStore files)
{
    private const string Folder = "bundles";

    private readonly Dictionary<string, bool> _checked = [];
    private readonly Dictionary<(string, int, string), string?> _entries = [];
    private readonly List<BundleRequest> _running = [];

    /// <summary>The path of an entry, or null when the hash is not one.</summary>
    public static string? EntryOf(string address, int version, string sha256)
    {
        if (sha256.Length != 64 || !sha256.All(char.IsAsciiHexDigit)) return null;
        var place = BundleCache.HashOf(Encoding.UTF8.GetBytes(address))[..32];
        return $"{Folder}/{place}/{version}/{sha256.ToLowerInvariant()}.zip";
    }

    /// <summary>The path of an entry, worked out once a run, since widgets ask for it every frame.</summary>
    public string? KnownEntry(string address, int version, string sha256)
    {
        if (!_entries.TryGetValue((address, version, sha256), out var entry))
            _entries[(address, version, sha256)] = entry = EntryOf(address, version, sha256);
        return entry;
    }

    /// <summary>Whether the entry exists and is whole. Each entry is read once a run, and again after a change.</summary>
    public bool IsIntact(string entry, string sha256)
    {
        if (_checked.TryGetValue(entry, out var intact)) return intact;
        return _checked[entry] = ReadIntact(entry, sha256) is not null;
    }

    /// <summary>The entry's bytes when they match their hash. A damaged entry is deleted, so that it is fetched again.</summary>
    public byte[]? ReadIntact(string entry, string sha256)
    {
        try
        {
            var bytes = files.Read(entry);
            if (bytes is not null && BundleCache.HashOf(bytes) == sha256.ToLowerInvariant()) return bytes;
            if (bytes is not null)
            {
                Log.Warning($"The cached bundle {entry} is damaged, and will be fetched again.");
                files.Delete(entry);
            }
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            Log.Warning($"The cached bundle {entry} cannot be read: {failure.Message}");
        }
        _checked[entry] = false;
        return null;
    }

    /// <summary>Writes an entry so that it is whole or absent. False when the disk refused.</summary>
    public bool Keep(string entry, byte[] bytes)
    {
        try
        {
            files.Replace(entry, bytes);
            _checked[entry] = true;
            return true;
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            Log.Warning($"The bundle {entry} cannot be kept: {failure.Message}");
            _checked.Remove(entry);
            return false;
        }
    }

    public BundleRequest Start(BundleRequest request)
    {
        _running.Add(request);
        return request;
    }

    public void Publish() => _running.RemoveAll(static request => request.Publish());

    public void AbortAll() => _running.ForEach(static request => request.Dispose());

    public bool Clear()
    {
        if (_running.Count > 0) return false;
        try
        {
            foreach (var path in files.List(Folder)) files.Delete(path);
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            Log.Warning($"The bundle cache cannot be cleared: {failure.Message}");
        }
        _checked.Clear();
        return true;
    }
}
