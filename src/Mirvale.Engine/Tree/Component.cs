namespace Mirvale.Engine;

/// <summary>
/// A piece of behaviour on a <see cref="Engine.Node"/>. The order of its hooks is laid out at <see cref="World"/>.
/// An exception in a hook, a routine or a delayed call is logged and counted, and ends only that one.
/// </summary>
public abstract partial class Component : IMortal
{
    private Node? _node;
    private bool _created;
    private bool _started;

    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} is not on a node yet.");

    /// <summary>The component's own switch. A disabled component gets no updates, but its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The world that the component woke up in.</summary>
    internal World World => field ??= Node.Scene?.World ?? World.Current;

    /// <summary>Takes only this component off its node, at the end of the frame.</summary>
    public void DestroyComponent() => World.DestroyLater(this);

    public override string ToString() => $"{GetType().Name} on {_node?.ToString() ?? "no node"}";

    /// <summary>Runs once, when the node is first active in a scene, even if the component is disabled.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once before the first update, after everything that woke with it has been created.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>Runs after the frame's updates, routines and animations.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs only for a component that was created.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>The game went to the background or came back. No frames run in between.</summary>
    protected virtual void OnFocusChanged(bool hasFocus)
    {
    }

    /// <summary>The app is about to close; everything is still alive.</summary>
    protected virtual void OnQuit()
    {
    }
}
