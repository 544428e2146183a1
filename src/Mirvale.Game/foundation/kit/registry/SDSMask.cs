namespace Kestrane.GameCore;

/// <summary>Removes its node unless all the build features that it needs are switched on.</summary>
public sealed class SDSMask : Component
{
    public string[] requirements { get; init; } = [];

    protected override void OnCreate()
    {
        if (Content.instance is null) Log.Error("Content manager is not found");
        if (requirements.Except(Content.instance?.SDSymbols ?? []).Any()) Node.Destroy();
    }
}
