/*
 * Keeps a shared table from tag to nodes, which Initialize and Add fill and OnDestroy trims
 * through Remove. Lookups drop nodes that are no longer alive.
 */
namespace Kestrane.GameCore;

/// <summary>
/// Lets nodes be found by a tag. Those of the first scene are listed at start; later ones call <see cref="Add"/>.
/// </summary>
public sealed class ObjectTag : Component
{
    private static Dictionary<string, List<Node>> objects => s_objects.Value;
    private static readonly AppLocal<Dictionary<string, List<Node>>> s_objects = new(() => []);

    /// <summary>
    /// The tag as it was when Add ran, so that Remove finds the right list even if the tag has
    /// changed since.
    /// </summary>
    private string _listedUnder = "";

    public string tag { get; set; } = "";

    public static void Initialize()
    {
        foreach (var root in Scenes.Active.Roots)
            foreach (var tagged in root.GetAllBelow<ObjectTag>(includeInactive: true))
                tagged.Add();
    }

    /// <summary>
    /// FindAll builds a new list, so callers may alter the result without touching the table.
    /// </summary>
    public static List<Node> Get(string tag) => objects.Get(tag)?.FindAll(node => node.IsAlive()) ?? [];

    public static Node? GetFirst(string tag) => Get(tag).FirstOrDefault();

    public static Node? GetRandom(string tag) => Get(tag).GetRandom();

    /// <summary>
    /// Keeps a null for each node without a T.
    /// </summary>
    public static List<T?> Get<T>(string tag) where T : class => Get(tag).ConvertAll(node => node.Get<T>());

    public static T? GetFirst<T>(string tag) where T : class => GetFirst(tag)?.Get<T>();

    public static T? GetRandom<T>(string tag) where T : class => GetRandom(tag)?.Get<T>();

    /// <summary>
    /// Does not check for an existing entry: a second call lists the node twice.
    /// </summary>
    public void Add()
    {
        _listedUnder = tag;
        objects.GetAndAdd(tag).Add(Node);
    }

    public void Remove()
    {
        if (_listedUnder.Length > 0) objects.Get(_listedUnder)?.Remove(Node);
    }

    protected override void OnDestroy() => Remove();
}
