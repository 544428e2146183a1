/*
 * Checks which archives are accepted as bundles and how the cache fetches, verifies, stores and
 * looks into them. Tests pack small archives in memory, place them in the host's content store and
 * request them by address, version and hash; a request finishes during the game's next step. The
 * host's data store then shows what was kept. Loaded bundles are shared state, so tests unload one
 * before they request it again from the cache.
 */
using System.IO.Compression;

namespace Mirvale.Tests.Engine.Bundles;

/// <summary>The bundle cache on its own: what an archive may hold, and how an entry is kept and checked.</summary>
public sealed class BundleCacheTests
{
    /// <summary>
    /// Pairs an entry's name with a part of the expected refusal. Path cases cover climbing out,
    /// absolute paths, backslashes, drive letters and "." segments, on whichever system the test
    /// runs.
    /// </summary>
    public static TheoryData<string, string> Hostile => new()
    {
        { "../evil.json", "lies outside" },
        { "/etc/passwd.txt", "lies outside" },
        { "art\\..\\x.svg", "lies outside" },
        { "C:/x.json", "lies outside" },
        { "art/./x.svg", "lies outside" },
        { "run.dll", "not a kind of data" },
        { "huge.txt", "more than its limit" },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void AnArchiveWithAnythingButPlainDataInsideItIsRefused(string entry, string reason)
    {
        // A harmless entry comes first, so one bad entry must refuse the whole archive. Only
        // huge.txt, with 5000 characters against a limit of 4000, gets near the size check; the
        // others are refused for their names.
        var archive = Archive(("rooms/room3.json", "{}"), (entry, entry == "huge.txt" ? new string('0', 5000) : "x"));
        var refusal = Assert.Throws<InvalidDataException>(() =>
            Bundle.Open("test", archive, new BundleLimits { MaxUnpackedBytes = 4000 }));
        Assert.Contains(reason, refusal.Message);
    }

    [Fact]
    public void AGoodArchiveOpensWithItsFiles()
    {
        var bundle = Bundle.Open("test", Archive(("rooms/room3.json", "{\"a\": 1}"), ("art/x.svg", "<svg/>")));
        Assert.Equal(["art/x.svg", "rooms/room3.json"], bundle.Paths.Order());
        Assert.Equal("{\"a\": 1}", bundle.ReadText("rooms/room3.json"));
        Assert.Throws<InvalidDataException>(() => Bundle.Open("test", [1, 2, 3]));
    }

    [Fact]
    public void AnEntryIsKeptOnlyWholeAndADamagedOneIsFetchedAgain()
    {
        var archive = Archive(("rooms/room3.json", "{}"));
        var hash = BundleCache.HashOf(archive);
        var content = new MemoryFileStore();
        content.Write("bundles/Room3.zip", archive);
        var host = new HeadlessHost { Content = content };
        using var game = TestGame.Empty(host);

        Assert.False(BundleCache.IsCached("bundles/Room3.zip", 1, hash));
        // The hash is not the archive's, so the request must fail and leave nothing in the store.
        var wrong = Load("bundles/Room3.zip", new string('0', 64));
        Assert.Contains("does not match", wrong.Error);
        Assert.Empty(host.Data.List("bundles"));

        var first = Load("bundles/Room3.zip", hash);
        Assert.Equal((null, false), (first.Error, first.IsFromCache));
        Assert.True(BundleCache.IsCached("bundles/Room3.zip", 1, hash));
        // The version counts as well as the hash: the same archive under version 2 is not cached.
        Assert.False(BundleCache.IsCached("bundles/Room3.zip", 2, hash));
        first.Bundle!.Unload();

        var entry = Assert.Single(host.Data.List("bundles"));
        // Half an archive no longer matches its hash. With the source deleted too, the "no such
        // file" error proves that the cache went back to fetch instead of using the damaged entry,
        // and the entry must be gone afterwards.
        host.Data.Write(entry, [.. archive.Take(archive.Length / 2)]);
        content.Delete("bundles/Room3.zip");
        var damaged = Load("bundles/Room3.zip", hash);
        Assert.Contains("no such file", damaged.Error);
        Assert.Empty(host.Data.List("bundles"));

        content.Write("bundles/Room3.zip", archive);
        Assert.Null(Load("bundles/Room3.zip", hash).Error);
        var again = Load("bundles/Room3.zip", hash);
        // The bundle from the line above was not unloaded, so the second request may be served by
        // the cache or by the bundle already in memory.
        Assert.True(again.IsFromCache || again.Bundle!.IsLoaded);

        // A request is never done at once, even when the entry is cached; it needs one step of the
        // game.
        BundleRequest Load(string address, string sha256)
        {
            var request = BundleCache.Request(address, 1, sha256);
            Assert.False(request.IsDone);
            game.Step();
            Assert.True(request.IsDone);
            return request;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Whichever_step_of_keeping_an_entry_fails_the_request_ends_and_the_entry_is_whole_or_absent(bool forGood)
    {
        var archive = Archive(("rooms/room3.json", "{}"));
        var hash = BundleCache.HashOf(archive);
        var content = new MemoryFileStore();
        content.Write("bundles/Room3.zip", archive);
        // Lets the disk fail after 0 steps, then after 1, and so on, which puts the failure at
        // each step of storing in turn. The loop ends with the first run that gets through without
        // one.
        for (var steps = 0; ; steps++)
        {
            var disk = new FlakyFiles { StepsLeft = steps, FailsForGood = forGood };
            using var game = TestGame.Empty(new HeadlessHost { Content = content, Data = disk });
            var request = BundleCache.Request("bundles/Room3.zip", 1, hash);
            game.Step();

            Assert.True(request.IsDone);
            Assert.Equal(disk.HasFailed ? "the disk would not keep it" : null, request.Error);
            // Only finished .zip entries are compared, and each must hold the full archive; files
            // with other endings are not judged here.
            Assert.All(disk.List("bundles").Where(path => path.EndsWith(".zip", StringComparison.Ordinal)),
                path => Assert.Equal(archive, disk.Read(path)));
            request.Bundle?.Unload();
            if (!disk.HasFailed) break;

            // After a passing failure the same disk must accept the bundle on the next request, so
            // a half-done attempt may not block it.
            if (!forGood)
            {
                var again = BundleCache.Request("bundles/Room3.zip", 1, hash);
                game.Step();
                Assert.Null(again.Error);
                Assert.True(BundleCache.IsCached("bundles/Room3.zip", 1, hash));
                again.Bundle!.Unload();
            }
        }
    }

    [Fact]
    public void ABundleIsLookedIntoFromTheShippedFolderOrTheCacheWithoutLoadingOrFetchingIt()
    {
        const string web = "https://rooms.example/Room3.zip";
        var archive = Archive(("rooms/room3.json", "{\"a\": 1}"));
        var hash = BundleCache.HashOf(archive);
        var content = new MemoryFileStore();
        content.Write("bundles/Room3.zip", archive);
        var host = new HeadlessHost { Content = content };
        using var game = TestGame.Empty(host);

        Assert.Equal("{\"a\": 1}", BundleCache.Peek("bundles/Room3.zip", 1, hash)?.ReadText("rooms/room3.json"));
        Assert.Null(BundleCache.Peek("bundles/Room3.zip", 1, new string('0', 64)));
        Assert.Null(BundleCache.Peek("bundles/Room4.zip", 1, hash));
        // The web address has no entry yet, so Peek answers null instead of fetching.
        Assert.Null(BundleCache.Peek(web, 1, hash));

        // Puts the archive where the store would keep it for this address, version and hash. Peek
        // then finds it, but not under version 2, and the bundle is not added to the loaded ones.
        host.Data.Write(BundleStore.EntryOf(web, 1, hash)!, archive);
        var cached = BundleCache.Peek(web, 1, hash);
        Assert.Equal((web, false), (cached?.Name, cached?.IsLoaded));
        Assert.Empty(Bundle.Loaded);
        Assert.Null(BundleCache.Peek(web, 2, hash));
    }

    internal static byte[] Archive(params (string Path, string Text)[] files)
    {
        using var buffer = new MemoryStream();
        // ZipArchive writes its directory when it is disposed, so the buffer is read only after
        // this block; leaveOpen keeps the buffer usable until then.
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (path, text) in files)
            {
                using var stream = zip.CreateEntry(path).Open();
                stream.Write(System.Text.Encoding.UTF8.GetBytes(text));
            }
        return buffer.ToArray();
    }
}
