using System.Collections;
using System.Reflection;

namespace Mirvale.Tests;

/// <summary>What apps running side by side in one process may share: nothing that one of them changes.</summary>
public class SharedStateTests
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The statics that every app shares on purpose, each safe on any thread.</summary>
    private static readonly HashSet<string> Shared =
    [
        // Caches of what the shipped content makes, the same for every app: sprites and their parsed drawings within
        // one budget, typefaces, sound clips, the table of parts, and what the engine knows of each component type.
        "Mirvale.Engine.Sprite.Loaded",
        "Mirvale.Engine.ArtMemory.Held",
        "Mirvale.Engine.ArtMemory.Retired",
        "Mirvale.Engine.ArtMemory.s_frame",
        "Mirvale.Engine.ArtMemory.s_users",
        "Mirvale.Engine.ArtMemory.s_retiredCount",
        "Mirvale.Engine.ArtMemory.<Budget>k__BackingField",
        "Mirvale.Engine.ArtMemory.<Bytes>k__BackingField",
        "Mirvale.Engine.ArtMemory.<DroppedCount>k__BackingField",
        "Mirvale.Engine.Typefaces.Loaded",
        "Mirvale.Engine.AudioClip.ByName",
        "Mirvale.Engine.PartTable.s_read",
        "Mirvale.Engine.Component.FrameHooksByType",
        "Mirvale.Engine.AppLocals.s_count",

        // Made once from code alone, when first asked for; two threads that race make it twice, alike.
        "Mirvale.Home.CatMoves.<Attentive>k__BackingField",
        "Mirvale.Home.CatMoves.<Curious>k__BackingField",
        "Mirvale.Home.CatMoves.<Walk>k__BackingField",
        "Mirvale.Home.CatMoves.<Doze>k__BackingField",
        "Mirvale.Home.CatMoves.<Giggle>k__BackingField",
        "Mirvale.Home.CatMoves.<Wash>k__BackingField",
        "Mirvale.Home.CatMoves.<Stretch>k__BackingField",
        "Mirvale.Home.CatMoves.<Pounce>k__BackingField",
        "Mirvale.Home.CatMoves.<Chase>k__BackingField",
        "Mirvale.Home.CatMoves.<Wave>k__BackingField",
        "Mirvale.Home.CatMoves.<Cheer>k__BackingField",
        "Mirvale.Rewards.RewardKinds.<Table>k__BackingField",
        "Mirvale.LevelScreen.ActionInfo.<types>k__BackingField",
        "Mirvale.LevelScreen.ScriptTemplates.<All>k__BackingField",
        "Mirvale.LevelScreen.Digits.<Pictures>k__BackingField",
    ];

    [Fact]
    public void EveryStaticOfTheEngineAndTheGameIsBoundToItsAppOrNeverChanges()
    {
        var changeable = new[] { typeof(App).Assembly, typeof(MirvaleGame).Assembly }
            .SelectMany(assembly => assembly.GetTypes())
            .SelectMany(SelfAndGenericBases)
            .Distinct()
            .Where(type => !type.ContainsGenericParameters && !type.FullName!.Contains('<'))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsLiteral && !field.Name.StartsWith("<>") && !IsThreadBound(field) && !IsFixed(field))
            .Select(field => $"{field.DeclaringType!.FullName!.Split('`')[0]}.{field.Name}")
            .Where(name => !Shared.Contains(name))
            .ToList();

        Assert.True(changeable.Count == 0, "Changeable statics:\n" + string.Join('\n', changeable));
    }

    private static IEnumerable<Type> SelfAndGenericBases(Type type)
    {
        yield return type;
        for (var above = type.BaseType; above is not null; above = above.BaseType)
            if (above.IsGenericType) yield return above;
    }

    private static bool IsThreadBound(FieldInfo field) => field.IsDefined(typeof(ThreadStaticAttribute));

    // A field that is never assigned again, of a type that offers no way to change it (an array is taken on trust).
    private static bool IsFixed(FieldInfo field)
    {
        var type = field.FieldType;
        if (!field.IsInitOnly) return false;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(AppLocal<>)) return true;
        if (typeof(ISignal).IsAssignableFrom(type)) return false;
        return !typeof(IEnumerable).IsAssignableFrom(type) || type == typeof(string) || type.IsArray
            || type.Namespace == "System.Collections.Immutable"
            || (type.IsInterface && !IsChangeableInterface(type));
    }

    private static bool IsChangeableInterface(Type type) => type.GetInterfaces().Append(type)
        .Any(each => each.IsGenericType && each.GetGenericTypeDefinition() is var kind
            && (kind == typeof(ICollection<>) || kind == typeof(IList<>) || kind == typeof(IDictionary<,>)));
}
