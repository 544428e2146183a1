namespace Mirvale.Foundation;

/// <summary>Keeps its node, and the analytics beside it, from one scene to the next.</summary>
public sealed class CommonAssets : Lasting<CommonAssets>
{
}
