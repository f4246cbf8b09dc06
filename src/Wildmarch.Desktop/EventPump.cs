/*
 * Carries SDL events into the engine's input and the engine's state back to SDL. Pump empties the
 * event queue through Handle, then compares what the engine hovers and focuses with what it last
 * told SDL, and calls SDL only on a difference. Positions pass through the window's ToCanvas on
 * their way to the engine. The fields remember the cursor, text input and pause state last passed
 * on.
 */
using Wildmarch.Engine.Input;

namespace Wildmarch.Desktop;

/// <summary>Hands the window's events to the engine, and shows the engine's state in the cursor and the keyboard.</summary>
internal sealed unsafe class EventPump(GameWindow window) : IDisposable
{
    /// <summary>
    /// Replaces the last position when the mouse leaves, so that the pointer does not seem to rest
    /// where it went out.
    /// </summary>
    private static readonly Vector2 Outside = new(-1000f);

    private readonly EchoedClicks _echoes = new();
    private readonly SDL_Cursor* _hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    private bool _showsHand;
    private bool _takesText;
    private bool _paused;

    /// <summary>Hands over the events that came, and answers whether there were any: the player is there.</summary>
    public bool Pump()
    {
        SDL_Event next;
        var any = false;
        while (SDL_PollEvent(&next))
        {
            Handle(next);
            any = true;
        }

        // Runs after the queue is empty, so several events in one call cause at most one cursor
        // change. If _showsHand is false and something is hovered, the flag flips to true and the
        // hand is set; when nothing is hovered any more, it flips back to the default cursor.
        if (_showsHand != Input.Hovered is not null)
            SDL_SetCursor((_showsHand = !_showsHand) ? _hand : SDL_GetDefaultCursor());
        // SDL sends text events only while text input is on, so it must follow the focus.
        if (_takesText != Input.Focused is not null)
            _ = (_takesText = !_takesText) ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);
        return any;
    }

    public void Dispose() => SDL_DestroyCursor(_hand);

    /// <summary>
    /// Null means that the key is not passed on. Held keys repeat, which suits deleting and moving
    /// the caret, but a held Escape counts once.
    /// </summary>
    private static Key? Translate(SDL_KeyboardEvent key)
    {
        // Control or the GUI key, which is Command on a Mac, makes a shortcut. A plain A gives
        // null here and arrives as text instead.
        var shortcut = (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        return key.key switch
        {
            SDL_Keycode.SDLK_ESCAPE when !key.repeat => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_SPACE => Key.Space,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_A when shortcut => Key.SelectAll,
            SDL_Keycode.SDLK_C when shortcut => Key.Copy,
            SDL_Keycode.SDLK_V when shortcut => Key.Paste,
            SDL_Keycode.SDLK_X when shortcut => Key.Cut,
            _ => null,
        };
    }

    private void Handle(SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                Device.Quit();
                break;
            // The guards let through only a real change, so a second loss of focus in a row does
            // not flip the pause back.
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST when !_paused:
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED when _paused:
                Device.NotifyPaused(_paused = !_paused);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                window.NoteSize(next.window.data1, next.window.data2);
                break;
            // While the button is held the pointer keeps its last position, so a drag past the
            // edge is not thrown far away.
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE when !Input.IsPointerDown:
                Input.FeedPointerMove(Outside);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Input.FeedPointerMove(window.ToCanvas(next.motion.x, next.motion.y));
                break;
            // The echo filter is asked only about the left button, in window coordinates and with
            // the event's own timestamp. A press that it turns down matches no case and is
            // dropped.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN
                when next.button.Button == SDLButton.SDL_BUTTON_LEFT
                    && _echoes.Press(next.button.timestamp, new(next.button.x, next.button.y)):
                Input.FeedPointerDown(window.ToCanvas(next.button.x, next.button.y));
                break;
            // Releases pass the same filter, which is told of presses and releases alike.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when next.button.Button == SDLButton.SDL_BUTTON_LEFT
                    && _echoes.Release(next.button.timestamp, new(next.button.x, next.button.y)):
                Input.FeedPointerUp(window.ToCanvas(next.button.x, next.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.FeedWheel(next.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when next.key.key == SDL_Keycode.SDLK_F11 && !next.key.repeat:
                window.ToggleFullScreen();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when Translate(next.key) is { } key:
                Input.FeedKey(key);
                break;
            // Typed characters come from here rather than from key codes, so the keyboard layout
            // and input methods are respected.
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.FeedText(next.text.GetText() ?? "");
                break;
        }
    }
}
