/*
 * Turns presses into walks or taps and plays the result through one animator parameter, which also
 * serves as the record of whether the cat is walking. A press notes where the pointer is, and its
 * release either starts a walk or marks a tap that CatDialogs reads in the same frame. A walk sets
 * target, direction and pose once, then the frame update moves the node until it is near the
 * target and returns the cat to idle. Turning and idle blending run beside this as routines, and
 * poses asked for during a walk are dropped.
 */
namespace Mirvale.Home;

/// <summary>
/// Has a cat in a room idle, answer taps, walk where it is swiped and doze off when it is left alone.
/// </summary>
public sealed class CharAnimator : Component, IPressHandler
{
    public enum Movement
    {
        LEFT,
        RIGHT,
        IDLE,
    }

    /// <summary>How far from the middle of the room a cat may stand and still be seen whole.</summary>
    public const int Wall = 340;

    private const int LastStart = Wall - 70, ShortWalk = 100, LongerBy = 200, CloseEnough = 10, SwipePixels = 50;
    private const float FacingRight = 90, FacingPlayer = 180, FacingLeft = 270;
    private const float TurnSeconds = 0.2f, BlendSeconds = 2, IdleSeconds = 5, AwakeSeconds = 9, SmokeSeconds = 5;

    /// <summary>
    /// The angle last written to the rig, kept so that a turn cut short continues from there
    /// without a jump.
    /// </summary>
    private float _angle = FacingPlayer;
    private long _tappedInFrame = -1;

    public Animator anime => field ??= Node.Require<Animator>();
    public required Node smokeEffect { get; init; }
    public bool isAgentCat { get; init; }
    public bool disableWalk { get; set; }
    public int movespeed { get; init; } = 130;
    public Movement move { get; private set; } = Movement.IDLE;
    public int targetPosition { get; private set; }
    /// <summary>
    /// Null unless this is the agent cat, so for other cats the random reactions end at once and a
    /// press wakes no room.
    /// </summary>
    public Room? myRoom => isAgentCat ? WorldController.instance?.currentRoom : null;
    public bool IsWalking => anime.GetInt(CatMoves.Parameter) == CatMoves.Walking;

    /// <summary>True in the frame in which a press on the cat ended as a tap.</summary>
    public bool WasJustTapped => _tappedInFrame == Time.Frame;

    private float currentIdle { get; set; }
    private float mouseStartPosX { get; set; }
    private bool beganDrag { get; set; }
    private CatRig Rig => field ??= Node.Require<CatRig>();
    private float X => Node.LocalPosition.X;

    /// <summary>
    /// At time scale 0 turns and blends run on unscaled time and still finish.
    /// </summary>
    private static float Step => Time.Scale == 0 ? Time.UnscaledDelta : Time.Delta;

    /// <summary>Puffs smoke where the cat stands, whether it is coming or going.</summary>
    public void PlaySmokeEffect()
    {
        AudioManager.instance?.PlayOneShot(AudioManager.AllSounds.SMOKE);
        smokeEffect.Active = false;
        smokeEffect.Active = true;
        // Without this, the timer of an earlier puff would cut the new one short.
        CancelCall(DisableSmoke);
        CallAfter(SmokeSeconds, DisableSmoke);
    }

    public void GoToIdle() => Show(CatMoves.Idle);

    public void GoToMeditation() => Show(CatMoves.Meditation);

    public void ReactAtRandom() => Show(Rng.Looks.Range(CatMoves.FirstReaction, CatMoves.LastReaction + 1));

    public void StartAnimationInstantly()
    {
        // Set before the delayed call, which would otherwise find a sleeping room and send the cat
        // to meditation.
        myRoom?.isRoomActive = true;
        CallAfter(0.1f, StartRandomAnimations);
    }

    public void StartRandomAnimations()
    {
        if (myRoom is not { } room || IsWalking) return;
        if (!room.isRoomActive)
        {
            GoToMeditation();
            return;
        }
        ReactAtRandom();
        StayAwake();
    }

