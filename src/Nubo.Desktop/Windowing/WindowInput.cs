/*
 * Carries events from SDL into the game's input system and carries the game's cursor and text
 * focus back to SDL. FrameLoop calls Take for each event while it waits, then steps the game, then
 * calls FollowGame, and HoverAgain if the picture moved. The last cursor, focus and focus area are
 * remembered, so SDL is told only of changes.
 */
using static SDL.SDL_EventType;

namespace Nubo.Desktop;

/// <summary>Hands the window's events to the game, and keeps the pointer's shape and the input method in step with it.</summary>
sealed unsafe class WindowInput
{
    /// <summary>
    /// The screen's origin is its bottom left corner, so this point lies a whole screen to the left
    /// and below.
    /// </summary>
    static readonly Vector2 OffScreen = -Screen.Size;

    readonly Game game;
    readonly Window window;
    /// <summary>
    /// FollowGame looks cursors up by key and throws on a missing one, so a new kind of cursor
    /// needs an entry here.
    /// </summary>
    readonly Dictionary<PointerCursor, nint> cursors = new()
    {
        [PointerCursor.Arrow] = (nint)SDL_GetDefaultCursor(),
        [PointerCursor.Hand] = (nint)SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER),
        [PointerCursor.Caret] = (nint)SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT),
    };

    PointerCursor shownCursor;
    IKeyboardTarget? focus;
    Rect focusArea;
    /// <summary>
    /// Follows the left button alone. While it is down, leaving the window does not send the
    /// pointer off screen, so a drag can go on past the edge.
    /// </summary>
    bool isButtonDown;

    public WindowInput(Game game, Window window)
    {
        (this.game, this.window) = (game, window);
        // On for good: screens read typed text even while no field has the focus.
        SDL_StartTextInput(window.Handle);
    }

    InputSystem Input => game.Input;

    public void Take(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT:
                game.Quit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                game.SetFocus(e.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            // What the window shows may be lost or of another size, so the next drawing has to be
            // a whole one.
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_RESTORED:
                game.Renderer.Invalidate();
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE when !isButtonDown:
                Input.MovePointer(OffScreen);
                break;
            case SDL_EVENT_MOUSE_MOTION:
                // ToScreen also turns y over, as SDL counts down from the top.
                Input.MovePointer(window.ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                TakeButton(e.button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Input.TurnWheel(new Vector2(e.wheel.x, e.wheel.y));
                break;
            // A key without a counterpart matches no case and is dropped here; text that it types
            // comes separately as SDL_EVENT_TEXT_INPUT.
            case SDL_EVENT_KEY_DOWN when KeyMap.KeyOf(e.key) is { } key:
                Input.PressKey(new KeyEvent(key, KeyMap.ModifiersOf(e.key.mod), e.key.repeat));
                break;
            case SDL_EVENT_TEXT_INPUT:
                Input.TypeText(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                Input.Compose(e.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>Called after each frame.</summary>
    public void FollowGame()
    {
        if (shownCursor != Input.Cursor)
        {
            shownCursor = Input.Cursor;
            SDL_SetCursor((SDL_Cursor*)cursors[shownCursor]);
        }

        if (focus != Input.Focus)
        {
            // A half-composed word must not follow the focus into the next field.
            SDL_ClearComposition(window.Handle);
            (focus, focusArea) = (Input.Focus, default);
        }
        // Keeps the input method's own windows beside the field, even as it scrolls. The area was
        // cleared on a change of focus, so a new field's rectangle differs from it and is sent.
        if (focus is { IsRunning: true } && focusArea != focus.Node.WorldRect)
        {
            focusArea = focus.Node.WorldRect;
            var area = window.ToWindow(focusArea);
            SDL_SetTextInputArea(window.Handle, &area, 0);
        }
    }

    /// <summary>After a scroll or a change of screen, a resting pointer may be over something else.</summary>
    public void HoverAgain()
    {
        // Sending the same position again makes the game look afresh at what lies under it. A held
        // pointer is left alone, so that this adds no movement to a press or drag.
        if (!Input.IsPointerHeld)
            Input.MovePointer(Input.PointerPosition);
    }

    void TakeButton(in SDL_MouseButtonEvent e)
    {
        // The mouse's back button acts as Escape, on the press only.
        if (e.Button == SDLButton.SDL_BUTTON_X1 && e.down)
            Input.PressKey(new KeyEvent(Key.Escape));
        if (e.Button != SDLButton.SDL_BUTTON_LEFT)
            return;

        // Set before the game hears of it, and cleared on release, after which leaving the window
        // counts again.
        isButtonDown = e.down;
        if (isButtonDown)
            Input.PressPointer(window.ToScreen(e.x, e.y), e.clicks, KeyMap.ModifiersOf(SDL_GetModState()));
        else
            Input.ReleasePointer(window.ToScreen(e.x, e.y));
    }
}
