/*
 * Builds the nodes and clips for a cake's burst, its sparks and a mix's rocket.
 * StrikeEffect.Flight drives the two flights: it plays the departure clip, waits out the delay,
 * flies, then plays the arrival clip. It finds clips and left-behind children by name, so they
 * have to carry Departure or Arrival. Both flights keep the default gravityLocker, so a longer
 * Charge also holds the pieces still for longer.
 */
using static Mirvale.Board.Fx;

namespace Mirvale.Board;

// What the cake and the rocket send across the board. The rules wait for these flights.
public static partial class EffectTemplates
{
    /// <summary>How long the cake winds up before its sparks leave.</summary>
    public const float Charge = 0.35f;

    /// <summary>
    /// The five turns last 0.05 + 0.06 + 0.06 + 0.05 + 0.05 = 0.27 seconds, the same as the
    /// swelling's Charge - 0.08. Change Charge and the turns have to be timed again.
    /// </summary>
    private static readonly Clip Charging = Clip("Charging")
        .On("Glow").FromScale(0.2f).Scale(1, Charge).Rotate(-120, Charge + 0.2f, Ease.Linear)
        .On("Cake").Scale(1.12f, 0.85f, 0.08f).Stagger(0.08f).Scale(1.55f, Charge - 0.08f, Ease.OutBack)
        .Rotate(9, 0.05f).Stagger(0.05f).Rotate(-11, 0.06f).Stagger(0.06f).Rotate(12, 0.06f).Stagger(0.06f)
        .Rotate(-12, 0.05f).Stagger(0.05f).Rotate(0, 0.05f)
        .At(Charge).Scale(1.9f, 0.06f).Stagger(0.06f).Scale(0, 0.12f, Ease.InQuad)
        .On("Glow").Scale(0, 0.14f, Ease.InQuad);

    /// <summary>
    /// Flight plays this before it waits out the delay, so the clip itself keeps the star at scale
    /// 0 until Charge.
    /// </summary>
    private static readonly Clip SparkWaiting = Clip(StrikeEffect.Departure).On("Star").FromScale(0)
        .At(Charge).Scale(1, 0.08f).Rotate(-500, 0.8f, Ease.Linear)
        .On("Wake").SetActive(true).On("Tail").FromScale(0).Scale(1, 0.14f, Ease.InQuad);

    /// <summary>
    /// Flight unlocks gravity without waiting for this clip, but the spark is complete only when it
    /// ends.
    /// </summary>
    private static readonly Clip SparkLanding = Clip(StrikeEffect.Arrival)
        .On("Wake").SetActive(true).Fade(0, 0.17f).On("Tail").Scale(0, 0.08f)
        .On("Star").Scale(1.7f, 0.05f).Stagger(0.05f).Scale(0, 0.12f, Ease.InQuad);

    /// <summary>
    /// Two steps of 0.25 seconds fill the flight, which at speed 2 lasts 1 / 2 = 0.5 seconds.
    /// </summary>
    private static readonly Clip RocketLeaving = Clip(StrikeEffect.Departure).On("Nose/Icon").FromScale(0.8f)
        .Scale(1.6f, 0.25f).Then().Scale(1.1f, 0.25f, Ease.InQuad);

    /// <summary>
    /// The icon vanishes at once, because the impact is activated in the same step.
    /// </summary>
    private static readonly Clip RocketLanding = Clip(StrikeEffect.Arrival)
        .On("Nose/Icon").SetScale(0).On("Wake").Fade(0, 0.15f);

    /// <summary>It shows a cake of its own, because in a mix the piece itself is gone at once.</summary>
    public static readonly Template CakeBurst = new("CakeBurst", () => Burst(
            Picture("Glow", Flash, 1.8f, 8).Tinted(isLight: true),
            Picture("Cake", BombTemplates.CakePicture, PieceLook.CellSize, 9),
            Wave(2.9f, 0.28f, Charge),
            Debris(Confetti, 22, 0.26f, 8, 0.9f, Charge).InAllColors())
        .With(ClipPlayer.Playing(Charging), Sounding("CakeCharge"), new BoardShake(0.04f, 0.18f, Charge)));

    /// <summary>
    /// RocketEffect draws speed and offset from Rng.Game, so these ranges alter when a strike lands
    /// and not just its looks. The delay must match the waiting in SparkWaiting.
    /// </summary>
    public static readonly Template CakeSpark = new("CakeSpark", () => new Node("CakeSpark")
        .With(
            new RocketEffect
            {
                delay = Charge,
                speed = new(7, 11),
                offsetDistace = new(1, 2.2f),
                offsetAngle = new(0, 360),
            },
            new ContentAnimator(SparkWaiting, SparkLanding),
            new ContentSound((StrikeEffect.Arrival, "CakeHit")))
        .Holding(
            new Node("Tail").With(new NoseFirst()).Holding(
                Picture("Streak", Ray, 1.2f, 5).At(0, -0.5f).Turned(90).Tinted(isLight: true)),
            Wake(Spark, 22, 0.3f, 0.28f, Place(4)).Hidden(),
            Picture("Star", Star, 0.34f, 6),
            Burst().With(Sounding("CakeSpark")).Named(StrikeEffect.Departure).Hidden()));

    public static readonly Template RocketBlast = new("RocketBlast", RocketImpact);

    /// <summary>A rocket that a mix sends off.</summary>
    public static readonly Template RocketFlight = new("RocketFlight", () => new Node("RocketFlight")
        .With(
            new NodeEffect { speed = 2, offsetDistace = new(4, 6), offsetAngle = new(10, 170) },
            new ContentAnimator(RocketLeaving, RocketLanding),
            new ContentSound((StrikeEffect.Departure, "RocketLaunch"), (StrikeEffect.Arrival, "RocketHit")))
        .Holding(
            Wake(Puff, 50, 0.4f, 0.35f, new(Layers.UI, OverTheInterface - 1)),
            new Node("Nose").With(new NoseFirst()).Holding(
                PieceLook.Icon(color => BombTemplates.PictureOf(color, "rocket"))
                    .With(new SetSortingLayer { sorting = new(Layers.UI, OverTheInterface) })),
            RocketImpact().Named(StrikeEffect.Arrival).Hidden()));

    /// <summary>
    /// Called anew for each node: RocketBlast uses it as it is, while RocketFlight hides it under
    /// the name Arrival until LeaveBehind moves it to the flight's parent, where it outlives the
    /// rocket.
    /// </summary>
    private static Node RocketImpact() => Burst(
        Wave(1.7f, 0.24f, 0).Tinted(isLight: true),
        Cloud(6, 0.55f, 0.55f, 0),
        Debris(Star, 6, 0.28f, 5.5f, 0.55f, 0).Tinted(),
        Flare(1.4f, 0.16f, 0));
}
