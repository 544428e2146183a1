/*
 * Plays one spin from the press of the button to the celebration. Spinning checks the balance,
 * takes a spin, has SpinWheelAssistant pay the prize, and only then lets Turning bring the wheel
 * to the paid slot, so the turn shows a result that is already settled. It also sets
 * SpinWheelDot.spinRule for the lights, and clears spinnig on each way out so that Spin can start
 * again.
 */
namespace Mirvale.Rewards;

public sealed partial class SpinWheel
{
    private const float spinningMaxVelocity = 500;
    private const float soundRate = 20;
    private const float FullSpeedSeconds = 2;
    private const float SlotAngle = 30;
    private const float ThreeTurns = 1080;
    private const float PressedScale = 0.8f, RefusedScale = 0.95f;
    private const float PressedRecovery = 0.2f, RefusedRecovery = 1;
    private const float ButtonSpeed = 3;
    private const float SettleHaste = 5;

    // The lights chase with the wheel: one in three is lit, and the pattern turns with the disc.
    private const float ChaseSpacing = 45;
    private const float CelebrationSeconds = 1.6f;
    private const float CelebrationBlinks = 8;

    private float lastTime = -1;

    private static float FrameTime => Time.UnscaledDelta;

    /// <summary>Offers a tick of the pegs, which comes more often the faster the wheel turns.</summary>
    public void Sound(float speed)
    {
        // The least gap is 20 / speed in seconds: 0.04 at 500 degrees a second, 0.2 at 100. A
        // standing wheel gives no tick, as the gap is then infinite.
        if (Time.Real - lastTime <= soundRate / speed) return;
        lastTime = Time.Real;
        sound.Play("Tick");
        pointer?.Play(PointerFlick);
    }

    private Routine Spinning()
    {
        var pressed = CurrentUser.main[ItemID.spin] >= 1;
        LumoAnalytics.Event("Spin Wheel Pressed", $"Success:{pressed}");
        sound.Play(pressed ? "ButtonSuccess" : "ButtonFailed");
        yield return Wait.For(ScaleButton(pressed ? PressedScale : RefusedScale, 1));
        StartRoutine(ScaleButton(1, pressed ? PressedRecovery : RefusedRecovery));

        if (!pressed)
        {
            notEnoughSpins.Play(ShortOfSpins);
            spinnig = false;
            yield break;
        }

        // Taken before EmitReward, whose save then holds both the spent spin and the prize.
        CurrentUser.main[ItemID.spin]--;
        ItemCounter.RefreshAll();
        if (SpinWheelAssistant.main.EmitReward() is not { } reward)
        {
            // A table that pays nothing takes nothing either.
            CurrentUser.main[ItemID.spin]++;
            CurrentUser.main.Save();
            ItemCounter.RefreshAll();
            spinnig = false;
            yield break;
        }

        // The last spin's celebration may still be waiting to end, and its EndCelebration would
        // put out the chase of this one.
        CancelCall(EndCelebration);
        SpinWheelDot.spinRule = dot => Maths.Wrap(dot.Degrees - wheel.LocalRotation, ChaseSpacing) < ChaseSpacing / 3;
        yield return Wait.For(Turning(reward));

        items[reward].Rewarded(ObjectTag.GetFirst(TargetTag));
        ItemCounter.RefreshAll();
        // The rounded value changes parity eight times a second, so dots with even and odd index
        // light in turn.
        SpinWheelDot.spinRule = dot => MathF.Round(Time.Real * CelebrationBlinks) % 2 == dot.index % 2;
        CallAfter(CelebrationSeconds, EndCelebration);
        spinnig = false;
    }

    private Routine Turning(SpinWheelAssistant.Reward reward)
    {
        var velocity = 0f;
        do
        {
            velocity = Maths.MoveTowards(velocity, spinningMaxVelocity, spinningMaxVelocity * FrameTime);
            Turn(velocity);
            yield return Wait.NextFrame;
        }
        while (velocity < spinningMaxVelocity);

        for (var left = FullSpeedSeconds; left > 0; left -= FrameTime)
        {
            Turn(velocity);
            yield return Wait.NextFrame;
        }

        // The drawn slot ends within half a slot of the pointer, after two to four more turns.
        var target = 360 - SlotAngle * reward.index - ThreeTurns + SlotAngle * Rng.Looks.Range(-0.5f, 0.5f);
        // Wrapping bounds the way that is left. For slot 3 the middle of the target is 360 - 90 -
        // 1080 = -810, so from a start between 0 and 360 the wheel turns back by 810 to 1170
        // degrees.
        var current = Maths.Wrap(wheel.LocalRotation, 360);
        while (true)
        {
            // Full speed is wanted until 499 degrees are left, then less as the distance shrinks;
            // the added 1 keeps the wheel from creeping ever slower short of the target.
            var wanted = Math.Min(spinningMaxVelocity, Math.Abs(current - target) + 1);
            velocity = Maths.MoveTowards(velocity, wanted, (velocity + SettleHaste) * FrameTime);
            current = Maths.MoveTowards(current, target, velocity * FrameTime);
            wheel.LocalRotation = current;
            Sound(velocity);
            // MoveTowards lands exactly on the target, so this equality is reached.
            if (current == target) yield break;
            yield return Wait.NextFrame;
        }
    }

    private void Turn(float velocity)
    {
        wheel.LocalRotation -= velocity * FrameTime;
        Sound(velocity);
    }

    private Routine ScaleButton(float scale, float speed)
    {
        while (spinButton.LocalScale.X != scale)
        {
            var step = Maths.MoveTowards(spinButton.LocalScale.X, scale, ButtonSpeed * speed * FrameTime);
            spinButton.LocalScale = new Vector2(step, step);
            yield return Wait.NextFrame;
        }
    }

    private static void EndCelebration() => SpinWheelDot.spinRule = null;
}
