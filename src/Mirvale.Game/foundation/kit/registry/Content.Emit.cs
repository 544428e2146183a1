namespace Kestrane.GameCore;

// Every Emit answers null when the scene has no registry, and throws when it is asked for what is not registered.
public sealed partial class Content
{
    private const string WrongReference = "This is a wrong reference. Use only original references from Content "
        + "manager or instances which was created by original reference.";

    private const string WrongName = "This is a wrong name. Content manager dosn't contain anything like this.";
    private const string WrongKind = "The ref type must be assignable from ILiveContent";

    /// <summary>
    /// A new live object from the template of a prefab or of a live object, or the first of its kind.
    /// </summary>
    public static T? Emit<T>(T? reference = null) where T : ILiveContent
    {
        if (Ready is not { } registry) return null;
        var template = reference is null ? registry.FirstCarrying(typeof(T)) : registry.TemplateOf(reference);
        return template is null ? null : (T)BringToLife(template, typeof(T));
    }

    public static T? Emit<T>(string name) where T : ILiveContent => (T?)Emit(typeof(T), name);

    public static ILiveContent? Emit(string name) => Emit<ILiveContent>(name);

    /// <summary>
    /// A new live object from the template of that name, or without a name from the first of its kind.
    /// </summary>
    public static ILiveContent? Emit(Type kind, string? name = null)
    {
        if (Ready is not { } registry) return null;
        var named = name is null ? null : registry.content.Get(name) ?? throw new ArgumentException(WrongName);
        if (!kind.IsAssignableTo(typeof(ILiveContent))) throw new ArgumentException(WrongKind);

        var template = named ?? registry.FirstCarrying(kind);
        return BringToLife(template ?? throw new ArgumentException($"No template carries a {kind.Name}."), kind);
    }

    private static ILiveContent BringToLife(Template template, Type kind)
    {
        var clone = template.Build();
        var live = (ILiveContent?)clone.Components.FirstOrDefault(kind.IsInstanceOfType)
            ?? throw new ArgumentException($"The template {template} carries no {kind.Name}.");
        live.original = template.Prototype;
        clone.Spawn();
        ILiveContent.Add(live);
        return live;
    }

    private Template TemplateOf(ILiveContent reference)
    {
        if (reference.original?.Template is { } source) return source;
        return content.Get(reference.Node.Name) is { } template && template.Prototype == reference.Node
            ? template
            : throw new ArgumentException(WrongReference);
    }
}
