namespace Mirvale.Engine;

public sealed partial class ScrollView : IDragHandler, IWheelHandler
{
    // Distances are in the node's units and speeds in units a second; shares apply once a frame.
    private const float WheelStep = 160;
    private const float RestingSpeed = 10;
    private const float CatchingSpeed = 300;
    private const float CloseEnough = 0.25f;
    private const float SpeedKeptCoasting = 0.96f;
    private const float SpeedKeptPastEnd = 0.6f;
    private const float GlideShare = 0.18f;
    private const float NewestSpeedShare = 0.4f;
    private const float FarthestPull = 0.4f;

    private Vector2 _pulledTo;
    private Vector2 _reported;
    private Vector2? _goal;
    private bool _isCoasting;

    public bool IsDragging { get; private set; }

    /// <summary>How fast the offset changes in a drag or a fling, in units a second.</summary>
    public Vector2 Velocity { get; private set; }

    public bool IsMoving => IsDragging || _isCoasting || _goal is not null;

    private ScrollSnap? Snap => Node.Get<ScrollSnap>() is { IsRunning: true } snap ? snap : null;
    private Vector2 PullLimit => Vector2.Max(Vector2.One, Window.Size * FarthestPull);

    /// <summary>Eases to an offset. A drag interrupts it.</summary>
    public void GlideTo(Vector2 offset)
    {
        Stop();
        _goal = offset;
    }

    /// <summary>Ends any drag, fling or glide where it is.</summary>
    public void Stop() => (Velocity, _goal, _isCoasting, IsDragging) = (Vector2.Zero, null, false, false);

    // Catching a list in flight stops it, and is not a click on whichever row was passing.
    bool IDragHandler.InterceptPress()
    {
        var wasFlying = Velocity.Length() > CatchingSpeed;
        Velocity = Vector2.Zero;
        return wasFlying;
    }

    bool IDragHandler.WantsDrag(Vector2 direction)
    {
        if (!Interactable || Range == Vector2.Zero) return false;
        var runsAlong = Freedom[MathF.Abs(direction.X) > MathF.Abs(direction.Y) ? 0 : 1] > 0;
        return runsAlong || Node.Parent?.GetAbove<IDragHandler>() is null;
    }

    void IDragHandler.OnDragStart(PointerEvent pointer)
    {
        Stop();
        IsDragging = true;
        _pulledTo = Within(Offset) + PullFor(Offset - Within(Offset));
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (!IsDragging) return;
        var moved = Node.WorldToLocal(pointer.Position) - Node.WorldToLocal(pointer.Position - pointer.Delta);
        _pulledTo += moved * Flip * Freedom;

        var (before, inside) = (Offset, Within(_pulledTo));
        if (!Elastic) _pulledTo = inside;
        MoveTo(inside + GiveFor(_pulledTo - inside));
        Velocity = Vector2.Lerp(Velocity, (Offset - before) / Time.UnscaledDelta, NewestSpeedShare);
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer)
    {
        if (!IsDragging) return;
        (IsDragging, _isCoasting) = (false, true);
        Snap?.Settle(Velocity[MainAxis]);
    }

    void IWheelHandler.OnWheel(float notches)
    {
        if (!Interactable || IsDragging) return;
        if (Snap is { } snap) snap.Turn(-notches);
        else GlideTo(Within((_goal ?? Offset) - Vector2.Zero.WithElement(MainAxis, notches * WheelStep)));
    }

    protected override void OnLateUpdate()
    {
        if (_goal is { } goal) Glide(Within(goal));
        else if (_isCoasting) Coast();
        else if (!IsDragging) KeepWithinEnds();

        ShowThumb();
        if (Offset == _reported) return;
        _reported = Offset;
        Scrolled.Invoke(_reported);
    }

    protected override void OnDisable() => Stop();

    private void Glide(Vector2 goal)
    {
        if (Vector2.Distance(Offset, goal) <= CloseEnough) Offset = goal;
        else MoveTo(Vector2.Lerp(Offset, goal, GlideShare));
    }

    private void Coast()
    {
        var next = Offset + Velocity * Time.UnscaledDelta;
        var excess = next - Within(next);
        Velocity *= new Vector2(
            excess.X == 0 ? SpeedKeptCoasting : SpeedKeptPastEnd, excess.Y == 0 ? SpeedKeptCoasting : SpeedKeptPastEnd);

        if (Velocity.Length() < RestingSpeed && excess.Length() <= CloseEnough) Offset = next;
        else MoveTo(next - excess * (Elastic ? GlideShare : 1));
    }

    private void KeepWithinEnds()
    {
        if (Vector2.Distance(Offset, Within(Offset)) <= CloseEnough) return;

        // The content may be about to grow around rows that were added in this frame.
        World.Layouts.Run();
        MoveTo(Within(Offset));
    }

    // Past an end the content follows at half speed at first, and never gets further than the limit.
    private Vector2 GiveFor(Vector2 pull) => PullLimit * pull / (Vector2.Abs(pull) + 2 * PullLimit);

    private Vector2 PullFor(Vector2 give) =>
        2 * PullLimit * give / Vector2.Max(Vector2.One, PullLimit - Vector2.Abs(give));
}
