using System.Globalization;

namespace Kestrane.GameCore;

/// <summary>
/// The named templates of a scene. A "prefab" is a template's dormant prototype, good for reading; an "item" is a
/// fresh clone in the active scene; and what is emitted is a clone that has joined the live objects.
/// </summary>
public sealed partial class Content(params IEnumerable<Template> templates) : SingletonAssistant<Content>
{
    private Dictionary<string, Template> content = [];

    public List<Item> cItems { get; } = [.. templates.Select(template => new Item(template))];

    /// <summary>The folders that the templates are filed in.</summary>
    public List<TreeFolder> categories { get; init; } = [];

    /// <summary>The build features that are switched on; see <see cref="SDSMask"/>.</summary>
    public string[] SDSymbols { get; init; } = [];

    public bool IsInitialized { get; private set; }

    private static Content? Ready
    {
        get
        {
            if (instance is { IsInitialized: false }) instance.Initialize();
            return instance;
        }
    }

    /// <summary>Makes every number that is written or read as text independent of the player's region.</summary>
    public static void StartRuntime() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public static Node? GetPrefab(string name) => Ready?.content.Get(name)?.Prototype;

    public static T? GetPrefab<T>(string name) where T : class => GetPrefab(name)?.Get<T>();

    public static T? GetPrefab<T>(Func<T, bool>? condition = null) where T : class =>
        Prefabs(condition).FirstOrDefault();

    public static List<T> GetPrefabList<T>(Func<T, bool>? condition = null) where T : class => [.. Prefabs(condition)];

    public static Node? GetItem(string name) => Clone(name)?.Spawn();

    public static Node? GetItem(string name, Vector2 position, float? rotation = null)
    {
        if (Clone(name) is not { } clone) return null;
        clone.Position = position;
        clone.Rotation = rotation ?? clone.Rotation;
        return clone.Spawn();
    }

    public static T? GetItem<T>(string name) where T : class => GetItem(name)?.Get<T>();

    public static T? GetItem<T>(string name, Vector2 position) where T : class => GetItem(name, position)?.Get<T>();

    /// <summary>A clone of the first template that carries such a component.</summary>
    public static T? GetItem<T>() where T : class => main.FirstCarrying(typeof(T))?.Spawn().Get<T>();

    /// <summary>Indexes the templates by their names, which must be unique.</summary>
    public void Initialize()
    {
        content = cItems.ToDictionary(entry => entry.item.Name, entry => entry.item);
        IsInitialized = true;
    }

    protected override void OnCreate() => Initialize();

    private static Node? Clone(string name) => main.content.Get(name)?.Build();

    private static IEnumerable<T> Prefabs<T>(Func<T, bool>? condition) where T : class
    {
        foreach (var entry in Ready?.cItems ?? [])
            if (entry.item.Prototype.Get<T>() is { } prefab && (condition is null || condition(prefab)))
                yield return prefab;
    }

    private Template? FirstCarrying(Type kind) =>
        cItems.Find(entry => entry.item.Prototype.Components.Any(kind.IsInstanceOfType))?.item;

    /// <summary>A registered template, and the <see cref="TreeFolder.fullPath"/> that it is filed under.</summary>
    public sealed record Item(Template item, string path = "");
}
