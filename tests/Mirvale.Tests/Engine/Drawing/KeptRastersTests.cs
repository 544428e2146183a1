/*
 * Checks the store that keeps finished rasters as files, so that a later run can read them instead
 * of making them. A new KeptRasters on the same host data stands for the next run. The tests cover
 * what counts as the same raster, damaged files, which files go when the budget is exceeded, and
 * the path through the loader.
 */
using SkiaSharp;

namespace Mirvale.Tests.Engine;

public class KeptRastersTests
{
    private static readonly RasterKey Logo = new(Sprite.Load("menu/logo"), new SKSizeI(94, 42), Coloring.None);
    private static readonly RasterKey Cushion = new(Sprite.Load("menu/cushion"), new SKSizeI(48, 22), Coloring.None);

    [Fact]
    public void AKeptRasterComesBackInTheNextRunAsItWasMade()
    {
        using var game = TestGame.Empty();
        var tinted = Logo with { Coloring = Coloring.Of(new Color(1, 0.5f, 0.25f)) };
        using var made = Raster.Make(tinted);
        new KeptRasters(game.Host).Keep(made);

        var next = new KeptRasters(game.Host);
        using var found = next.Find(tinted);
        Assert.NotNull(found);
        Assert.Equal(made.Image.AlphaType, found.Image.AlphaType);
        Assert.Equal(Pixels(made), Pixels(found));
        // The key must match in full: another coloring, a size one pixel wider, or a sprite built
        // from text under the same name finds nothing.
        Assert.Null(next.Find(Logo));
        Assert.Null(next.Find(tinted with { Size = new SKSizeI(95, 42) }));
        Assert.Null(next.Find(tinted with { Sprite = Sprite.FromSvg("menu/logo", Assets.ReadText("art/menu/logo.svg")!) }));
    }

    [Theory]
    [InlineData("the pixels", -20)]
    [InlineData("the name", 20)]
    [InlineData("its length", 0)]
    public void ADamagedFileIsMadeAgainAndDeleted(string damaged, int at)
    {
        using var game = TestGame.Empty();
        using (var made = Raster.Make(Logo)) new KeptRasters(game.Host).Keep(made);
        var path = Assert.Single(game.Host.Data.List(KeptRasters.Folder));
        var bytes = game.Host.Data.Read(path)!;
        // A cut file loses its second half and ignores the offset; in the other cases one bit
        // flips, counted from the end when the offset is negative.
        if (damaged == "its length") bytes = bytes[..(bytes.Length / 2)];
        else bytes[at < 0 ? bytes.Length + at : at] ^= 0x10;
        game.Host.Data.Write(path, bytes);

        Assert.Null(new KeptRasters(game.Host).Find(Logo));
        Assert.Empty(game.Host.Data.List(KeptRasters.Folder));
    }

    [Fact]
    public void OverItsBudgetWhatThisRunDidNotUseGoesFirst()
    {
        using var game = TestGame.Empty();
        using var logo = Raster.Make(Logo);
        using var cushion = Raster.Make(Cushion);
        new KeptRasters(game.Host).Keep(logo);
        // Room for the logo's file and 100 bytes more, too little for both files together.
        var budget = game.Host.Data.Read(Assert.Single(game.Host.Data.List(KeptRasters.Folder)))!.Length + 100;

        new KeptRasters(game.Host) { Budget = budget }.Keep(cushion);
        var next = new KeptRasters(game.Host) { Budget = budget };
        Assert.Null(next.Find(Logo));
        // Finding the cushion marks it as used in this run, so the logo kept afterwards is the one
        // that has to give way.
        using (next.Find(Cushion)) next.Keep(logo);
        Assert.Single(game.Host.Data.List(KeptRasters.Folder));
        Assert.NotNull(next.Find(Cushion));
    }

    [Fact]
    public async Task TheLoaderTakesAKeptRasterInPlaceOfMakingOneAndKeepsWhatItMakes()
    {
        var data = new MemoryFileStore();
        // Must equal the key the loader builds from the 192 by 88 canvas units asked for in
        // StartedWith, which come to half as many pixels.
        var cushion = Cushion with { Size = RasterKey.Whole(new Vector2(96, 44)) };
        using (var game = await StartedWith(data, cushion))
        {
            Assert.Single(data.List(KeptRasters.Folder));

            // Under the cushion's name, the logo: what the next run shows can only have been read.
            using var logo = Raster.Make(Logo with { Size = cushion.Size });
            data.Delete(Assert.Single(data.List(KeptRasters.Folder)));
            new KeptRasters(game.Host).Keep(new Raster(cushion, logo.Image));
        }
        using (var game = await StartedWith(data, cushion))
        {
            using var logo = Raster.Make(Logo with { Size = cushion.Size });
            Assert.Equal(Pixels(logo), Pixels(game.App.Rasters.Find(cushion)!));
        }
    }

    /// <summary>A run on that data folder whose loader has made the cushion ahead, or read it, by the second frame.</summary>
    private static async Task<TestGame> StartedWith(MemoryFileStore data, RasterKey cushion)
    {
        var game = TestGame.Empty(new HeadlessHost { Data = data });
        // Set before the first frame, because that frame hands the request to the loader. The
        // second frame, after the wait, takes over what was loaded.
        game.App.Rasters.Kept = new KeptRasters(game.Host);
        Preload.OnCanvas(cushion.Sprite, new Vector2(192, 88));
        game.Film(1).Dispose();
        await game.App.ArtLoader.Work;
        game.Film(1).Dispose();
        return game;
    }

    private static byte[] Pixels(Raster raster)
    {
        using var pixmap = raster.Image.PeekPixels();
        // Copied, since the span points into memory of the image, which the caller may dispose.
        return pixmap.GetPixelSpan().ToArray();
    }
}
