using static Mirvale.Foundation.CatRig;

namespace Mirvale.Home;

/// <summary>
/// The states of a room's cat, and the values of the parameter that asks for them. The side view faces left, so a
/// leg turned by a positive angle trails behind.
/// </summary>
public static partial class CatMoves
{
    public const string Parameter = "animation", Blend = "Blend", Victory = "Victory", Dreams = "dreams";
    public const int Idle = 1, Meditation = 2, Tapped = 3, Walking = 18, FirstReaction = 101, LastReaction = 105;

    private const string Resting = "Idle", AnyState = Engine.Animator.AnyState;
    private const string LeftLeg = Sitting + "/leg-left", RightLeg = Sitting + "/leg-right";
    private const string LeftArm = Trunk + "/arm-left", RightArm = Trunk + "/arm-right";
    private const string RaisedTail = Profile + "/raised-tail";
    private const string Fore = Profile + "/fore", FarFore = Profile + "/far-fore", Hind = Profile + "/hind";
    private const string FarHind = Profile + "/far-hind";

    /// <summary>Where the head goes on the standing body.</summary>
    private const float NeckX = -92, NeckY = -56;

    /// <summary>The seconds of two steps, at which the paws keep pace with the floor.</summary>
    private const float Stride = 0.88f;

    /// <summary>The fade between states. No frame falls on its middle, where two bodies would show at once.</summary>
    private const float Change = 0.21f;

    private static Ease Soft => Ease.InOutSine;

    private static Clip Attentive => field ??= Clip("Attentive").Acting(null)
        .Sway(Head, -3, 3, 3.6f).Sway(Tail, -8, 6, 1.8f, times: 2).Looping();

    private static Clip Curious => field ??= Clip("Curious")
        .Sway(Head, 12, 8, 3.6f).SetOffset(-8, -6).Sway(Tail, -20, -8, 0.9f, times: 4)
        .On(Muzzle).SetOffset(-9, 4).On(Trunk).SetRotation(1.5f).On(RightEar).SetRotation(-14).Looping();

    private static Clip Walk => field ??= Clip("Walk").Acting(null).Standing()
        .Stepping(Fore, 0).Stepping(FarHind, 1).Stepping(FarFore, 2).Stepping(Hind, 3)
        .Sway(RaisedTail, -6, 12, Stride).Sway(Head, 2.5f, -2.5f, Stride).Sway(Profile, -1, 1, Stride)
        .Bob(Profile, -2, 3, Stride / 2, times: 2).Bob(Head, NeckY + 4, NeckY - 6, Stride / 2, times: 2)
        .Sway(LeftEar, 4, -3, Stride / 2, times: 2).Sway(RightEar, -7, 0, Stride / 2, times: 2).Looping();

    private static Clip Doze => field ??= Clip("Doze").Acting(CatFace.Asleep)
        .On(Sitting).SetActive(false).SetScale(1.3f, 0.45f).On(Loaf).SetActive(true).On(Dreams).SetActive(true)
        .On(Loaf).Scale(1.01f, 1.06f, 1.8f, Soft).At(1.8f).Scale(1, 1.8f, Soft)
        .Sway(Head, 9, 6, 3.6f).SetScale(0.94f).MoveX(-38, 0).Bob(Head, -186, -180, 3.6f)
        .On(Muzzle).SetOffset(-4, -8).On(LeftEar).SetRotation(14).On(RightEar).SetRotation(-14)
        .Sway(Loaf + "/curled-tail", 0, -7, 1.8f, times: 2).On(Shadow).SetScale(1.2f, 1).Looping();

    public static Animator Animator()
    {
        Clip[] reactions = [Wash, Stretch, Pounce, Chase, Wave];
        var animator = WithSignsOfLife(new Animator()).Blend(Resting, Attentive, Curious, Blend)
            .State(Walk).State(Doze).State(Giggle).State(Cheer)
            .When(AnyState, Walk.Name, Asks(Walking), Change)
            .When(Walk.Name, Resting, it => it.GetInt(Parameter) != Walking, Change)
            .When(AnyState, Giggle.Name, Asks(Tapped), Change / 2)
            .AtEnd(Giggle.Name, Resting, Change).AtEnd(Victory, Resting, Change);

        for (var i = 0; i < reactions.Length; i++)
        {
            // A reaction uses up its request as it ends, so that it plays once and can be asked for again.
            var (name, asked) = (reactions[i].Name, Asks(FirstReaction + i));
            var clip = reactions[i].Then().Call<Animator>(it =>
            {
                if (asked(it)) it.SetInt(Parameter, Idle);
            });
            animator.State(clip).When(AnyState, name, asked, Change).AtEnd(name, Resting, Change);
        }
        return animator.When(Resting, Doze.Name, Asks(Meditation), 2 * Change)
            .When(Doze.Name, Resting, Asks(Idle), Change);
    }

