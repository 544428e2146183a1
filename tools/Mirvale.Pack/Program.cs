/*
 * Runs one of four jobs, chosen by the number of arguments and the last one: room bundles, the
 * part table, the program's icon or, given just two folders, the levels. The levels job gathers a
 * build for each table row and each hand-made file without a row, writes the documents that
 * changed and then deletes stale ones. It returns 0 on success, 1 for a mistake in a level or the
 * table, and 2 for arguments that fit no job.
 */
using Mirvale.Pack;
using Mirvale.Pack.Bundles;
using Mirvale.Pack.Catalog;

if (args is [var roomContent, var bundleOutput, "--bundles"])
{
    var packed = RoomBundles.Pack(roomContent, bundleOutput).ToHashSet();
    // Whatever Pack does not list is deleted, so its paths must be full ones to match.
    foreach (var stale in Directory.GetFiles(bundleOutput, "*", SearchOption.AllDirectories)
                 .Select(Path.GetFullPath).Where(path => !packed.Contains(path)))
        File.Delete(stale);
    return 0;
}

if (args is [var art, var table, "--parts"])
{
    WriteIfChanged(table, PartMeasure.Table(art));
    return 0;
}

if (args is [var drawing, var icon, "--icon"])
{
    // The full path comes first because a bare file name has an empty folder part, which
    // CreateDirectory refuses.
    Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(icon))!);
    File.WriteAllBytes(icon, ProgramIcon.Draw(File.ReadAllText(drawing)));
    return 0;
}

if (args is not [var content, var output])
{
    Console.Error.WriteLine(
        "Usage: Mirvale.Pack CONTENT_FOLDER OUTPUT_FOLDER [--bundles], ART_FOLDER TABLE --parts, or SVG ICO --icon");
    return 2;
}

var levels = Path.Combine(content, "levels");
LevelCatalog catalog;
try
{
    catalog = LevelCatalog.Open(levels);
}
catch (LevelSourceException mistake)
{
    Console.Error.WriteLine($"{Path.Combine(levels, LevelTable.FileName)}({mistake.Line}): error LEVEL: {mistake.Message}");
    return 1;
}

// A hand-made file that the table has no row for yet is built as it stands.
var untuned = catalog.HandMadeFiles.Keys.Except(catalog.Rows.Select(row => row.Level))
    .Select(level => (Level: level, Build: (Func<string>)(() =>
        LevelCompiler.Compile(File.ReadAllText(catalog.HandMadeFiles[level]), level))));
// Both lists hold functions, so a level is compiled inside the loop's try, where its number is at
// hand for the message.
var tuned = catalog.Rows.Select(row => (row.Level, Build: (Func<string>)(() => catalog.Compile(row))));

var wanted = new HashSet<string>();
foreach (var (level, build) in tuned.Concat(untuned))
{
    try
    {
        var path = Path.GetFullPath(Path.Combine(output, LevelCompiler.PathOf(level)));
        if (!wanted.Add(path)) throw new LevelSourceException(1, $"There is a second level {level}.");
        WriteIfChanged(path, build());
    }
    catch (LevelSourceException mistake)
    {
        // In the form in which the build and editors recognise an error.
        var file = catalog.HandMadeFiles.GetValueOrDefault(level) ?? Path.Combine(levels, LevelTable.FileName);
        Console.Error.WriteLine($"{file}({mistake.Line}): error LEVEL: level {level}: {mistake.Message}");
        return 1;
    }
}

// Reached only when every level was built; a mistake returns earlier and deletes nothing.
foreach (var stale in Directory.GetFiles(output, "*", SearchOption.AllDirectories).Select(Path.GetFullPath).Except(wanted))
    File.Delete(stale);
return 0;

static void WriteIfChanged(string path, string text)
{
    // An unchanged file is left alone and keeps its modification time.
    if (File.Exists(path) && File.ReadAllText(path) == text) return;
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    File.WriteAllText(path, text);
}
