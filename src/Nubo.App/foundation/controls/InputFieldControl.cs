namespace Nubo.App;

/// <summary>A form field that checks its text at every change and shows the outcome in its border and in a note under it.</summary>
public sealed class InputFieldControl : Component
{
    /// <summary>When not wired, the field on or under this node.</summary>
    public InputField m_InputField = null!;
    public Image? m_BorderImage;
    public Color m_InvaildBorderColor;
    public Color m_EmptyTextBorderColor;
    public Color m_VaildBorderColor;
    public Text? m_InfomationText;
    public string m_InvaildInfomationString = "";
    public string m_VaildInfomationString = "";
    public Color m_InvaildInfomationTextColor;
    public Color m_VaildInfomationTextColor;

    /// <summary>Runs after each check, when <see cref="BCheckConfrim"/> is already up to date.</summary>
    public Action? AfterWriteAction;

    /// <summary>The form's test. It is never asked about an empty text.</summary>
    public VerifyFuction VerifyAction = _ => throw new InvalidOperationException("The form has given this field no test.");

    public delegate bool VerifyFuction(string text);

    /// <summary>Whether the text is valid. An empty one never is.</summary>
    public bool BCheckConfrim { get; set; }

    public string GetText() => m_InputField.Value;

    public void SetInputField() => m_InputField.Changed.Set(_ => EndEditAction());

    public void SetText(string? str)
    {
        m_InputField.Value = str;
        EndEditAction();
    }

    public void ResetInputField() => SetText("");

    public void EndEditAction()
    {
        Check();
        TellForm();
    }

    /// <summary>Checks again, but tells the form only about an empty text.</summary>
    public void TryEditAction()
    {
        Check();
        if (GetText().Length == 0)
            TellForm();
    }

    /// <summary>Marks the text as refused, for a reason that the field's own test cannot know, until it next changes.</summary>
    public void SetErrorState(string errorStr)
    {
        Show(valid: false, m_InvaildBorderColor, errorStr);
        TellForm();
    }

    protected override void OnCreated()
    {
        m_InputField ??= Node.Get<InputField>();
        BCheckConfrim = false;
        SetInputField();
    }

    void Check()
    {
        if (GetText().Length == 0)
            Show(valid: false, m_EmptyTextBorderColor, note: null);
        else if (VerifyAction(GetText()))
            Show(valid: true, m_VaildBorderColor, m_VaildInfomationString);
        else
            Show(valid: false, m_InvaildBorderColor, m_InvaildInfomationString);
    }

    void Show(bool valid, Color border, string? note)
    {
        BCheckConfrim = valid;
        m_BorderImage?.Color = border;
        m_InfomationText.SafeSetActive(note is not null);
        m_InfomationText?.Value = note;
        m_InfomationText?.Color = valid ? m_VaildInfomationTextColor : m_InvaildInfomationTextColor;
    }

    void TellForm()
    {
        if (AfterWriteAction is null)
            return;
        SetInputField();
        AfterWriteAction();
    }
}
