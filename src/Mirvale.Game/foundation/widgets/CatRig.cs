namespace Mirvale.Foundation;

/// <summary>
/// The cut-out figure behind every cat, with its origin at its feet. One head sits on whichever body is switched on:
/// sitting, standing in side view, or loafed. <see cref="Fur"/> and <see cref="RestingFace"/> dress it at any time.
/// </summary>
public sealed class CatRig : Component
{
    public const string Figure = "turn/figure", Trunk = Figure + "/trunk", Head = Trunk + "/head";
    public const string Muzzle = Head + "/face";
    public const string Shadow = "turn/shadow";
    public const string Sitting = Trunk + "/sitting", Profile = Trunk + "/side", Loaf = Trunk + "/loaf";
    public const string Tail = Sitting + "/tail", LeftEar = Head + "/ear-left", RightEar = Head + "/ear-right";

    private static readonly Sprite Front = Sprite.Load("cats/cat"), Poses = Sprite.Load("cats/poses");

    private static readonly string[] FaceParts =
    [
        "eyes-open", "eyes-happy", "eyes-closed", "eyes-wink", "eyes-squeezed", "eyes-hearts",
        "eyes-stars", "eyes-dizzy", "eyes-keen", "eyes-sleepy", "eyes-sparkle", "eyes-smug", "eyes-shades", "eyes-lashes",
        "mouth-open", "mouth-tongue", "mouth-round", "mouth-yawn", "mouth-smile", "mouth-cat", "mouth-blush",
        "mouth-blep", "mouth-grin", "mouth-smirk", "mouth-kiss", "mouth-fang",
    ];

    private static readonly Clip Breath = Clip("Breath").On(Trunk)
        .Scale(1.01f, 1.02f, 1.2f, Ease.InOutSine).Then().Scale(1, 1.2f, Ease.InOutSine).Looping();

    private static readonly Clip Blinks = Clip("Blinks")
        .At(2.6f).Call<CatRig>(Shut).At(2.72f).Call<CatRig>(Open)
        .At(6.1f).Call<CatRig>(Shut).At(6.2f).Call<CatRig>(Open)
        .At(6.36f).Call<CatRig>(Shut).At(6.46f).Call<CatRig>(Open).At(7.3f).Looping();

    private static readonly Clip EarFlicks = Clip("EarFlicks")
        .At(1.3f).On(LeftEar).Rotate(12, 0.08f).Then().Rotate(0, 0.2f, Ease.OutBack)
        .At(5.2f).On(RightEar).Rotate(-12, 0.07f).Then().Rotate(0, 0.08f).Then().Rotate(-10, 0.07f)
        .Then().Rotate(0, 0.2f, Ease.OutBack).At(8.9f).Looping();

    private readonly List<(SpriteRenderer Renderer, Sprite Drawing, string Id)> _parts = [];
    private readonly SpriteRenderer _eyes, _mouth;
    private readonly Node _turn = new("turn");
    private readonly float _size;
    private CatFace? _shown;
    private bool _isBlinking;

    private CatRig(Fur fur, float size) => (_size, _eyes, _mouth, Fur) = (size, Renderer(size), Renderer(size), fur);

    public Fur Fur
    {
        get;
        set
        {
            (field, _shown) = (value, null);
            foreach (var (renderer, drawing, id) in _parts) renderer.Sprite = value.Paint(drawing).Part(id);
        }
    }

    public CatFace RestingFace { get; set; } = CatFace.Calm;

    /// <summary>Has the tail on the left, and faces right when standing.</summary>
    public bool IsMirrored { get => _turn.LocalYaw != 0; set => _turn.LocalYaw = value ? 180 : 0; }

    /// <summary>A frame of an expression. It covers the resting face, and lets a sleeping cat look up.</summary>
    public CatFace? PassingFace { get; set; }

    /// <summary>The face that belongs to the move the cat is making, if that has one.</summary>
    public CatFace? ActedFace { get; set; }

    /// <summary>The face that the cat shows now, blinks aside.</summary>
    public CatFace CurrentFace =>
        (ActedFace == CatFace.Asleep ? PassingFace ?? ActedFace : ActedFace ?? PassingFace) ?? RestingFace;

    /// <param name="size">1 is 640 by 720 canvas units.</param>
    /// <param name="canGetUp">Adds the raised paws and the bodies that a cat who only sits has no use for.</param>
    public static Node Build(Coat coat, float size, bool canGetUp = false)
    {
        var rig = new CatRig(Fur.Of(coat), size);
        var cat = new Node("Cat").With(rig).Holding(rig.Assemble(canGetUp));
        // Its parts are many, so they are parsed side by side, before the first frame that shows them needs them.
        Preload.Parse(rig._parts.Select(part => part.Renderer.Sprite!));
        return cat;
    }

    /// <summary>The whole sitting cat in the ginger coat, with its calm face. Paint it with a <see cref="Fur"/>.</summary>
    public static Sprite Drawing => Front;

    /// <summary>The head alone, as one still picture.</summary>
    public static Sprite Portrait(Fur fur) => fur.Paint(Front).Part("head");

    /// <summary>The head alone with a face, as one still picture.</summary>
    public static Sprite Portrait(Fur fur, CatFace face)
    {
        var drawing = fur.Paint(Front);
        if (face.Eyes != CatFace.Calm.Eyes) drawing = drawing.Hiding("eyes-" + CatFace.Calm.Eyes).Showing("eyes-" + face.Eyes);
        if (face.Mouth != CatFace.Calm.Mouth)
            drawing = drawing.Hiding("mouth-" + CatFace.Calm.Mouth).Showing("mouth-" + face.Mouth);
        return drawing.Part("head");
    }

