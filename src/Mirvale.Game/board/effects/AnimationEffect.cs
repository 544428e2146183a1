namespace Mirvale.Board;

/// <summary>An object that plays one clip and is gone.</summary>
public class AnimationEffect : IEffect, IAnimated
{
    public const string clipName = "Effect";

    public override bool IsComplete() => animator?.IsPlaying() != true;

    public override void Launch()
    {
        // One that is part of another effect was never emitted.
        if (animator is null) Initialize();
        animator?.Play(clipName);
    }

    public virtual IEnumerable<string> GetAnimationNames() => [clipName];
}
