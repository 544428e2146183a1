using System.Text;

namespace Mirvale.Desktop;

/// <summary>
/// The log on the disk: mirvale.log, which becomes mirvale.old.log when it is full. Plain lines are buffered; a
/// problem is written at once. Lines that the disk refuses are dropped. Any thread may write.
/// </summary>
/// <param name="echo">Gets every line too.</param>
internal sealed class LogFile(string folder, TextWriter? echo = null, int limitBytes = 1024 * 1024) : IDisposable
{
    private const int BufferBytes = 16 * 1024;

    private readonly Lock _gate = new();
    private readonly MemoryStream _pending = new();
    private bool _hasAppended;

    public string FilePath { get; } = Path.Combine(folder, "mirvale.log");

    public void Info(string text) => Write(new LogEntry(LogLevel.Info, text));

    public void Write(LogEntry entry)
    {
        var line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{entry.Level}] {entry.Text}";
        var bytes = Encoding.UTF8.GetBytes(line);
        var length = Math.Min(bytes.Length, limitBytes - 1);
        lock (_gate)
        {
            echo?.WriteLine(line);
            if (_pending.Length + length >= Math.Min(BufferBytes, limitBytes)) Flush();
            _pending.Write(bytes, 0, length);
            _pending.WriteByte((byte)'\n');
            if (entry.Level != LogLevel.Info) Flush();
        }
    }

    public void Flush()
    {
        lock (_gate)
        {
            if (_pending.Length == 0) return;
            try
            {
                Append(_pending.GetBuffer().AsSpan(0, (int)_pending.Length));
            }
            catch (Exception failure) when (DataFolder.IsDiskFailure(failure))
            {
                // There is nowhere left to report this, and the game must go on.
            }
            _pending.SetLength(0);
        }
    }

    public void Dispose() => Flush();

    private void Append(ReadOnlySpan<byte> lines)
    {
        if (new FileInfo(FilePath) is { Exists: true } file && file.Length + lines.Length > limitBytes)
            file.MoveTo(Path.ChangeExtension(FilePath, "old.log"), overwrite: true);
        if (!_hasAppended && EndsMidLine()) File.AppendAllBytes(FilePath, "\n"u8);
        File.AppendAllBytes(FilePath, lines);
        _hasAppended = true;
    }

    /// <summary>A run that was killed as it wrote can leave its last line cut short, and the next one starts below it.</summary>
    private bool EndsMidLine()
    {
        if (!File.Exists(FilePath)) return false;
        using var file = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (file.Length == 0) return false;
        file.Seek(-1, SeekOrigin.End);
        return file.ReadByte() != '\n';
    }
}
