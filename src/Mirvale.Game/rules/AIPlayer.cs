namespace Mirvale.Rules;

/// <summary>Plays a level by itself, for whoever is testing it. Each rule kind may have one.</summary>
public abstract class AIPlayer
{
    // One of each kind, only asked which sessions it suits: the same for every app, so they are shared.
    private static readonly AIPlayer[] Players =
        [.. Utils.FindInheritorTypes<AIPlayer>().Where(kind => !kind.IsAbstract).Select(Make)];

    /// <summary>A fresh player that knows the session's rule, if there is one.</summary>
    public static AIPlayer? Create(SessionInfo session) =>
        Array.Find(Players, player => player.IsSuitableFor(session)) is { } suitable ? Make(suitable.GetType()) : null;

    public abstract bool IsSuitableFor(SessionInfo session);

    public abstract Routine Work(SessionInfo session);

    private static AIPlayer Make(Type kind) => (AIPlayer)Activator.CreateInstance(kind)!;
}
