namespace Mirvale.LevelScreen;

/// <summary>Something that a script brings on and takes off with the clips "Show" and "Hide".</summary>
public abstract class ScriptActor : ILiveContent, IAnimated
{
    public ContentAnimator animator => field ??= Node.Require<ContentAnimator>();

    public IEnumerable<string> GetAnimationNames() => ["Show", "Hide"];

    protected Routine Enter()
    {
        Node.Active = true;
        yield return animator.PlayAndWait("Show");
    }

    protected Routine Leave()
    {
        yield return animator.PlayAndWait("Hide");
        Node.Active = false;
    }
}
