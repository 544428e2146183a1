namespace Mirvale.Tools;

/// <summary>
/// A disk that fails once it has done a given number of changes: for good, or only the once. A failing write leaves
/// half a file.
/// </summary>
public sealed class FlakyFiles : IFileStore
{
    private readonly MemoryFileStore _files = new();

    public int StepsLeft { get; set; } = int.MaxValue;

    /// <summary>When false, the step that fails is the only one: the disk works again at once.</summary>
    public bool FailsForGood { get; set; } = true;

    /// <summary>Whether a step has failed since this was last cleared.</summary>
    public bool HasFailed { get; set; }

    public bool Exists(string path) => _files.Exists(path);

    public byte[]? Read(string path) => _files.Read(path);

    public IReadOnlyList<string> List(string folder) => _files.List(folder);

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        _files.Write(path, bytes[..(bytes.Length / 2)]);
        TakeStep();
        _files.Write(path, bytes);
    }

    public void Move(string from, string to)
    {
        TakeStep();
        _files.Move(from, to);
    }

    public void Delete(string path)
    {
        TakeStep();
        _files.Delete(path);
    }

    private void TakeStep()
    {
        if (StepsLeft == 0)
        {
            HasFailed = true;
            if (!FailsForGood) StepsLeft = int.MaxValue;
            throw new IOException("No space left on device");
        }
        StepsLeft--;
    }
}
