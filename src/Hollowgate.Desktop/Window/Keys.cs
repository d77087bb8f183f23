/*
 * Translates SDL key codes and modifier masks into the engine's Key and KeyModifiers without
 * keeping any state; WindowEvents calls both overloads and drops a key that comes out as Key.None.
 */
using Hollowgate.Engine.Device;
using SDL;
using static SDL.SDL_Keycode;

namespace Hollowgate.Desktop;

/// <summary>Puts the window system's keys into the engine's words.</summary>
internal static class Keys
{
    /// <summary>
    /// Ranges are carried over by offset, so the letters, digits and function keys must each stay
    /// consecutive in Key: SDLK_C lies 2 past SDLK_A and gives Key.A + 2.
    /// </summary>
    public static Key From(SDL_Keycode code) => code switch
    {
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
        >= SDLK_0 and <= SDLK_9 => Key.Digit0 + (int)(code - SDLK_0),
        >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(code - SDLK_F1),
        SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_TAB => Key.Tab,
        SDLK_SPACE => Key.Space,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_INSERT => Key.Insert,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_PAGEUP => Key.PageUp,
        SDLK_PAGEDOWN => Key.PageDown,
        _ => Key.None,
    };

    public static KeyModifiers From(SDL_Keymod held)
    {
        // Command on macOS and Ctrl elsewhere both come out as Control, so shortcut code tests one
        // flag.
        var shortcut = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        return ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : 0)
            | ((held & shortcut) != 0 ? KeyModifiers.Control : 0)
            | ((held & SDL_Keymod.SDL_KMOD_ALT) != 0 ? KeyModifiers.Alt : 0);
    }
}
