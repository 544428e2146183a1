using static SDL.SDL_EventType;

namespace Mirvale.Desktop;

/// <summary>Passes what happens to the window on to the app.</summary>
internal sealed unsafe class WindowEvents(App app, GameWindow window)
{
    /// <summary>True from the start: a display without a window manager may never hand out the focus.</summary>
    private bool _isFocused = true;

    private bool _isMinimised;
    private bool _needsRedraw;

    public bool CloseRequested { get; private set; }

    /// <summary>Whether the window was uncovered or resized since this was last asked.</summary>
    public bool TakeRedrawRequest()
    {
        var wanted = _needsRedraw && !_isMinimised;
        _needsRedraw = false;
        return wanted;
    }

    public void HandlePending()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next)) Handle(next);
    }

    /// <summary>Sleeps until something happens or the time is up.</summary>
    public void WaitAndHandle(TimeSpan timeout)
    {
        SDL_WaitEventTimeout(null, (int)Math.Ceiling(timeout.TotalMilliseconds));
        HandlePending();
    }

    private void Handle(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EVENT_QUIT:
                CloseRequested = true;
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                _isFocused = happening.Type == SDL_EVENT_WINDOW_FOCUS_GAINED;
                _isMinimised &= !_isFocused;
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                _isMinimised = happening.Type == SDL_EVENT_WINDOW_MINIMIZED;
                break;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                _needsRedraw = true;
                break;
            default:
                // In the background no frame would use input up, and it would only pile up.
                if (app.HasFocus) ReportInput(happening);
                break;
        }
        app.HasFocus = _isFocused && !_isMinimised;
    }

    private void ReportInput(in SDL_Event input)
    {
        switch (input.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                app.Input.MovePointer(window.ToPixels(input.motion.x, input.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                app.Input.PressPointer(window.ToPixels(input.button.x, input.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                app.Input.ReleasePointer(window.ToPixels(input.button.x, input.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                app.Input.TurnWheel(input.wheel.y);
                break;
            case SDL_EVENT_KEY_DOWN when !input.key.repeat || window.AcceptsText:
                if (KeyMap.Pressed(input.key.key, input.key.mod) is { } key) app.Input.PressKey(key);
                break;
            case SDL_EVENT_KEY_UP:
                // Ctrl may have been let go of first, so both meanings of the key are released.
                if (KeyMap.Plain(input.key.key) is { } plain) app.Input.ReleaseKey(plain);
                if (KeyMap.Shortcut(input.key.key) is { } shortcut) app.Input.ReleaseKey(shortcut);
                break;
            case SDL_EVENT_TEXT_INPUT:
                if (PtrToStringUTF8(input.text.text) is { } text) app.Input.Type(text);
                break;
        }
    }
}
