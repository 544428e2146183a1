/*
 * Translates SDL key codes into the engine's keys, with Pressed weighing the modifiers to choose
 * between the two tables, Shortcut and Plain, which can also be asked directly.
 */
namespace Mirvale.Desktop;

/// <summary>From SDL's keys to the engine's.</summary>
internal static class KeyMap
{
    /// <summary>What a key means under these modifiers, or null when it means nothing to the game.</summary>
    public static Key? Pressed(SDL_Keycode code, SDL_Keymod modifiers)
    {
        // Each mask covers the left and the right key, so testing for non-zero accepts either.
        var command = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;

        // Some systems report AltGr, which types letters, as Ctrl with Alt.
        var isCommand = (modifiers & command) != 0 && (modifiers & SDL_Keymod.SDL_KMOD_ALT) == 0;
        // A key without a shortcut keeps its plain meaning: Ctrl+C gives Copy, but Ctrl+Z gives
        // Key.Z.
        return (isCommand ? Shortcut(code) : null) ?? Plain(code);
    }

    public static Key? Shortcut(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_C => Key.Copy,
        SDL_Keycode.SDLK_X => Key.Cut,
        SDL_Keycode.SDLK_V => Key.Paste,
        SDL_Keycode.SDLK_A => Key.SelectAll,
        _ => null,
    };

    /// <summary>
    /// The ranges map by offset: SDLK_C lies 2 after SDLK_A and becomes Key.A + 2. Key must
    /// therefore keep its letters, digits and F1 to F4 consecutive and in this order. F5 falls
    /// outside and gives null.
    /// </summary>
    public static Key? Plain(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_PAGEUP => Key.PageUp,
        SDL_Keycode.SDLK_PAGEDOWN => Key.PageDown,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(code - SDL_Keycode.SDLK_A),
        >= SDL_Keycode.SDLK_0 and <= SDL_Keycode.SDLK_9 => Key.Digit0 + (int)(code - SDL_Keycode.SDLK_0),
        >= SDL_Keycode.SDLK_F1 and <= SDL_Keycode.SDLK_F4 => Key.F1 + (int)(code - SDL_Keycode.SDLK_F1),
        _ => null,
    };
}
