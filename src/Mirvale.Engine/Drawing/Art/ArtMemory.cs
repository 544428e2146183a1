namespace Mirvale.Engine;

/// <summary>
/// Keeps the parsed forms of drawings within a budget. Over it, those used longest ago are dropped; their sprites stay
/// valid and parse again when they are next drawn. Parsing is slow, so what was used in the last second always stays.
/// The sprites are shared by every app in the process, so this is too: what is dropped is freed only once no app is
/// stepping or drawing and no worker is parsing or rasterising.
/// </summary>
internal static class ArtMemory
{
    private const int StepsBetweenTrims = 60;
    private const int RecentSteps = 60;

    private static readonly Lock Gate = new();
    private static readonly List<Sprite> Held = [];
    private static readonly List<Artwork> Retired = [];

    private static long s_frame;
    private static int s_users;

    // Read by every step of every app, so that the lock is taken only when there is something to free.
    private static int s_retiredCount;

    /// <summary>Counts the steps of every app, so that a sprite can tell when it was last used.</summary>
    public static long Frame => Interlocked.Read(ref s_frame);

    /// <summary>
    /// A little more than a room and a level hold together once parsed (about 10 MB), so that going from one to the
    /// other parses nothing again; the same at every size, since a parsed drawing does not depend on it.
    /// </summary>
    public static long Budget { get; set; } = 12 << 20;

    /// <summary>What the parsed drawings held, as last counted.</summary>
    public static long Bytes { get; private set; }

    /// <summary>How many sprites hold a parsed drawing now.</summary>
    public static int Count
    {
        get
        {
            lock (Gate) return Held.Count;
        }
    }

    /// <summary>How many parsed drawings have been dropped in this run.</summary>
    public static int DroppedCount { get; private set; }

    public static void Hold(Sprite sprite)
    {
        lock (Gate) Held.Add(sprite);
    }

    /// <summary>Marks a thread that may hold a parsed drawing until the answer is disposed.</summary>
    public static User InUse()
    {
        Interlocked.Increment(ref s_users);
        return default;
    }

    /// <summary>Ends an app's step, which holds no parsed drawing any more.</summary>
    public static void EndFrame()
    {
        if (Interlocked.Increment(ref s_frame) % StepsBetweenTrims == 0) Trim();
        Free();
    }

    public static void Trim()
    {
        lock (Gate)
        {
            Bytes = 0;
            foreach (var sprite in Held) Bytes += sprite.Bytes;
            if (Bytes <= Budget) return;

            Held.Sort(static (a, b) => a.LastUsed.CompareTo(b.LastUsed));
            var dropped = 0;
            for (; dropped < Held.Count && Bytes > Budget; dropped++)
            {
                var sprite = Held[dropped];
                if (sprite.LastUsed > Frame - RecentSteps) break;
                Bytes -= sprite.Bytes;
                if (sprite.Drop() is { } artwork) Retired.Add(artwork);
            }
            Volatile.Write(ref s_retiredCount, Retired.Count);
            Held.RemoveRange(0, dropped);
            DroppedCount += dropped;
        }
    }

    private static void Free()
    {
        if (Volatile.Read(ref s_retiredCount) == 0) return;
        lock (Gate)
        {
            if (Retired.Count == 0 || Volatile.Read(ref s_users) > 0) return;
            foreach (var artwork in Retired) artwork.Release();
            Retired.Clear();
            Volatile.Write(ref s_retiredCount, 0);
        }
    }

    public readonly struct User : IDisposable
    {
        public void Dispose() => Interlocked.Decrement(ref s_users);
    }
}
