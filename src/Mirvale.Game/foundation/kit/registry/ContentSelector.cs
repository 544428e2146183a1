namespace Kestrane.GameCore;

/// <summary>
/// Marks a member that holds one of the registered templates, optionally one that carries a given kind.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ContentSelector(Type? targetType = null) : Attribute
{
    public Type? targetType { get; } = targetType;
}
