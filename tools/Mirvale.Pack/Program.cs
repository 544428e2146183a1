using Mirvale.Pack;

if (args is not [var content, var output])
{
    Console.Error.WriteLine("Usage: Mirvale.Pack CONTENT_FOLDER OUTPUT_FOLDER");
    return 2;
}

var wanted = new HashSet<string>();
foreach (var file in Directory.EnumerateFiles(Path.Combine(content, "levels"), "*.level", SearchOption.AllDirectories))
{
    try
    {
        var number = LevelCompiler.NumberOf(file);
        var path = Path.GetFullPath(Path.Combine(output, LevelCompiler.PathOf(number)));
        if (!wanted.Add(path)) throw new LevelSourceException(1, $"There is a second level {number}.");
        WriteIfChanged(path, LevelCompiler.Compile(File.ReadAllText(file), number));
    }
    catch (LevelSourceException mistake)
    {
        // In the form in which the build and editors recognise an error.
        Console.Error.WriteLine($"{file}({mistake.Line}): error LEVEL: {mistake.Message}");
        return 1;
    }
}

foreach (var stale in Directory.GetFiles(output, "*", SearchOption.AllDirectories).Select(Path.GetFullPath).Except(wanted))
    File.Delete(stale);
return 0;

static void WriteIfChanged(string path, string text)
{
    if (File.Exists(path) && File.ReadAllText(path) == text) return;
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    File.WriteAllText(path, text);
}
