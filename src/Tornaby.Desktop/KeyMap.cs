/*
 * Translates SDL keycodes into the engine's Key values with one stateless lookup, which the
 * window's event handler applies to key presses and releases alike. Anything without an engine key
 * becomes Key.None, and the handler drops it.
 */
using SDL;
using Tornaby.Engine;

namespace Tornaby.Desktop;

/// <summary>The window's keys in the engine's terms. Letters follow the layout, so Ctrl+V pastes on any.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Left and right variants fold into one key, and the GUI keys (Command on a Mac) count as
    /// Control, so Cmd+V arrives as the same pair as Ctrl+V.
    /// </summary>
    public static Key From(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_LSHIFT or SDL_Keycode.SDLK_RSHIFT => Key.Shift,
        SDL_Keycode.SDLK_LCTRL or SDL_Keycode.SDLK_RCTRL or SDL_Keycode.SDLK_LGUI or SDL_Keycode.SDLK_RGUI => Key.Control,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        SDL_Keycode.SDLK_Z => Key.Z,
        SDL_Keycode.SDLK_K => Key.K,
        _ => Key.None,
    };
}
