namespace Nubo.App.MoneyScene;

/// <summary>The keys that an amount is typed with. While nothing covers them, the keyboard does the same.</summary>
public sealed class NumberPad : Component
{
    public const int MaxLength = 8;

    /// <summary>From 0 to 9.</summary>
    public required IReadOnlyList<Button> digits;
    public required Button btnDot;
    public required Button btnErase;

    readonly Signal<string> mUpdateViewEvent = new();
    TextItem mTextItem = null!;
    string mNumber = "";

    /// <summary>Raised by the Enter key.</summary>
    public Signal Submitted { get; } = new();

    /// <summary>The text after one more key. A key that does not fit leaves it as it is.</summary>
    public static string Append(string text, char key) => (text, key) switch
    {
        ({ Length: >= MaxLength }, _) or ("", '0') => text,
        ("", '.') => "0.",
        (_, '.') => text.Contains('.') ? text : text + key,
        ("0", >= '0' and <= '9') => $"{key}",
        (_, >= '0' and <= '9') when Amounts.CanHold(text + key) => text + key,
        _ => text,
    };

    public void Init(Action<string> onChange, TextItem display)
    {
        mUpdateViewEvent.Add(onChange);
        mTextItem = display;
        Clear();
        mTextItem.SetNumberPadMoney(mNumber);
        foreach (var (digit, button) in digits.Index())
            button.SetClickEvent(() => Press((char)('0' + digit)));
        btnDot.SetClickEvent(() => Press('.'));
        btnErase.SetClickEvent(Erase);
    }

    /// <summary>Forgets the typed text, and leaves the display alone.</summary>
    public void Clear() => mNumber = "";

    protected override void OnUpdate()
    {
        var input = Game.Input;
        var (erases, submits) = (input.WentDown(Key.Backspace), input.WentDown(Key.Enter));
        if ((input.TypedText == "" && !erases && !submits) || !input.IsReachable(btnErase))
            return;

        if (erases)
            Erase();
        foreach (var key in input.TypedText)
            Press(key == ',' ? '.' : key);
        if (submits)
            Submitted.Invoke();
    }

    void Press(char key) => Change(Append(mNumber, key));

    void Erase() => Change(mNumber[..Math.Max(0, mNumber.Length - 1)]);

    void Change(string text)
    {
        if (text == mNumber)
            return;
        mTextItem.SetNumberPadMoney(mNumber = text);
        mUpdateViewEvent.Invoke(text);
    }
}