    /// <summary>The letters that drift up from a sleeping cat.</summary>
    public static Node DreamLetters()
    {
        const float life = 2;
        var dreams = new Node(Dreams).At(70, 290).Hidden();
        for (var i = 0; i < 3; i++)
        {
            var start = i * 0.75f;
            dreams.Holding(Picture("cats/z").Faded(0).Playing(Clip("Drift").FromScale(0.4f).At(start)
                .MoveY(170, life, Ease.Linear).MoveX(80, life, Soft).Scale(1, life).Rotate(-16, life).Fade(1, 0.3f)
                .At(start + life - 0.6f).Fade(0, 0.6f).At(life + 1.6f).Looping()));
        }
        return dreams;
    }

    private static Func<Animator, bool> Asks(int value) => animator => animator.GetInt(Parameter) == value;

    extension(Clip clip)
    {
        private Clip Acting(CatFace? face) => clip.Call<CatRig>(rig => rig.ActedFace = face);

        private Clip Acting(string eyes, string mouth) => clip.Acting(new CatFace(eyes, mouth));

        /// <summary>On all fours for the whole clip; the fade into it carries the head across.</summary>
        private Clip Standing() => clip.At(0)
            .On(Sitting).SetActive(false).SetScale(1.2f, 0.85f).On(Profile).SetActive(true)
            .On(Shadow).SetScale(1.15f, 1)
            .On(Head).SetOffset(NeckX, NeckY).SetScale(0.92f).On(Muzzle).SetOffset(-17, 0)
            .On(LeftEar).SetOffset(8, 0).On(RightEar).SetOffset(-6, 0).On(Figure).MoveX(36, 0).On(Shadow).MoveX(24, 0);

        /// <summary>Turns a part there and back from the clip's start, where it leaves the cursor.</summary>
        private Clip Sway(string part, float from, float to, float period, int times = 1) =>
            clip.At(0).On(part).SetRotation(from).Wag(to, from, period, times).At(0);

        private Clip Wag(float there, float back, float period, int times, float start = 0)
        {
            for (var i = 0; i < 2 * times; i++) clip = clip.At(start + i * period / 2)
                .Rotate(i % 2 == 0 ? there : back, period / 2, Soft);
            return clip;
        }

        private Clip Bob(string part, float from, float to, float period, int times = 1, float start = 0)
        {
            clip = clip.At(start).On(part).MoveY(from, 0);
            for (var i = 0; i < 2 * times; i++) clip = clip.At(start + i * period / 2)
                .MoveY(i % 2 == 0 ? to : from, period / 2, Soft);
            return clip.At(0);
        }

        /// <summary>
        /// One leg's cycle, some quarters late: it pushes back along the floor, then folds and swings forward.
        /// </summary>
        private Clip Stepping(string leg, int late)
        {
            ReadOnlySpan<(float Hip, float Knee, float Lift)> keys =
                [(-23, 0, -5), (0, 0, 0), (22, 8, -5), (-20, 70, 10)];
            for (var i = 0; i <= keys.Length; i++)
            {
                var (hip, knee, lift) = keys[(i + late) % keys.Length];
                var seconds = i == 0 ? 0 : Stride / keys.Length;
                clip = clip.At((i - 1) * seconds).On(leg).Rotate(hip, seconds, Ease.Linear).MoveY(lift, seconds, Soft)
                    .On(leg + "/shin").Rotate(knee, seconds, Soft);
            }
            return clip;
        }

        private Clip Legs(float fore, float hind, float seconds) => clip
            .On(Fore).Rotate(fore, seconds).On(FarFore).Rotate(fore - 5, seconds)
            .On(Hind).Rotate(hind, seconds).On(FarHind).Rotate(hind - 5, seconds);

        private Clip Knees(float fore, float hind, float seconds) => clip
            .On(Fore + "/shin").Rotate(fore, seconds).On(FarFore + "/shin").Rotate(fore, seconds)
            .On(Hind + "/shin").Rotate(hind, seconds).On(FarHind + "/shin").Rotate(hind, seconds);

        /// <summary>Leaves the floor and lands again, while the shadow shrinks.</summary>
        private Clip Hop(float start, float height, float seconds) => clip
            .At(start).On(Figure).MoveY(height, seconds / 2).On(Shadow).Scale(0.75f, seconds / 2)
            .At(start + seconds / 2).Scale(1, seconds / 2, Ease.InQuad).On(Figure).MoveY(0, seconds / 2, Ease.InQuad);
    }
}
