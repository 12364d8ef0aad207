namespace Nubo.App;

/// <summary>A column of buttons that unfolds from a stack. While it is open, the back key closes it.</summary>
public sealed class ShowButtonGroupControl : Component
{
    BackKeyHook? m_PreviousBackButtonAction;
    public required VerticalGroup m_VerticalLayoutGroup;
    bool m_BIsOpen;

    /// <summary>How many times the animation would fit into a second.</summary>
    public float m_ActiveSpeed = 10;
    public Button? m_CloseShowGroupButton;
    public float m_CloseSpacing = -95;
    public float m_OpenSpacing = 20;

    Tween? folding;

    /// <summary>Closes the group as the back key does. Null while it is closed.</summary>
    public Action? CloseShowButtonGroupAction { get; set; }

    public void SetActiveShowButtonGroup(bool isActive, bool isSound)
    {
        Interrupt(isSound);
        if (isActive)
        {
            Node.Active = true;
            (m_PreviousBackButtonAction ??= new(CloseSilently)).Install();
        }
        else
        {
            m_PreviousBackButtonAction?.Restore();
        }
        CloseShowButtonGroupAction = isActive ? CloseSilently : null;
        m_BIsOpen = isActive;

        var (group, spacing) = (m_VerticalLayoutGroup, isActive ? m_OpenSpacing : m_CloseSpacing);
        folding = Tween.To(this, () => group.Spacing, now => group.Spacing = now, spacing, 1 / m_ActiveSpeed)
            .Eased(Ease.Linear)
            .OnComplete(() => Node.Active &= m_BIsOpen);
    }

    /// <summary>Hides an open group at once.</summary>
    public void CloseShowButtonGroupDirect(bool isSound)
    {
        if (CloseShowButtonGroupAction is null)
            return;
        Interrupt(isSound);
        m_PreviousBackButtonAction?.Restore();
        m_BIsOpen = false;
        m_VerticalLayoutGroup.Spacing = m_CloseSpacing;
        Node.Active = false;
    }

    protected override void OnCreated()
    {
        CloseShowButtonGroupAction = null;
        m_CloseShowGroupButton.SetClickEvent(() => SetActiveShowButtonGroup(isActive: false, isSound: true));
    }

    void Interrupt(bool isSound)
    {
        if (isSound)
            SoundManager.Instance.PlaySE(SoundList.DEFAULT_BUTTON);
        folding?.Kill();
    }

    void CloseSilently() => SetActiveShowButtonGroup(isActive: false, isSound: false);
}