    /// <summary>Lays breathing, blinking and ear flicks over whatever states the animator has.</summary>
    public static Animator WithSignsOfLife(Animator animator) => animator.Layer(Breath).Layer(Blinks).Layer(EarFlicks);

    /// <summary>
    /// Shows a turn away from the player, from -90 (right) to 90 (left). The figure narrows halfway, where its bodies
    /// are exchanged, and keeps its tail on the side that it came from.
    /// </summary>
    public void TurnTo(float degrees)
    {
        if (MathF.Abs(degrees) > 1) IsMirrored = degrees < 0;
        _turn.Scaled(1 - 0.16f * MathF.Abs(Maths.Direction(2 * degrees).Y), 1);
    }

    protected override void OnEnable() => ShowFace();

    /// <summary>Readies the bodies and faces that are put away, so that no first step, nap or blink stalls.</summary>
    protected override void OnStart()
    {
        foreach (var (renderer, _, _) in _parts)
            if (!renderer.IsRunning) Preload.OnCanvas(renderer.Sprite!, renderer.Sprite!.Size * _size, renderer.Color);
        foreach (var part in FaceParts.Select(Fur.Paint(Front).Part))
            Preload.OnCanvas(part, part.Size * _size, Color.White);
    }

    protected override void OnLateUpdate() => ShowFace();

    protected override void OnDisable() => (_isBlinking, ActedFace) = (false, null);

    private static void Shut(CatRig rig) => rig._isBlinking = true;

    private static void Open(CatRig rig) => rig._isBlinking = false;

    private static SpriteRenderer Renderer(float size) => new() { ArtPerUnit = 1 / size, UsesPivot = true };

    private void ShowFace()
    {
        var face = CurrentFace;
        if (_isBlinking && face == RestingFace && face.Blinks)
            face = face with { Eyes = CatFace.Asleep.Eyes };
        if (face == _shown) return;

        _shown = face;
        var drawing = Fur.Paint(Front);
        (_eyes.Sprite, _mouth.Sprite) = (drawing.Part("eyes-" + face.Eyes), drawing.Part("mouth-" + face.Mouth));
    }

    private Node Assemble(bool canGetUp)
    {
        var feet = Front.Part("body").Joint;
        var trunk = new Node("trunk").Holding(new Node("sitting").Holding(
            Part(Front, "tail", feet), Part(Front, "body", feet),
            Part(Front, "leg-left", feet), Part(Front, "leg-right", feet), Part(Front, "bib", feet)));

        if (canGetUp) trunk.Holding(SideView(feet), LoafView(feet));
        trunk.Holding(HeadOn(feet));
        if (canGetUp) trunk.Holding(Arm("arm-left", -72), Arm("arm-right", 72));
        return _turn.Holding(Part(Front, "shadow", feet), new Node("figure").Holding(trunk));
    }

    private Node HeadOn(Vector2 feet)
    {
        var neck = Front.Part("skull").Joint;
        return Joint("head", neck - feet).Holding(
            Part(Front, "ear-left", neck), Part(Front, "ear-right", neck), Part(Front, "skull", neck),
            new Node("face").Holding(
                Joint("eyes", Front.Part("eyes-open").Joint - neck).With(_eyes),
                Joint("mouth", Front.Part("mouth-smile").Joint - neck).With(_mouth),
                Part(Front, "features", neck)));
    }

    private Node Arm(string name, float x)
    {
        var shoulder = Poses.Part("arm").Joint;
        return Joint(name, new Vector2(x, 190)).Hidden()
            .Holding(Part(Poses, "arm", shoulder), Part(Poses, "beans", shoulder));
    }

    private Node SideView(Vector2 feet)
    {
        var middle = Poses.Part("flank").Joint;
        return Joint("side", middle - feet).Hidden().Holding(
            Leg("far-fore", "foreleg", isFar: true), Leg("far-hind", "thigh", isFar: true),
            Part(Poses, "raised-tail", middle), Part(Poses, "flank", middle),
            Leg("fore", "foreleg", isFar: false), Leg("hind", "thigh", isFar: false),
            Part(Poses, "side-collar", middle));

        Node Leg(string name, string id, bool isFar)
        {
            // Every leg ends in the same shin, which hangs straight below the hip.
            var hip = Poses.Part(id).Joint;
            var leg = Part(Poses, id, middle).Named(name)
                .Holding(Part(Poses, "shin", hip with { X = Poses.Part("shin").Joint.X }));
            if (!isFar) return leg;

            leg.LocalPosition += new Vector2(-34, 6) * _size;
            foreach (var renderer in leg.GetAllBelow<SpriteRenderer>(includeInactive: true))
                renderer.Color = Color.Hex(0xDCCBCB);
            return leg;
        }
    }

    private Node LoafView(Vector2 feet) =>
        new Node("loaf").Hidden().Holding(Part(Poses, "loaf", feet), Part(Poses, "curled-tail", feet));

    private Node Joint(string name, Vector2 offset) => new(name) { LocalPosition = offset * _size };

    private Node Part(Sprite drawing, string id, Vector2 parent)
    {
        var renderer = Renderer(_size);
        renderer.Sprite = Fur.Paint(drawing).Part(id);
        _parts.Add((renderer, drawing, id));
        return Joint(id, drawing.Part(id).Joint - parent).With(renderer);
    }
}
