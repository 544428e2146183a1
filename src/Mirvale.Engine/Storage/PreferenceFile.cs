using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Mirvale.Engine;

/// <summary>
/// The store on the disk: one JSON object, and a second copy to fall back on. Each is replaced atomically, so
/// whenever the game is killed, both hold either the old state or the new one.
/// </summary>
internal sealed class PreferenceFile(IFileStore files)
{
    public const string Main = "preferences.json";
    public const string GoodCopy = "preferences.good.json";

    // Damaged files that could not be moved yet. Nothing is written until they have been.
    private readonly List<string> _toSetAside = [];

    /// <param name="recovered">True when the values came from the good copy, so the main file needs writing.</param>
    public Dictionary<string, object> Load(out bool recovered)
    {
        var values = TryRead(Main);
        recovered = values is null && (values = TryRead(GoodCopy)) is not null;
        if (recovered) Log.Warning("The last good copy of the save was loaded.");

        try
        {
            SetDamagedAside();
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Log.Warning($"The damaged save cannot be set aside yet: {exception.Message}");
        }
        return values ?? [];
    }

    public void Write(KeyValuePair<string, object>[] values)
    {
        SetDamagedAside();
        var json = Serialize(values);
        files.Replace(Main, json);
        files.Replace(GoodCopy, json);
    }

    private Dictionary<string, object>? TryRead(string path)
    {
        try
        {
            return files.ReadText(path) is { } text ? Parse(text) : null;
        }
        catch (Exception exception) when (exception.IsFileFailure() || exception is JsonException or InvalidOperationException)
        {
            Log.Warning($"{path} is damaged: {exception.Message}");
            _toSetAside.Add(path);
            return null;
        }
    }

    private void SetDamagedAside()
    {
        for (; _toSetAside is [var path, ..]; _toSetAside.RemoveAt(0))
            if (files.Exists(path)) files.Move(path, files.UnusedName("preferences.damaged", ".json"));
    }

    private static Dictionary<string, object> Parse(string text)
    {
        using var document = JsonDocument.Parse(text);
        var values = new Dictionary<string, object>();
        foreach (var entry in document.RootElement.EnumerateObject()) values[entry.Name] = ValueOf(entry);
        return values;
    }

    private static object ValueOf(JsonProperty entry) => entry.Value.ValueKind switch
    {
        JsonValueKind.String => entry.Value.GetString()!,
        JsonValueKind.Number when entry.Value.TryGetInt32(out var whole) => whole,
        JsonValueKind.Number when entry.Value.TryGetSingle(out var real) && float.IsFinite(real) => real,
        _ => throw new JsonException($"\"{entry.Name}\" is neither a number nor a text."),
    };

    private static ReadOnlySpan<byte> Serialize(KeyValuePair<string, object>[] values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        foreach (var (key, value) in values)
        {
            json.WritePropertyName(key);
            if (value is int whole) json.WriteNumberValue(whole);
            else if (value is float real) json.WriteRawValue(FloatText(real));
            else json.WriteStringValue((string)value);
        }
        json.WriteEndObject();
        json.Flush();
        return buffer.WrittenSpan;
    }

    /// <summary>Always has a point or an exponent, which is how a float is told from an int when it is read back.</summary>
    private static string FloatText(float value)
    {
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        return text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0";
    }
}
