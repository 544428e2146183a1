namespace Mirvale.Engine;

/// <summary>
/// One bundle on its way from the cache or its address into memory. Like a web request, its state changes at the
/// start of a frame and through <see cref="Dispose"/>. Once done it stays done, with a bundle or with an error.
/// </summary>
public sealed class BundleRequest : Waitable, IDisposable
{
    private readonly BundleStore _store;
    private readonly string? _entry;
    private readonly string _sha256;
    private readonly BundleLimits _limits;
    private readonly WebRequest? _web;
    private byte[]? _archive;
    private bool _isDone;

    internal BundleRequest(BundleStore store, string address, int version, string sha256, BundleLimits limits)
    {
        (_store, Address, Version, _sha256, _limits) = (store, address, version, sha256, limits);
        _entry = BundleStore.EntryOf(address, version, sha256);
        if (_entry is null)
        {
            Error = "its record has no SHA-256 of 64 hex digits";
            return;
        }

        if (Bundle.Loaded.FirstOrDefault(bundle => bundle.Name == Address) is { } loaded && _store.IsIntact(_entry, sha256))
            Bundle = loaded;
        else if (store.ReadIntact(_entry, sha256) is { } cached)
            (_archive, IsFromCache) = (cached, true);
        else if (Device.IsWebAddress(address))
            _web = Web.Get(address, new WebLimits { MaxBytes = limits.MaxBytes, Timeout = TimeSpan.FromSeconds(60) });
        else
            _archive = ReadShipped(address);
    }

    public string Address { get; }
    public int Version { get; }

    /// <summary>Whether the archive came out of the cache, with nothing fetched.</summary>
    public bool IsFromCache { get; }

    public override bool IsDone => _isDone;

    /// <summary>From 0 to 1. A finished request reads 1, whether or not it failed.</summary>
    public float Progress => _isDone ? 1 : _web?.Progress ?? 0;

    public int BytesReceived => _web?.BytesReceived ?? _archive?.Length ?? 0;

    /// <summary>Why it failed, written to follow "The bundle could not be loaded: "; null while it runs and after success.</summary>
    public string? Error { get; private set; }

    /// <summary>The loaded bundle, once the request is done without an error.</summary>
    public Bundle? Bundle { get; private set; }

    /// <summary>Stops a running request, which then ends with an error and leaves the cache as it was.</summary>
    public void Dispose()
    {
        _web?.Abort();
        if (_isDone) return;
        Error ??= "it was cancelled";
        _isDone = true;
    }

    /// <summary>Finishes what has arrived. True once the request is over.</summary>
    internal bool Publish()
    {
        if (_isDone) return true;
        if (Error is null && Bundle is null)
        {
            if (_web is { IsDone: false }) return false;
            if (_web is not null) Fetched(_web);
            if (Error is null && _archive is not null) Open(_archive);
        }
        _isDone = true;
        if (Error is not null) Log.Warning($"The bundle {Address} could not be loaded: {Error}.");
        return true;
    }

    private void Fetched(WebRequest web)
    {
        if (web.Error is { } error) Error = web.Status is >= 400 ? $"the server answered {web.Status}" : error;
        else _archive = web.Bytes;
    }

    private void Open(byte[] archive)
    {
        if (BundleCache.HashOf(archive) != _sha256)
        {
            Error = "it does not match the SHA-256 of its record";
            return;
        }

        var (files, refusal) = BundleArchive.Open(archive, _limits);
        if (files is null)
        {
            Error = $"the archive was refused: {refusal}";
            return;
        }

        if (!IsFromCache && !_store.Keep(_entry!, archive))
        {
            Error = "the disk would not keep it";
            return;
        }
        Bundle = new Bundle(Address, files);
        App.Current.Bundles.Add(Bundle);
    }

    private byte[]? ReadShipped(string path)
    {
        try
        {
            if (App.Current.Host.Content.Read(path) is { } bytes) return bytes;
            Error = "there is no such file among the game's content";
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            Error = failure.Message;
        }
        return null;
    }
}
