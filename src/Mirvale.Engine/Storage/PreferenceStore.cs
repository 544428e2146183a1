namespace Mirvale.Engine;

/// <summary>
/// The values behind <see cref="Prefs"/>. The main thread hands finished frames to a background write, and only the
/// newest one that is waiting gets written.
/// </summary>
internal sealed class PreferenceStore
{
    private const int FramesBetweenRetries = 2 * Time.FramesPerSecond;

    private readonly IHost _host;
    private readonly PreferenceFile _file;
    private readonly Dictionary<string, object> _values;
    private readonly Lock _disk = new();
    private KeyValuePair<string, object>[]? _unwritten;
    private volatile string? _failure;
    private bool _changed;
    private bool _saveRequested;
    private int _framesSinceAttempt;

    public PreferenceStore(IHost host)
    {
        _host = host;
        _file = new PreferenceFile(host.Data);
        _values = _file.Load(out var recovered);
        _changed = _saveRequested = recovered;
    }

    public bool IsFailing { get; private set; }

    /// <summary>A key's value, an int, a float or a string; null stands for no value.</summary>
    public object? this[string key]
    {
        get => _values.GetValueOrDefault(key);
        set
        {
            if (Equals(this[key], value)) return;
            if (value is null) _values.Remove(key);
            else _values[key] = value;
            _changed = true;
        }
    }

    public void Clear()
    {
        _changed |= _values.Count > 0;
        _values.Clear();
    }

    public void RequestSave() => _saveRequested = true;

    /// <summary>Call between frames, when the values are consistent.</summary>
    public void Commit()
    {
        var saving = _saveRequested && _changed;
        _saveRequested = false;
        if (saving) TakeSnapshot();

        if (saving || IsFailing && ++_framesSinceAttempt >= FramesBetweenRetries)
        {
            _framesSinceAttempt = 0;
            _host.RunInBackground(WriteNewest);
        }
        ReportFailure();
    }

    /// <summary>Writes every change, asked for or not, and returns when it is on the disk.</summary>
    public void Flush()
    {
        if (_changed) TakeSnapshot();
        WriteNewest();
        ReportFailure();
    }

    private void TakeSnapshot()
    {
        _changed = false;
        Volatile.Write(ref _unwritten, [.. _values]);
    }

    private void WriteNewest()
    {
        lock (_disk)
        {
            if (Volatile.Read(ref _unwritten) is not { } snapshot) return;
            try
            {
                _file.Write(snapshot);
                Interlocked.CompareExchange(ref _unwritten, null, snapshot);
                _failure = null;
            }
            catch (Exception exception) when (exception.IsFileFailure())
            {
                _failure = exception.Message;
            }
        }
    }

    private void ReportFailure()
    {
        var failure = _failure;
        if (IsFailing == failure is not null) return;
        IsFailing = failure is not null;
        if (IsFailing) Log.Warning($"The game cannot be saved and will keep trying: {failure}");
        else Log.Info("The game is being saved again.");
    }
}
