namespace Mirvale.Engine;

/// <summary>
/// How many of the engine's things are alive in the game's world at one moment, to tell a leak from a cache. No
/// behaviour may depend on them.
/// </summary>
public sealed record LiveCounts
{
    /// <summary>Nodes in the tree, inactive ones included, and their components.</summary>
    public int Nodes { get; init; }

    public int Components { get; init; }

    /// <summary>Components with a per-frame or late hook.</summary>
    public int Updating { get; init; }

    public int Routines { get; init; }
    public int DelayedCalls { get; init; }

    /// <summary>Tweens and clips that move something.</summary>
    public int Animations { get; init; }

    public int Colliders { get; init; }
    public int Canvases { get; init; }
    public int Cameras { get; init; }
    public int Layouts { get; init; }

    /// <summary>Worlds put aside while another is shown, and bundles loaded.</summary>
    public int SuspendedWorlds { get; init; }

    public int Bundles { get; init; }

    /// <summary>Listeners of the engine's own signals: scene openings, language changes and log lines.</summary>
    public int EngineListeners { get; init; }

    /// <summary>Caches that fill up to a bound: rasters within their budget, sprites by the names of the art.</summary>
    public int Rasters { get; init; }

    public int NamedSprites { get; init; }

    /// <summary>What the parsed drawings hold, which the drawing budget bounds.</summary>
    public long ParsedArtBytes { get; init; }

    public static LiveCounts Now()
    {
        var app = App.Current;
        var world = app.Foreground;
        var nodes = world.Scenes.Roots().SelectMany(root => root.SelfAndDescendants()).ToList();
        return new LiveCounts
        {
            Nodes = nodes.Count,
            Components = nodes.Sum(node => node.Components.Count),
            Updating = world.UpdateCount,
            Routines = world.Routines.Count,
            DelayedCalls = world.Calls.Count,
            Animations = world.Animations.Count,
            Colliders = world.Colliders.Count,
            Canvases = world.Canvases.Count,
            Cameras = world.Cameras.Count,
            Layouts = world.Layouts.Groups.Count,
            SuspendedWorlds = app.SuspendedCount,
            Bundles = app.Bundles.Count,
            EngineListeners = world.Scenes.Opened.ListenerCount + app.Terms.Changed.ListenerCount
                + app.Log.Written.ListenerCount,
            Rasters = app.Rasters.Count,
            NamedSprites = Sprite.LoadedCount,
            ParsedArtBytes = ArtMemory.Bytes,
        };
    }
}
