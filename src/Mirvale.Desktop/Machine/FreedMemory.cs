using System.Runtime.InteropServices;

namespace Mirvale.Desktop;

/// <summary>
/// Hands back to the system the memory that native code has freed. The C library of Linux keeps what Skia and the
/// rest free for its own reuse, and after a few minutes of play that is about 40 MB that nothing uses. A change of
/// scene has just let go of the most, so that is when it is asked for, away from the frame's thread.
/// </summary>
internal static partial class FreedMemory
{
    private static int _isReturning;
    private static bool _isUnsupported = !OperatingSystem.IsLinux();

    // The C library's name for the size from which an allocation has pages of its own.
    private const int OwnPagesFrom = -3;

    /// <summary>
    /// Gives every allocation from 128 KB up pages of its own, which go back to the system as soon as it is freed.
    /// The C library would otherwise raise that size to the largest block freed so far, so that once a raster of a
    /// few megabytes had been dropped all smaller ones came from its heap, and a cache that keeps to its budget by
    /// dropping them left that heap full of holes between the changes of scene that give it back.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (_isUnsupported) return;
        try
        {
            SetOption(OwnPagesFrom, 128 << 10);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            _isUnsupported = true;
        }
    }

    public static void ReturnSoon()
    {
        if (_isUnsupported || Interlocked.Exchange(ref _isReturning, 1) == 1) return;
        ThreadPool.QueueUserWorkItem(static _ =>
        {
            try
            {
                TrimHeap(0);
            }
            catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
            {
                // A C library other than glibc gives freed memory back by itself.
                _isUnsupported = true;
            }
            finally
            {
                Volatile.Write(ref _isReturning, 0);
            }
        });
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int TrimHeap(nuint keep);
}
