namespace Mirvale.Home;

/// <summary>The states of a room's cat, and the values of the parameter that asks for them.</summary>
public static partial class CatMoves
{
    public const string Parameter = "animation", Blend = "Blend", Victory = "Victory";
    public const int Idle = 1, Meditation = 2, Tapped = 3, Walking = 18, FirstReaction = 101, LastReaction = 105;

    public static Animator Animator() => CatRig.WithSignsOfLife(new Animator());
}
