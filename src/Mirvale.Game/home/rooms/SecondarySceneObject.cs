namespace Mirvale.Home;

/// <summary>A decoration that appears, for good, once the object that it belongs to is on offer and in sight.</summary>
public sealed class SecondarySceneObject : Component
{
    public required SceneObject mainSceneObject { get; init; }

    private Image myImage => field ??= Node.Require<Image>();

    public void UpdateObj()
    {
        if (Node.Get<ClipPlayer>() is not { DefaultClip: { } clip } player) return;
        player.Enabled = true;
        player.Play(clip);
    }

    protected override void OnCreate()
    {
        myImage.Enabled = false;
        UpdateObj();
    }

    protected override void OnUpdate()
    {
        if (!myImage.Enabled && mainSceneObject is { myImage.Enabled: true, isEligibleToUnlock: 1 })
            myImage.Enabled = true;
    }
}
