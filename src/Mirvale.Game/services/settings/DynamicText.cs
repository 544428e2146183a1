namespace Mirvale.Services;

/// <summary>Fills a label with the translation of a term, once, when it is created.</summary>
public sealed class DynamicText : Component
{
    public required Label name { get; init; }
    public required string keyId { get; init; }

    public static string Translate(string key)
    {
        var text = Localization.Translate(key);
        Log.Info($"{key}: {text}");
        return text;
    }

    protected override void OnCreate() => name.Text = Translate(keyId);
}
