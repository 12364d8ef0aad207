using System.Diagnostics.CodeAnalysis;

namespace Nubo.Engine;

/// <summary>Makes its node's rectangle a place to type. It adds the text, placeholder and caret; the box behind is the layout's.</summary>
public partial class InputField : Component, IKeyboardTarget, IPressHandler, IDragHandler, IHoverHandler, IWheelHandler
{
    readonly TextEditor editor = new();
    readonly InputFieldView view = new();
    string composition = "";
    string reported = "";

    /// <summary>Raised whenever the text becomes a different one, by typing or by code.</summary>
    public Signal<string> Changed { get; } = new();

    public Signal EditBegan { get; } = new();

    /// <summary>Raised when the focus goes, before the click that takes it.</summary>
    public Signal<string> EditEnded { get; } = new();

    /// <summary>Raised by Enter.</summary>
    public Signal<string> Submitted { get; } = new();

    [AllowNull]
    public string Value
    {
        get => editor.Text;
        set
        {
            if (editor.Text == (value ?? ""))
                return;
            composition = "";
            editor.SetText(value ?? "");
            Refresh();
        }
    }

    /// <summary>What shows while the field is empty.</summary>
    public string Placeholder { get => view.Hint.Value; set => view.Hint.Value = value; }

    public InputMode Mode
    {
        get => editor.Mode;
        set
        {
            editor.Mode = value;
            Refresh();
        }
    }

    /// <summary>The longest text allowed, or 0 for any length.</summary>
    public int CharacterLimit { get => editor.CharacterLimit; set => editor.CharacterLimit = value; }

    /// <summary>Wraps the text, and lets Enter begin a new line.</summary>
    public bool Multiline { get => editor.Multiline; set => editor.Multiline = view.Label.Wrap = view.Hint.Wrap = value; }

    /// <summary>As in a chat: Enter submits and keeps the focus, and it takes Shift with Enter to begin a new line.</summary>
    public bool SendsOnEnter { get; set; }

    /// <summary>A field without a fixed height grows with its text up to this many lines, then scrolls.</summary>
    public int MaxVisibleLines { get => view.MaxVisibleLines; set => view.MaxVisibleLines = value; }

    public float FontSize { get => view.Label.FontSize; set => view.Label.FontSize = view.Hint.FontSize = value; }
    public FontWeight Weight { get => view.Label.Weight; set => view.Label.Weight = value; }
    public Align Alignment { get => view.Label.Alignment; set => view.Label.Alignment = view.Hint.Alignment = value; }
    public Color TextColor { get => view.Label.Color; set => view.Label.Color = value; }
    public Color PlaceholderColor { get => view.Hint.Color; set => view.Hint.Color = value; }

    /// <summary>Also tints the selection.</summary>
    public Color CaretColor { get => view.Color; set => view.Color = value; }

    /// <summary>The room between the node's edges and the text.</summary>
    public Insets Padding
    {
        get;
        set
        {
            field = value;
            view.Window.Inset(value.Left, value.Top, value.Right, value.Bottom);
        }
    }

    public bool IsFocused { get; private set; }
    public PointerCursor Cursor => PointerCursor.Caret;

    /// <summary>Takes the keyboard, with the caret behind the text.</summary>
    public void Focus()
    {
        if (IsFocused || !IsRunning)
            return;
        Game.Input.Focus = this;
        MoveCaret(Value.Length, select: false);
    }

    public void Unfocus()
    {
        if (IsFocused)
            Game.Input.Focus = null;
    }

    public void OnPointerDown(PointerEvent e)
    {
        var index = view.IndexAt(e.Position);
        var extends = IsFocused && e.Modifiers.HasFlag(KeyModifiers.Shift);
        Game.Input.Focus = this;
        composition = "";
        editor.MoveTo(index, extends);
        if (e.ClickCount == 2)
            editor.SelectWordAt(editor.Caret);
        else if (e.ClickCount > 2)
            editor.SelectAll();
        Refresh();
    }

    public void OnPointerUp(PointerEvent e) { }

    public virtual bool TakesDrag(PointerEvent e) => IsFocused && (e.IsSideways || view.Label.Layout.Lines.Count > 1);

    public virtual void OnBeginDrag(PointerEvent e) { }

    public virtual void OnDrag(PointerEvent e)
    {
        if (IsFocused)
            MoveCaret(view.IndexAt(e.Position), select: true);
    }

    public virtual void OnEndDrag(PointerEvent e) { }

    public bool OnWheel(PointerEvent e) => Multiline && view.ScrollLines(-e.Wheel.Y);

    protected override void OnAttached() => Node.AddChild(view.Window);

    void MoveCaret(int index, bool select)
    {
        editor.MoveTo(index, select);
        Refresh();
    }

    void Refresh()
    {
        // While an input method composes, its unfinished text stands in for the selection.
        var (start, end) = (editor.SelectionStart, editor.SelectionEnd);
        var composing = composition.Length > 0;
        var shown = composing ? Value[..start] + composition + Value[end..] : Value;
        var marks = composing
            ? new CaretMarks(start + composition.Length, start, start + composition.Length, IsComposition: true)
            : new CaretMarks(editor.Caret, start, end, IsComposition: false);
        view.Show(Mode == InputMode.Password ? new string('•', shown.Length) : shown, IsFocused ? marks : null);

        if (reported != Value)
            Changed.Invoke(reported = Value);
    }
}
