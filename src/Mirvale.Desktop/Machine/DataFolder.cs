using System.Text;

namespace Mirvale.Desktop;

/// <summary>The folder that holds the saves, claimed for this copy of the game until it is disposed of.</summary>
internal sealed class DataFolder : IDisposable
{
    private const string LockName = "running.lock";
    private const string IdName = "installation-id";

    private readonly FileStream? _lock;

    private DataFolder(string root)
    {
        Root = root;
        Files = new FolderFileStore(root);

        // In a read-only folder the file of an earlier run can still be locked. Without one, nothing can be saved
        // there either, so there is nothing to protect.
        _lock = TryLock(FileMode.OpenOrCreate, FileAccess.ReadWrite) ?? TryLock(FileMode.Open, FileAccess.Read);
    }

    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Mirvale");

    public string Root { get; }
    public IFileStore Files { get; }

    /// <summary>How the system says that somebody else holds a file: a sharing violation, or EWOULDBLOCK.</summary>
    private static int HeldElsewhere =>
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    /// <summary>Opens a folder, creating it if need be. One that cannot be written to opens all the same.</summary>
    /// <exception cref="LaunchException">The path is a file, or another copy is using the folder.</exception>
    public static DataFolder Open(string path) => File.Exists(path)
        ? throw new LaunchException($"the data folder {path} is a file.")
        : new DataFolder(Path.GetFullPath(path));

    public static bool IsDiskFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    /// <summary>A random id, made at the first start. Where it cannot be kept, it lasts for this run.</summary>
    public string InstallationId()
    {
        var fresh = Guid.NewGuid().ToString("N");
        try
        {
            if (Guid.TryParse(Files.ReadText(IdName), out var kept)) return kept.ToString("N");
            Files.Replace(IdName, Encoding.ASCII.GetBytes(fresh));
        }
        catch (Exception failure) when (IsDiskFailure(failure))
        {
            // The preference store tells the player about the disk.
        }
        return fresh;
    }

    public void Dispose() => _lock?.Dispose();

    /// <summary>The system drops the lock with the process, so a crash leaves nothing to clean up.</summary>
    private FileStream? TryLock(FileMode mode, FileAccess access)
    {
        try
        {
            Directory.CreateDirectory(Root);
            return new FileStream(Path.Combine(Root, LockName), mode, access, FileShare.None);
        }
        catch (IOException failure) when (failure.HResult == HeldElsewhere)
        {
            throw new LaunchException($"the game is already running on the data folder {Root}.");
        }
        catch (Exception failure) when (IsDiskFailure(failure))
        {
            return null;
        }
    }
}
