namespace Nubo.App;

/// <summary>What the question popup and the error popup have in common. Their texts are markup: escape what a user typed.</summary>
public abstract class SlidingPopup : TotalUIState_P
{
    public required Text m_TitleText;
    public required Text m_InfomationText;
    public required Image m_NuboImage;
    public required TweenAnimation m_PopupTweenAnimation;
    public required Sprite[] m_NuboSpriteArray;

    readonly ETotalUIState state;
    readonly BackKeyHook backKey;
    bool m_BIsCanStart;

    protected SlidingPopup(ETotalUIState state) => (this.state, backKey) = (state, new(OnBackKey));

    protected Action? m_PreviousBackButtonAction => backKey.Previous;

    public override void StartState()
    {
        if (!m_BIsCanStart)
            return;
        SettingState();
        m_PopupTweenAnimation.Play();
    }

    public override void SettingState()
    {
        m_PopupTweenAnimation.Rewind();
        backKey.Install();
    }

    public override void EndState()
    {
        SoundManager.Instance.PlaySE(SoundList.DEFAULT_BUTTON);
        m_BIsCanStart = false;
        Dismiss();
    }

    public override void Dismiss()
    {
        backKey.Restore();
        base.Dismiss();
    }

    // The screen underneath may take the back key, above all a new scene as it comes up. The popup is still what the user sees.
    protected override void OnUpdate()
    {
        if (m_BIsCanStart && !backKey.HoldsKey)
            backKey.Install();
    }

    protected virtual void OnBackKey() => Close();

    protected void Close() => TotalUIController.Instance.EndUIState(state);

    protected void Open(ENuboPopupSprite spriteType, string? title, string? information, bool isBackground)
    {
        m_NuboImage.Sprite = m_NuboSpriteArray[(int)spriteType];
        ShowLine(m_TitleText, title);
        ShowLine(m_InfomationText, information);
        m_BIsCanStart = true;
        TotalUIController.Instance.StartTotalUIState(state, isBackground);
    }

    /// <summary>Shows a button that closes the popup and then runs its action.</summary>
    protected void Offer(Button button, Text label, string? caption, Action? action)
    {
        button.Node.Active = true;
        label.Value = caption ?? "";
        button.SetClickEvent(Close + action);
    }

    static void ShowLine(Text line, string? text) => (line.Value, line.Node.Active) = (text ?? "", text.IsValid());
}
