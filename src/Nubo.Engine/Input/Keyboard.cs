namespace Nubo.Engine;

/// <summary>The keys that mean something besides the text they type. Keypad keys count as their twins.</summary>
public enum Key
{
    Escape, Enter, Tab, Space, Backspace, Delete, Left, Right, Up, Down, Home, End,
    A, C, V, X,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
}

/// <summary><see cref="Shortcut"/> is Control, or Command on a Mac.</summary>
[Flags]
public enum KeyModifiers { None = 0, Shift = 1, Shortcut = 2, Alt = 4 }

public readonly record struct KeyEvent(Key Key, KeyModifiers Modifiers = KeyModifiers.None, bool IsRepeat = false);

/// <summary>A component that can hold the keyboard focus. It loses it when it stops running, or at a press outside its node.</summary>
public interface IKeyboardTarget : IHasNode
{
    bool IsRunning { get; }

    void OnFocusGained();
    void OnFocusLost();

    /// <summary>Every key but Tab and Escape, which move and end the focus.</summary>
    void OnKey(KeyEvent e);

    void OnText(string text);

    /// <summary>The unfinished text of an input method; empty when it ends.</summary>
    void OnComposition(string text);
}
