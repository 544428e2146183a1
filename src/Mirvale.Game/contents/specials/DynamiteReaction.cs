namespace Mirvale.Contents;

/// <summary>Counts every dynamite down by one, last of all that happens after a move.</summary>
public sealed class DynamiteReaction : Reaction
{
    /// <summary>The blast is to be seen before the offer covers it.</summary>
    private const float BlastSeconds = 0.7f;

    public override int GetPriority() => 200;

    public override ReactionType GetReactionType() => ReactionType.Move;

    public override IEnumerator<ModeStep> React()
    {
        var lit = ILiveContent.GetAll<Dynamite>(dynamite => dynamite is { isActiveContent: true, destroying: false });
        foreach (var dynamite in lit) dynamite.CountDown();

        var blown = lit.FindAll(dynamite => dynamite.HasBlown);
        if (blown.Count == 0) yield break;

        foreach (var dynamite in blown) dynamite.Explosion();
        yield return Wait.Seconds(BlastSeconds);
        yield return ReactionResult.Gravity;
    }
}
