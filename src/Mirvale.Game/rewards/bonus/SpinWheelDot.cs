namespace Mirvale.Rewards;

/// <summary>
/// One light round the fortune wheel. The first becomes the controller: it lays out the ring from copies of itself
/// and runs the light show, which a spin may take over while it lasts.
/// </summary>
public sealed class SpinWheelDot : Component
{
    private const float StepSeconds = 2;
    private const float NearWholeSecond = 0.05f;
    private const float ShortestFill = 0.2f;

    public static List<SpinWheelDot> all => s_all.Value;
    private static readonly AppLocal<List<SpinWheelDot>> s_all = new(() => []);

    public static SpinWheelDot? controller
    {
        get => s_controller.Value.OrNull();
        private set => s_controller.Value = value;
    }

    private static readonly AppLocal<SpinWheelDot?> s_controller = new();

    /// <summary>The light show's rule: whether a dot is lit now. None until the show starts.</summary>
    public static Func<SpinWheelDot, bool>? func { get => s_func.Value; set => s_func.Value = value; }
    private static readonly AppLocal<Func<SpinWheelDot, bool>?> s_func = new();

    /// <summary>A rule that a spin lays over the show while the wheel turns and celebrates.</summary>
    public static Func<SpinWheelDot, bool>? spinRule { get => s_spinRule.Value; set => s_spinRule.Value = value; }
    private static readonly AppLocal<Func<SpinWheelDot, bool>?> s_spinRule = new();

    /// <summary>How many dots the controller lays out.</summary>
    public int count { get; init; } = 2;

    /// <summary>The dot's place, as a share of a full turn from the controller's.</summary>
    public float angle { get; private set; }

    public int index { get; private set; }
    public required Sprite unlitSprite { get; init; }
    public required Sprite litSprite { get; init; }
    public Image image { get; private set; } = null!;
    public bool state { get; private set; }

    /// <summary>Where the dot stands in degrees, counter-clockwise from the controller.</summary>
    public float Degrees => 360 * angle;

    private static float Now => Time.Real;

    /// <summary>The distance between two angles, in degrees from 0 to 180.</summary>
    public static float Apart(float a, float b) => MathF.Abs(Maths.Wrap(a - b + 180, 360) - 180);

    public void SetLight(bool lit)
    {
        if (state == lit) return;
        state = lit;
        image.Sprite = lit ? litSprite : unlitSprite;
    }

    protected override void OnCreate()
    {
        image = Node.Require<Image>();
        if (controller is not null) return;
        controller = this;
        BuildRing();
    }

    protected override void OnEnable()
    {
        if (controller == this) StartRoutine(LightShow());
    }

    protected override void OnUpdate()
    {
        if ((spinRule ?? func) is { } rule) SetLight(rule(this));
    }

    protected override void OnDestroy()
    {
        if (controller != this) return;
        (controller, func, spinRule) = (null, null, null);
        all.Clear();
    }

    private void BuildRing()
    {
        all.Clear();
        all.Add(this);
        var rect = (RectNode)Node;
        for (var i = 1; i < count; i++)
        {
            var copy = (RectNode)Node.Template!.Build();
            copy.LocalScale = Node.LocalScale;
            copy.LocalRotation = Node.LocalRotation;
            copy.AnchoredPosition = Turned(rect.AnchoredPosition, 360f * i / count);
            var dot = copy.Require<SpinWheelDot>();
            (dot.index, dot.angle) = (i, (float)i / count);
            all.Add(dot);
            copy.Spawn(Node.Parent);
        }
    }

    private static Vector2 Turned(Vector2 point, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(point.X * cos - point.Y * sin, point.X * sin + point.Y * cos);
    }

    private static Routine LightShow()
    {
        while (true)
        {
            yield return Show(dot => MathF.Round(2 * Now) % 2 == 0);
            yield return Show(dot => Apart(dot.Degrees, 360 * Now) <= 40);
            yield return Show(dot => MathF.Round(Now) % 2 == dot.index % 2);
            yield return Show(dot => Apart(dot.Degrees, 360 * Now) <= 30 || Apart(dot.Degrees, -360 * Now) <= 15);

            // The ring fills in order, once a second, from one whole second to another.
            yield return Wait.Until(IsNearWholeSecond);
            func = dot => Now - MathF.Floor(Now) > dot.angle;
            yield return Wait.RealSeconds(ShortestFill);
            yield return Wait.Until(IsNearWholeSecond);
        }
    }

    private static Wait Show(Func<SpinWheelDot, bool> rule)
    {
        func = rule;
        return Wait.RealSeconds(StepSeconds);
    }

    private static bool IsNearWholeSecond() => MathF.Abs(Now - MathF.Round(Now)) <= NearWholeSecond;
}
