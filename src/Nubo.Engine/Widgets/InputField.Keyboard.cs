/*
 * Turns focus changes, typed text, composition and key presses into edits on the editor the whole
 * class shares. Text being composed stays in composition, outside Value, until Type inserts it.
 * Edits end in Refresh, which redraws the field and raises Changed if Value differs from what was
 * last reported.
 */
namespace Nubo.Engine;

public partial class InputField
{
    void IKeyboardTarget.OnFocusGained()
    {
        IsFocused = true;
        Node.Parent?.FindInParents<ScrollView>()?.Reveal(Node);
        // Focus and OnPointerDown place the caret after taking the focus, which replaces this
        // selection.
        editor.SelectAll();
        Refresh();
        EditBegan.Invoke();
    }

    void IKeyboardTarget.OnFocusLost()
    {
        IsFocused = false;
        if (IsDestroyed)
            return;
        // Unfinished composition is kept as text, and inserted before EditEnded so that the
        // reported Value includes it.
        Type(composition);
        EditEnded.Invoke(Value);
    }

    void IKeyboardTarget.OnText(string text) => Type(text);

    void IKeyboardTarget.OnComposition(string text)
    {
        composition = text;
        Refresh();
    }

    void IKeyboardTarget.OnKey(KeyEvent e)
    {
        // While it composes, the input method has the keys.
        if (composition.Length > 0)
            return;
        var shift = e.Modifiers.HasFlag(KeyModifiers.Shift);
        var shortcut = e.Modifiers.HasFlag(KeyModifiers.Shortcut);
        var byWord = shortcut || e.Modifiers.HasFlag(KeyModifiers.Alt);

        if (CaretTarget(e.Key, shift, byWord) is { } target)
            editor.MoveTo(target, shift);
        else if (e.Key is Key.Backspace or Key.Delete)
            editor.Delete(e.Key == Key.Backspace ? -1 : 1, byWord);
        else if (e.Key == Key.Enter && Multiline && (shift || !SendsOnEnter))
            editor.Insert("\n");
        else if (e is { Key: Key.Enter, IsRepeat: false })
            Submit();
        // Some keyboard layouts type letters with Control and Alt together.
        else if (shortcut && !e.Modifiers.HasFlag(KeyModifiers.Alt))
            RunShortcut(e.Key);
        Refresh();
    }

    void Type(string text)
    {
        // Cleared before Refresh, which would otherwise show the text twice: once in Value and
        // once as composition.
        composition = "";
        editor.Insert(text);
        Refresh();
    }

    void Submit()
    {
        // The focus goes first, so a Submitted handler can focus a field without this undoing it.
        if (!SendsOnEnter)
            Unfocus();
        Submitted.Invoke(Value);
    }

    /// <summary>
    /// Null means the key doesn't move the caret, so OnKey tries its other cases. With 2 to 5
    /// selected, plain Left gives 2 and Right gives 5, even by word.
    /// </summary>
    int? CaretTarget(Key key, bool shift, bool byWord) => key switch
    {
        Key.Left => editor.HasSelection && !shift ? editor.SelectionStart : editor.Step(-1, byWord),
        Key.Right => editor.HasSelection && !shift ? editor.SelectionEnd : editor.Step(1, byWord),
        Key.Up => view.IndexOnNextLine(editor.Caret, -1),
        Key.Down => view.IndexOnNextLine(editor.Caret, 1),
        Key.Home => byWord ? 0 : view.Label.Layout.LineOf(editor.Caret).Start,
        Key.End => byWord ? Value.Length : view.Label.Layout.LineOf(editor.Caret).End,
        _ => null,
    };

    void RunShortcut(Key key)
    {
        switch (key)
        {
            case Key.A:
                editor.SelectAll();
                break;
            case Key.V:
                editor.Insert(Game.Platform.Clipboard.Text);
                break;
            // The condition covers both keys, so a password can be neither copied nor cut.
            case Key.C or Key.X when editor.HasSelection && Mode != InputMode.Password:
                Game.Platform.Clipboard.Text = editor.Selection;
                if (key == Key.X)
                    editor.Delete(1);
                break;
        }
    }
}
