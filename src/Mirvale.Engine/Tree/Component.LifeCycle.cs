/*
 * Moves a component through its life, from joining a node to being torn down, and calls its hooks
 * on the way. Create has to come first, since RefreshActivity treats only a created component as
 * running, and StartOnce needs a running one. These three set their flag before calling Run, which
 * catches what a hook throws, so a hook that fails still counts as done.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Mirvale.Engine;

internal enum Hook
{
    Create,
    Enable,
    Start,
    Update,
    LateUpdate,
    Disable,
    Destroy,
    FocusLost,
    FocusGained,
    Quit,
}

public abstract partial class Component
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> FrameHooksByType = new();

    // Where the component stands in its world's two update lists; -1 when it is not listed.
    internal int UpdateSlot = -1;
    internal int LateUpdateSlot = -1;

    internal bool HasStarted => _started;

    /// <summary>Which per-frame hooks the class overrides; the others are never called.</summary>
    internal (bool Update, bool LateUpdate) FrameHooks => FrameHooksByType.GetOrAdd(
        GetType(), static type => (Overrides(type, nameof(OnUpdate)), Overrides(type, nameof(OnLateUpdate))));

    internal void AttachTo(Node node)
    {
        if (_node is not null) throw new InvalidOperationException($"{this} cannot be added to a second node.");
        _node = node;
    }

    internal void Create()
    {
        // On a node that is off nothing is marked, so a later wake can still create the component.
        if (_created || IsDestroyed || !Node.IsActiveInScene) return;
        _created = true;
        Run(Hook.Create);
    }

    internal void RefreshActivity()
    {
        var running = _created && Enabled && !IsDestroyed && Node.IsActiveInScene;
        if (running == IsRunning) return;

        // Set before the hook, so that OnEnable setting Enabled to false sees a change from true
        // and runs OnDisable at once, nested inside it.
        IsRunning = running;
        if (running) World.Enlist(this);
        else World.Delist(this);
        Run(running ? Hook.Enable : Hook.Disable);
    }

    internal void StartOnce()
    {
        if (_started || !IsRunning || Node.IsDoomed) return;
        _started = true;
        Run(Hook.Start);
    }

    internal void TearDown()
    {
        if (IsDestroyed) return;
        // The setter calls RefreshActivity, so a running component is delisted and gets OnDisable
        // before OnDestroy.
        Enabled = false;
        if (_created) Run(Hook.Destroy);
        StopRoutines();
        IsDestroyed = true;
    }

    internal void Run(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: OnStart(); break;
                case Hook.Update: OnUpdate(); break;
                case Hook.LateUpdate: OnLateUpdate(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.FocusLost: OnFocusChanged(false); break;
                case Hook.FocusGained: OnFocusChanged(true); break;
                case Hook.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{hook} of {this}");
        }
    }

    /// <summary>
    /// The lookup returns the most derived version, so an override inherited from a class between
    /// Component and the type counts too.
    /// </summary>
    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component);
}
