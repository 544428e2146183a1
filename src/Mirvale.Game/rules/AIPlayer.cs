namespace Mirvale.Rules;

/// <summary>Plays a level by itself, for whoever is testing it. Each rule kind may have one.</summary>
public abstract class AIPlayer
{
    private static List<AIPlayer> players => field ??=
        [.. Utils.FindInheritorTypes<AIPlayer>().Where(kind => !kind.IsAbstract).Select(Make)];

    /// <summary>A fresh player that knows the session's rule, if there is one.</summary>
    public static AIPlayer? Create(SessionInfo session) =>
        players.Find(player => player.IsSuitableFor(session)) is { } suitable ? Make(suitable.GetType()) : null;

    public abstract bool IsSuitableFor(SessionInfo session);

    public abstract Routine Work(SessionInfo session);

    private static AIPlayer Make(Type kind) => (AIPlayer)Activator.CreateInstance(kind)!;
}
