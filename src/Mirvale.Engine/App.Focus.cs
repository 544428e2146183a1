/*
 * Lets one world cover another and tells the world in front when it gains or loses the focus.
 * OpenOutside and CloseOutside only queue a change; Step carries the queue out once the foreground
 * world has been stepped, so that neither replaces a world in the middle of its step. _suspended
 * and _onReturn grow and shrink together, the last entry of each belonging to the latest switch.
 */
namespace Mirvale.Engine;

public sealed partial class App
{
    private readonly List<World> _suspended = [];
    private readonly Stack<Action?> _onReturn = [];
    private readonly Queue<Action> _switches = [];

    /// <summary>Whether the window is in the foreground. The host sets it; without focus the clock and sound stop.</summary>
    public bool HasFocus
    {
        get;
        set
        {
            if (field == value) return;
            Enter();
            field = value;
            TellForeground(value);
            // Step returns early without focus, so the mixer is told here; null pauses the voices
            // of every world.
            Audio.Update(value ? Foreground : null);
            Preferences.Commit();
        }
    } = true;

    /// <summary>The world that is stepped and gets the input: the game's, unless something outside covers it.</summary>
    internal World Foreground { get; private set; }

    internal bool IsOutsideOpen => _suspended.Count > 0;

    internal int SuspendedCount => _suspended.Count;

    internal void OpenOutside(SceneDefinition scene, Action? onReturn) => _switches.Enqueue(() =>
    {
        TellForeground(hasFocus: false);
        _suspended.Add(Foreground);
        _onReturn.Push(onReturn);
        Foreground = new World([scene]);
        Foreground.Scenes.Load(scene.Name, alone: true);
        Foreground.Settle();
    });

    internal void CloseOutside()
    {
        var closing = Foreground;
        _switches.Enqueue(() =>
        {
            // Of two requests made in one frame, the first closes the world and the second finds
            // another in front and does nothing.
            if (Foreground != closing || !IsOutsideOpen) return;
            var onReturn = DropForeground();
            TellForeground(hasFocus: true);
            if (onReturn is not null) Engine.Log.Guard(onReturn, "the return from outside");
        });
    }

    private void SwitchWorlds()
    {
        while (_switches.TryDequeue(out var change)) change();
    }

    private Action? DropForeground()
    {
        Foreground.Scenes.Close();
        Foreground = _suspended[^1];
        _suspended.RemoveAt(_suspended.Count - 1);
        return _onReturn.Pop();
    }

    private void TellForeground(bool hasFocus)
    {
        Input.Reset();
        Foreground.Pointer.CancelPress();
        Foreground.Broadcast(hasFocus ? Hook.FocusGained : Hook.FocusLost);
    }
}
