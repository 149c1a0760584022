/*
 * Maps one SDL event to at most one engine event, for DesktopHost to queue. Pointer positions go
 * through the window, which scales them to pixels and flips the vertical axis. Key presses go
 * through KeyOf, while typed characters come separately as text events.
 */
using SDL;

namespace Tavrin.Engine.Desktop;

/// <summary>Turns the system's events into the engine's. A finger on a touch screen arrives as the mouse.</summary>
internal static class InputTranslator
{
    /// <summary>
    /// Each mask covers the left and the right key, so KeyOf tests for any shared bit rather than
    /// for equality.
    /// </summary>
    private static readonly SDL_Keymod ShortcutModifier =
        OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;

    /// <summary>Null for an event that means nothing to the engine.</summary>
    public static InputEvent? Translate(SDL_Event from, GameWindow window)
    {
        // A case whose guard fails falls through to null, so other mouse buttons and unmapped keys
        // are dropped. At shifts half a pixel right and down: in a window 960 pixels high with one
        // pixel per point, y = 0 becomes 959.5 and y = 959 becomes 0.5, both inside the display.
        return from.Type switch
        {
            SDL_EventType.SDL_EVENT_MOUSE_MOTION => At(InputKind.PointerMoved, from.motion.x, from.motion.y),
            SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when from.button.Button == SDLButton.SDL_BUTTON_LEFT =>
                At(InputKind.PointerPressed, from.button.x, from.button.y),
            SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when from.button.Button == SDLButton.SDL_BUTTON_LEFT =>
                At(InputKind.PointerReleased, from.button.x, from.button.y),
            SDL_EventType.SDL_EVENT_MOUSE_WHEEL =>
                At(InputKind.Wheel, from.wheel.mouse_x, from.wheel.mouse_y)
                    with
                { Wheel = new Vector2(from.wheel.x, from.wheel.y) },
            SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE => new InputEvent(InputKind.PointerLeft),
            SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(from.key) is not Key.None and var key =>
                new InputEvent(InputKind.Key) { Key = key },
            SDL_EventType.SDL_EVENT_TEXT_INPUT => new InputEvent(InputKind.Text) { Text = from.text.GetText() },
            _ => null,
        };

        // The middle of the pixel, since its edge would put the window's top row outside the display.
        InputEvent At(InputKind kind, float x, float y) => new(kind, window.ToScreenPoint(x, y) + new Vector2(0.5f, -0.5f));
    }

    /// <summary>
    /// A V without the shortcut modifier, or Insert without Shift, gives None and so no key event;
    /// the letter itself still reaches the engine as text. The modifiers are tested by overlap, so
    /// holding further ones does not prevent a paste.
    /// </summary>
    private static Key KeyOf(SDL_KeyboardEvent press) => press.key switch
    {
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_V when (press.mod & ShortcutModifier) != 0 => Key.Paste,
        SDL_Keycode.SDLK_INSERT when (press.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0 => Key.Paste,
        _ => Key.None,
    };
}
