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
}
