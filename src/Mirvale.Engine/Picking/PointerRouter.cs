namespace Mirvale.Engine;

/// <summary>
/// Turns one world's pointer input into presses, clicks, drags and wheel turns. Each rises from the node that was
/// hit to the nearest node with a handler for it, and goes to all such handlers on that node.
/// </summary>
internal sealed class PointerRouter(World world)
{
    // A share of the screen's height, so that a shaky click is forgiven alike at any pixel density.
    private const float DragThreshold = 0.012f;

    private Node? _hit;
    private Node? _pressed;
    private Node? _clickable;
    private Node? _dragged;
    private Vector2 _pressedAt;
    private bool _hasStrayed;
    private bool? _wasOverInterface;
    private PointerEvent _event;

    public bool IsOverInterface(Vector2 screenPoint) =>
        _wasOverInterface ?? InterfaceAt(screenPoint) is not null;

    public Node? TopAt(Vector2 screenPoint, out bool isInterface)
    {
        var top = InterfaceAt(screenPoint);
        isInterface = top is not null;
        if (isInterface || !Screen.Bounds.Contains(screenPoint)) return top;
        return Picking.At(world, View.Of(world).ScreenToWorld(screenPoint), withInterface: false)?.Node;
    }

    public void Route(InputState input)
    {
        _wasOverInterface = null;
        var needsHit = input.Pressed || input.Released || input.Wheel != 0;
        if (!needsHit && _hit is null) return;

        var view = View.Of(world);
        _event = new PointerEvent(view.ScreenToWorld(input.Position), input.Delta / view.PixelsPerUnit);
        Node? top = null;
        if (needsHit)
        {
            top = TopAt(input.Position, out var isInterface);
            _wasOverInterface = isInterface;
        }

        if (input.Pressed) Press(top, input.Position);
        else if (_hit is not null) Follow(input.Position, view);

        if (input.Released) Release(top);
        if (input.Wheel != 0)
            Send(Nearest<IWheelHandler>(top), input.Wheel, static (IWheelHandler to, float turn) => to.OnWheel(turn));
    }

    /// <summary>Ends the press in progress, if there is one, without a click.</summary>
    public void CancelPress()
    {
        var dragged = _dragged;
        _hit = _clickable = _dragged = null;
        LetGo();
        Send(dragged, _event, static (IDragHandler to, PointerEvent at) => to.OnDragEnd(at), evenIfOff: true);
    }

    private Node? InterfaceAt(Vector2 screenPoint) => Screen.Bounds.Contains(screenPoint)
        ? InterfaceProbe.TopAt(world, View.Of(world).ScreenToWorld(screenPoint))
        : null;

    private void Press(Node? top, Vector2 screenPoint)
    {
        (_hit, _pressedAt, _hasStrayed) = (top, screenPoint, false);
        if (Nearest<IDragHandler>(top, static handler => handler.InterceptPress()) is not null) return;

        _clickable = Nearest<IClickHandler>(top);
        _pressed = Nearest<IPressHandler>(top, static handler => handler.WantsPress);
        Send(_pressed, _event, static (IPressHandler to, PointerEvent at) => to.OnPress(at));
    }

    private void Follow(Vector2 screenPoint, View view)
    {
        if (_pressed is { IsActiveInScene: false }) LetGo();
        if (_clickable is { IsActiveInScene: false }) _clickable = null;
        if (_dragged is { IsActiveInScene: false })
        {
            CancelPress();
            return;
        }

        if (!_hasStrayed && Vector2.Distance(screenPoint, _pressedAt) > DragThreshold * Screen.Height)
        {
            _hasStrayed = true;
            StartDrag(view.ScreenToWorld(_pressedAt));
        }
        Send(_dragged, _event, static (IDragHandler to, PointerEvent at) => to.OnDrag(at));
    }

    // The drag starts where the press did, so that what is dragged stays under the pointer.
    private void StartDrag(Vector2 from)
    {
        var travel = _event.Position - from;
        _dragged = Nearest<IDragHandler>(_hit, handler => handler.WantsDrag(travel));
        if (_dragged is null) return;

        _clickable = null;
        if (_pressed != _dragged) LetGo();
        var start = new PointerEvent(from, default);
        Send(_dragged, start, static (IDragHandler to, PointerEvent at) => to.OnDragStart(at));
        _event = _event with { Delta = travel };
    }

    private void Release(Node? top)
    {
        var isOnTarget = _clickable is { } node && (Nearest<IClickHandler>(top) == node || SlippedAway(node));
        var clicked = isOnTarget ? _clickable : null;
        CancelPress();
        Send(clicked, _event, static (IClickHandler to, PointerEvent at) => to.OnClick(at));
    }

    // A button that shrinks when pressed may leave a pointer near its edge behind; that is still a click.
    private bool SlippedAway(Node node) =>
        !_hasStrayed && node is RectNode rect && _hit == node && !rect.WorldBounds.Contains(_event.Position);

    private void LetGo()
    {
        var pressed = _pressed;
        _pressed = null;
        Send(pressed, _event, static (IPressHandler to, PointerEvent at) => to.OnRelease(at), evenIfOff: true);
    }

    private static Node? Nearest<T>(Node? node, Func<T, bool>? accepts = null)
    {
        for (; node is not null; node = node.Parent)
        {
            foreach (var component in node.ComponentList)
            {
                try
                {
                    if (component.IsRunning && component is T handler && accepts?.Invoke(handler) != false) return node;
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, component.ToString());
                }
            }
        }
        return null;
    }

    private static void Send<T, TValue>(Node? node, TValue value, Action<T, TValue> call, bool evenIfOff = false)
    {
        if (node is null) return;

        // Settled beforehand: a button that closes its own pop-up must not silence the click sound beside it.
        var components = node.ComponentList;
        Span<bool> listens = stackalloc bool[components.Count];
        for (var i = 0; i < listens.Length; i++)
            listens[i] = evenIfOff ? !components[i].IsDestroyed : components[i].IsRunning;

        for (var i = 0; i < listens.Length; i++)
        {
            if (!listens[i] || components[i] is not T handler) continue;
            try
            {
                call(handler, value);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"a pointer event of {handler}");
            }
        }
    }
}
