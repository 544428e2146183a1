namespace Mirvale.Foundation;

/// <summary>
/// The cat of the menus, which sways, swings its tail and can be cheered up. Its origin is at its feet.
/// </summary>
public static class SittingCat
{
    private static readonly Clip Idle = Clip("Idle").Call<CatRig>(rig => rig.ActedFace = null)
        .On(CatRig.Head).FromRotation(-4).Rotate(4, 2.4f, Ease.InOutSine).Then().Rotate(-4, 2.4f, Ease.InOutSine)
        .Looping();

    private static readonly Clip Tail = Clip("Tail")
        .On(CatRig.Tail).FromRotation(-7).Rotate(7, 0.9f, Ease.InOutSine).Then().Rotate(-7, 0.9f, Ease.InOutSine)
        .Looping();

    private static readonly Clip Cheer = Clip("Cheer").Call<CatRig>(rig => rig.ActedFace = CatFace.Laughing)
        .On(CatRig.Trunk).Scale(1.08f, 0.9f, 0.1f)
        .Then().Scale(0.96f, 1.08f, 0.16f).On(CatRig.Head).Rotate(9, 0.16f)
        .Then().On(CatRig.Trunk).Scale(1, 0.4f, Ease.OutBack).On(CatRig.Head).Rotate(-6, 0.4f, Ease.InOutSine)
        .Pause(0.4f);

    /// <param name="size">1 is 640 by 720 canvas units.</param>
    public static Node Build(Coat coat, float size) => CatRig.Build(coat, size).With(
        CatRig.WithSignsOfLife(new Animator { Unscaled = true, Speed = Rng.Looks.Range(0.85f, 1.15f) })
            .State(Idle).State(Cheer).Layer(Tail)
            .OnTrigger(Animator.AnyState, Cheer.Name, Cheer.Name, fade: 0.05f).AtEnd(Cheer.Name, Idle.Name));

    /// <summary>
    /// A cat for a canvas, standing on the bottom of its rectangle, that springs back from a tap, cheers and meows.
    /// </summary>
    public static RectNode Tappable(Coat coat, float size)
    {
        var cat = Build(coat, size);
        var spring = new UITweenButton { tweenScaleDown = 0.9f };
        return new RectNode($"{coat} cat").Pivoted(Anchor.Bottom).Sized(400 * size, 640 * size).Holding(cat)
            .With(spring)
            .With(new Button(() =>
            {
                spring.OnInteraction();
                MakeHappy(cat);
                AudioManager.instance?.PlayOneShot(AudioManager.AllSounds.MEOW);
            }));
    }

    /// <summary>Has a cat made by <see cref="Build"/> bounce and beam for a moment.</summary>
    public static void MakeHappy(Node cat) => cat.Require<Animator>().SetTrigger(Cheer.Name);

    /// <summary>The head alone, as one still picture.</summary>
    public static Sprite Portrait(Coat coat) => CatRig.Portrait(Fur.Of(coat));
}
