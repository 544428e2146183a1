namespace Mirvale.Board;

/// <summary>What a clip can have its object do at a marked moment.</summary>
public sealed class ChipAnimationEvent : Component
{
    private const float CrossFadeTime = 0.2f;

    public void PlayAnimation(string name)
    {
        var player = Node.Require<ClipPlayer>();
        if (Node.Get<ContentAnimator>()?[name]?.clip is { } clip) name = player.Add(clip).Name;
        player.CrossFade(name, CrossFadeTime);
    }

    public void DestroyIt() => Node.Destroy();

    /// <summary>Plays one of the game's named sounds, whether or not a level is being played.</summary>
    public void SoundShot(string name) => AudioAssistant.Shot(name);
}
