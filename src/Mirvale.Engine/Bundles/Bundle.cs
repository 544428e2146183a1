using System.Text;

namespace Mirvale.Engine;

/// <summary>
/// An opened archive of data: files by their paths, and the scenes that the game builds from them. Nothing in it
/// runs. While it is loaded its scenes can be loaded; unloading keeps what was already made from it.
/// </summary>
public sealed class Bundle
{
    private readonly IReadOnlyDictionary<string, byte[]> _files;
    private readonly Dictionary<string, SceneDefinition> _scenes = [];

    internal Bundle(string name, IReadOnlyDictionary<string, byte[]> files) => (Name, _files) = (name, files);

    /// <summary>The address that it came from.</summary>
    public string Name { get; }

    public IEnumerable<string> Paths => _files.Keys;

    public bool IsLoaded => App.Current.Bundles.Contains(this);

    /// <summary>The bundles that are loaded now, oldest first.</summary>
    public static IReadOnlyList<Bundle> Loaded => App.Current.Bundles;

    /// <summary>Reads an archive without loading it, for tools that look into bundles outside a running game.</summary>
    /// <exception cref="InvalidDataException">The archive is refused; the message says why.</exception>
    public static Bundle Open(string name, byte[] archive, BundleLimits? limits = null) =>
        BundleArchive.Open(archive, limits ?? new BundleLimits()) is { Files: { } files }
            ? new Bundle(name, files)
            : throw new InvalidDataException($"{name}: {BundleArchive.Open(archive, limits ?? new BundleLimits()).Refusal}");

    public byte[]? Read(string path) => _files.GetValueOrDefault(path);

    public string? ReadText(string path) => Read(path) is { } bytes ? Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF') : null;

    /// <summary>Offers a scene for as long as the bundle stays loaded.</summary>
    public void AddScene(SceneDefinition scene) => _scenes[scene.Name] = scene;

    internal SceneDefinition? Scene(string name) => _scenes.GetValueOrDefault(name);

    public void Unload() => App.Current.Bundles.Remove(this);

    public static void UnloadAll() => App.Current.Bundles.Clear();

    /// <summary>A scene of any loaded bundle, the newest first.</summary>
    internal static SceneDefinition? FindScene(string name)
    {
        var loaded = App.Current.Bundles;
        for (var i = loaded.Count - 1; i >= 0; i--)
            if (loaded[i].Scene(name) is { } scene)
                return scene;
        return null;
    }
}