    /// <summary>Sets off for a random place on one side, unless the cat is already on its way.</summary>
    public void Walk(bool right)
    {
        if (IsWalking) return;
        if (disableWalk)
        {
            GoToIdle();
            return;
        }

        var target = (int)(right ? Rng.Looks.Range(X, Wall) : Rng.Looks.Range(-Wall, X));
        // Lengthens a walk too short to look like one: from 0 to the right, a target of 60 becomes
        // 260. The clamp below keeps it in the room, so from 250 a target of 300 becomes 500 and
        // then 340.
        if (MathF.Abs(X - target) < ShortWalk) target += right ? LongerBy : -LongerBy;
        targetPosition = Math.Clamp(target, -Wall, Wall);
        move = X <= targetPosition ? Movement.RIGHT : Movement.LEFT;

        Show(CatMoves.Walking);
        // Ends an idle blend as well as an old turn; the next blend starts from the value reached.
        StopRoutines();
        StartRoutine(Turn(move == Movement.RIGHT ? FacingRight : FacingLeft));
    }

    void IPressHandler.OnPress(PointerEvent pointer)
    {
        if (IsWalking) return;
        StayAwake();
        myRoom?.MakeRoomActive();
        (beganDrag, mouseStartPosX) = (true, Input.PointerPosition.X);
    }

    void IPressHandler.OnRelease(PointerEvent pointer)
    {
        if (!beganDrag) return;
        beganDrag = false;
        var dx = Input.PointerPosition.X - mouseStartPosX;
        // A swipe must pass 50 pixels and leave over 70 units to the wall. At 280 a swipe to the
        // right therefore counts as a tap.
        if (dx > SwipePixels && X < LastStart) Walk(right: true);
        else if (dx < -SwipePixels && X > -LastStart) Walk(right: false);
        else
        {
            _tappedInFrame = Time.Frame;
            Show(CatMoves.Tapped);
            CallAfter(0.2f, GoToIdle);
        }
    }

    protected override void OnCreate()
    {
        targetPosition = (int)X;
        Rig.IsMirrored = X > 0;
        GoToIdle();
        CallRepeatedly(1 + IdleSeconds, IdleSeconds, RandomIdle);
        PlaySmokeEffect();
    }

    protected override void OnUpdate()
    {
        if (move == Movement.IDLE) return;
        var left = targetPosition - X;
        var stride = movespeed * Time.Delta;
        Node.At(X + Math.Clamp(left, -stride, stride), Node.LocalPosition.Y);
        // The distance was measured before this frame's step, so the cat may stop a few units
        // short of the target.
        if (MathF.Abs(left) >= CloseEnough) return;

        move = Movement.IDLE;
        // Written directly, as Show would refuse it while the parameter still says walking.
        anime.SetInt(CatMoves.Parameter, CatMoves.Idle);
        StopRoutines();
        StartRoutine(Turn(FacingPlayer));
    }

    /// <summary>A walking cat takes no other pose, or it would slide along the floor in it.</summary>
    private void Show(int animation)
    {
        if (!IsWalking) anime.SetInt(CatMoves.Parameter, animation);
    }

    private void StayAwake()
    {
        CancelCall(GoToMeditation);
        CallAfter(AwakeSeconds, GoToMeditation);
    }

    private void DisableSmoke() => smokeEffect.OrNull()?.Active = false;

    private void RandomIdle()
    {
        if (!IsRunning) return;
        currentIdle = 1 - currentIdle;
        StartRoutine(BlendTo(currentIdle));
    }

    private Routine BlendTo(float pose) =>
        Glide(anime.GetFloat(CatMoves.Blend), pose, BlendSeconds, value => anime.SetFloat(CatMoves.Blend, value));

    private Routine Turn(float angle) =>
        Glide(_angle, angle, TurnSeconds, value => Rig.TurnTo((_angle = value) - FacingPlayer));

    private static Routine Glide(float from, float to, float seconds, Action<float> write)
    {
        for (var elapsed = 0f; elapsed < seconds;)
        {
            elapsed += Step;
            // The cap at 1 makes the last write exactly the end value, even when a long frame
            // overshoots the time.
            write(float.Lerp(from, to, MathF.Min(elapsed / seconds, 1)));
            yield return Wait.NextFrame;
        }
    }
}
