namespace Mirvale.Foundation;

public enum Coat
{
    Ginger,
    Grey,
    Black,
    Cream,
    Chocolate,
    Lilac,
}

/// <summary>The cat of the menus: a cut-out figure that breathes, blinks and swings its tail. Its origin is at its feet.</summary>
public static class SittingCat
{
    private const string Head = "body/skull";

    /// <summary>For each coat: four tones of fur, the outline, two tones of the eyes, and the lines of the face.</summary>
    private static readonly int[][] Colors =
    [
        [0xFFCB85, 0xF9A64F, 0xE5823A, 0xD96E2B, 0x7F3D1E, 0x2E8A58, 0xBDE866, 0x3A1D25],
        [0xD5D8EA, 0xADB2CE, 0x8A8FB2, 0x747A9F, 0x433E5C, 0x2474C4, 0x9AE8FF, 0x3A1D25],
        [0x736C8C, 0x504A68, 0x3C3652, 0x39334E, 0x241C36, 0xD98A12, 0xFFE98A, 0xEBD9FA],
        [0xFFF6E2, 0xF8E2BC, 0xEBCBA0, 0xDDB17E, 0x8A5A36, 0x2474C4, 0x9AE8FF, 0x3A1D25],
        [0xC48F66, 0x9C6644, 0x7D4B30, 0x6B3D22, 0x45251A, 0xD98A12, 0xFFE98A, 0x3A1D25],
        [0xEBD9FA, 0xCDB4EA, 0xAE90D6, 0x9473C4, 0x553A82, 0x258F93, 0xA3EDDD, 0x3A1D25],
    ];

    private static readonly Clip Idle = Clip("Idle")
        .On("body").Scale(1.01f, 1.02f, 1.2f, Ease.InOutSine).Then().Scale(1, 1.2f, Ease.InOutSine)
        .Then().Scale(1.01f, 1.02f, 1.2f, Ease.InOutSine).Then().Scale(1, 1.2f, Ease.InOutSine)
        .At(0).On(Head).FromRotation(-4).Rotate(4, 2.4f, Ease.InOutSine).Then().Rotate(-4, 2.4f, Ease.InOutSine)
        .Looping();

    private static readonly Clip Tail = Clip("Tail")
        .On("tail").FromRotation(-7).Rotate(7, 0.9f, Ease.InOutSine).Then().Rotate(-7, 0.9f, Ease.InOutSine)
        .Looping();

    private static readonly Clip Blink = Clip("Blink")
        .Pause(1.3f).On(Head + "/ear-left").Rotate(12, 0.08f).Then().Rotate(0, 0.2f, Ease.OutBack)
        .Pause(2.2f).On(Head + "/eyes-closed").SetActive(true).Pause(0.12f).SetActive(false)
        .At(3.78f).On(Head + "/eyes-open").SetActive(false).At(3.9f).SetActive(true)
        .Pause(0.2f).Looping();

    private static readonly Clip Cheer = Clip("Cheer")
        .On(Head + "/eyes-open").SetActive(false).On(Head + "/eyes-happy").SetActive(true)
        .On(Head + "/mouth-open").SetActive(true)
        .On("body").Scale(1.08f, 0.9f, 0.1f)
        .Then().Scale(0.96f, 1.08f, 0.16f).On(Head).Rotate(9, 0.16f)
        .Then().On("body").Scale(1, 0.4f, Ease.OutBack).On(Head).Rotate(-6, 0.4f, Ease.InOutSine)
        .Pause(0.4f);

    /// <param name="size">1 is 640 by 720 canvas units.</param>
    public static Node Build(Coat coat, float size)
    {
        var drawing = Drawing(coat);
        var feet = drawing.Part("body").Joint;
        var animator = new Animator { Unscaled = true, Speed = Rng.Looks.Range(0.85f, 1.15f) }
            .State(Idle).State(Cheer).Layer(Tail).Layer(Blink)
            .OnTrigger(Animator.AnyState, Cheer.Name, Cheer.Name, fade: 0.05f).AtEnd(Cheer.Name, Idle.Name);

        return new Node("Cat").With(animator).Holding(
            Part("shadow", feet),
            Part("tail", feet),
            Part("body", feet).Holding(Part("legs", feet), Part("chest", feet), Part("collar", feet), BuildHead()));

        // The ears hang on the head but are drawn behind it, so the skull's own picture is one of its children.
        Node BuildHead()
        {
            var neck = drawing.Part("skull").Joint;
            return Joint("skull", feet).Holding(
                Part("ear-left", neck), Part("ear-right", neck), Part("skull", neck),
                Part("eyes-open", neck), Part("eyes-happy", neck).Hidden(), Part("eyes-closed", neck).Hidden(),
                Part("brows", neck), Part("mouth-open", neck).Hidden(), Part("mouth-smile", neck),
                Part("nose", neck), Part("whiskers", neck));
        }

        Node Joint(string id, Vector2 parent) => new(id) { LocalPosition = (drawing.Part(id).Joint - parent) * size };

        Node Part(string id, Vector2 parent) =>
            Joint(id, parent).With(new SpriteRenderer(drawing.Part(id)) { ArtPerUnit = 1 / size, UsesPivot = true });
    }

    /// <summary>A cat for a canvas, standing on the bottom of its rectangle, that cheers and meows when it is tapped.</summary>
    public static RectNode Tappable(Coat coat, float size)
    {
        var cat = Build(coat, size);
        return new RectNode($"{coat} cat").Pivoted(Anchor.Bottom).Sized(400 * size, 640 * size).Holding(cat)
            .With(new Button(() =>
            {
                MakeHappy(cat);
                AudioManager.instance?.PlayOneShot(AudioManager.AllSounds.MEOW);
            }));
    }

    /// <summary>Has a cat made by <see cref="Build"/> bounce and beam for a moment.</summary>
    public static void MakeHappy(Node cat) => cat.Require<Animator>().SetTrigger(Cheer.Name);

    /// <summary>The head alone, as one still picture.</summary>
    public static Sprite Portrait(Coat coat) => Drawing(coat).Part("head");

    private static Sprite Drawing(Coat coat) => coat == Coat.Ginger
        ? Sprite.Load("cats/cat")
        : Sprite.Load("cats/cat").Recolored([.. Colors[(int)Coat.Ginger].Zip(Colors[(int)coat])]);
}
