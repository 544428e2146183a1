using System.Text.Json;

namespace Mirvale.Services;

/// <summary>The stored settings of one integration with an outside service: its class and its fields as JSON.</summary>
public sealed record IntegrationParameters(string typeName, string json)
{
    private static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    public static IntegrationParameters Serialize(object integration) => new(
        integration.GetType().FullName!, JsonSerializer.Serialize(integration, integration.GetType(), WithFields));

    public static IReadOnlyList<Type> KindsOf<T>() =>
        [.. Utils.FindInheritorTypes<T>().Where(kind => !kind.IsAbstract)];

    /// <summary>
    /// One integration of each kind, from its stored settings when it has some. Unreadable ones are left out.
    /// </summary>
    public static List<T> CreateAll<T>(IReadOnlyList<Type> kinds, IReadOnlyList<IntegrationParameters> stored)
        where T : class =>
    [
        .. kinds
            .Select(kind => stored.FirstOrDefault(entry => entry.typeName == kind.FullName) is { } entry
                ? entry.Deserialize(kinds)
                : Activator.CreateInstance(kind))
            .OfType<T>(),
    ];

    /// <summary>Null when the class is not among the kinds or the text cannot be read.</summary>
    public object? Deserialize(IReadOnlyList<Type> kinds)
    {
        if (kinds.FirstOrDefault(kind => kind.FullName == typeName) is not { } type) return null;
        try
        {
            return JsonSerializer.Deserialize(json, type, WithFields);
        }
        catch (JsonException exception)
        {
            Log.Exception(exception, $"the settings of {typeName}");
            return null;
        }
    }
}
