/*
 * Translates SDL's key codes and modifier masks into the engine's own. WindowInput uses KeyOf for
 * key presses, and ModifiersOf for both key and mouse presses.
 */
namespace Nubo.Desktop;

static class KeyMap
{
    static readonly SDL_Keymod ShortcutKeys = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;

    /// <summary>
    /// Digits are found by their distance from the first, so the engine's digit keys must stay
    /// consecutive: SDLK_7 is 7 past SDLK_0 and gives Digit0 + 7. SDL numbers keypad 0 after keypad
    /// 9, hence its separate case. Null means the key has no counterpart.
    /// </summary>
    public static Key? KeyOf(in SDL_KeyboardEvent e) => (uint)e.key switch
    {
        SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_TAB or SDLK_LEFT_TAB => Key.Tab,
        SDLK_SPACE => Key.Space,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_A => Key.A,
        SDLK_C => Key.C,
        SDLK_V => Key.V,
        SDLK_X => Key.X,
        >= SDLK_0 and <= SDLK_9 => Key.Digit0 + (int)((uint)e.key - SDLK_0),
        >= SDLK_KP_1 and <= SDLK_KP_9 => Key.Digit1 + (int)((uint)e.key - SDLK_KP_1),
        SDLK_KP_0 => Key.Digit0,
        _ => null,
    };

    /// <summary>
    /// Alt hides the shortcut key: Shift, Control and Alt together give Shift and Alt only.
    /// </summary>
    public static KeyModifiers ModifiersOf(SDL_Keymod held)
    {
        var modifiers = KeyModifiers.None;
        if ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0)
            modifiers |= KeyModifiers.Shift;
        // Windows reports AltGr, which types letters, as Control and Alt together.
        if ((held & SDL_Keymod.SDL_KMOD_ALT) != 0)
            modifiers |= KeyModifiers.Alt;
        else if ((held & ShortcutKeys) != 0)
            modifiers |= KeyModifiers.Shortcut;
        return modifiers;
    }
}
