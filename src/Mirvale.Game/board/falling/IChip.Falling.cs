namespace Mirvale.Board;

// The rules move a chip from cell to cell in an instant. This is the chip catching up with that on screen.
public abstract partial class IChip
{
    /// <summary>The most of its speed that a chip spends before it looks at its cell again.</summary>
    public const float offsetThreshold = 1;

    public const float maxImpuls = 6;
    public const float minImpuls = 0.5f;

    private const float AccelerationBoost = 1.4f;
    private const float BoosterVelocity = 5;
    private const float RunawayVelocity = 40;

    /// <summary>Further than this from its cell along an axis, a chip closes that gap at full speed.</summary>
    private const float AxisGap = 0.1f;

    private const float PushSpring = 90;
    private const float PushDamping = 200;

    private Vector2 Offset
    {
        get => Node.LocalPosition;
        set => Node.LocalPosition = value;
    }

    private bool IsAtRest => Offset == Vector2.Zero && impuls == Vector2.Zero;

    private bool IsFree => !destroying && !IsCarried;

    private bool IsStretched => animator.current_clip == "Falling";

    /// <summary>Near enough to its cell to be passed on to the next, or else to land.</summary>
    private bool IsArriving => Offset.LengthSquared() < Time.Delta;

    private Routine Physics()
    {
        while (true)
        {
            yield return Wait.NextFrame;
            if (!IsFree || SessionInfo.CurrentOrNull is not { isPlaying: true }) continue;
            if (!IsPlaced) break;

            slot.GravityReaction();
            if (!IsAtRest) yield return Wait.For(Moving());
        }

        Kill();
    }

    private Routine Moving()
    {
        falling = true;
        while (IsFree && !IsAtRest)
        {
            if (impuls != Vector2.Zero) FollowPush();
            else if (!Fall()) yield return Wait.For(Arriving());
            yield return Wait.NextFrame;
            falling = !IsAtRest;
        }

        falling = false;
        if (IsStretched) animator.ReturnToRest();
    }

    /// <summary>One frame of the fall, in steps too short to miss a cell. False when it ends here.</summary>
    private bool Fall()
    {
        Accelerate();
        for (var remaining = velocity; remaining > 0; remaining -= offsetThreshold)
        {
            if (IsPlaced && IsArriving && !slot.GravityReaction()) return false;
            var heading = new Vector2(Heading(Offset.X), Heading(Offset.Y)).Normalized();
            Offset += heading * (MathF.Min(remaining, offsetThreshold) * Time.Delta);
            if (!IsPlaced && IsArriving) return false;
        }

        if (Offset.Y > AxisGap && !IsStretched && !animator.IsPlaying()) animator.Play("Falling");
        return true;
    }

    private static float Heading(float offset) => MathF.Abs(offset) > AxisGap ? -MathF.Sign(offset) : -offset;

    private void Accelerate()
    {
        if (velocity == 0) velocity = Project.main.chip_start_velosity;
        if (SessionInfo.current.rule.GetMode() == PlayingMode.Booster) velocity = BoosterVelocity;
        else velocity += Project.main.chip_acceleration * AccelerationBoost * Time.Delta;

        if (velocity > RunawayVelocity) (velocity, Offset) = (0, Vector2.Zero);
    }

    private Routine Arriving()
    {
        while (IsFree && Offset != Vector2.Zero)
        {
            Offset = Maths.MoveTowards(Offset, Vector2.Zero, velocity * Time.Delta);
            gui_script.ins.moveFinished = Offset == Vector2.Zero;
            if (Offset != Vector2.Zero) yield return Wait.NextFrame;
        }

        falling = false;
        velocity = 0;
        if (IsFree) OnLand();
        toLand = false;
    }

    private void FollowPush()
    {
        if (Offset != Vector2.Zero) slot?.GravityReaction();
        if (impuls.DistanceIsMoreThen(maxImpuls)) impuls = impuls.Normalized() * maxImpuls;

        var time = Time.Delta;
        Offset += impuls * time;
        Offset -= Offset * time;
        impuls -= impuls * time + Offset * (PushSpring * time);
        impuls *= MathF.Max(0, 1 - PushDamping * time);
        if (IsArriving && impuls.LengthSquared() < minImpuls) impuls = Vector2.Zero;
    }
}
