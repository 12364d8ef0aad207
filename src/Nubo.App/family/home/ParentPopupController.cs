namespace Nubo.App;

/// <summary>The lobby's question popup: a mascot, a message and two buttons above one another. The back key presses the lower.</summary>
public sealed class ParentPopupController : Component
{
    public required Image m_NuboImage;
    public required Sprite[] m_NuboSpriteArray;
    public required Text m_TitleText;
    public required Text m_InforText;
    public required Button m_UpButton;
    public required Button m_DownButton;
    public required Text m_UpButtonText;
    public required Text m_DownButtonText;

    readonly BackKeyHook backKey;

    public ParentPopupController() => backKey = new(() => m_DownButton!.Clicked.Invoke());

    /// <summary>Named like their pictures.</summary>
    public enum EInformationPopupSprite { Nubo_Love, Nubo_Star, Nubo_Surprise, Nubo_Sad }

    /// <summary>Only fills the popup. The message is markup: escape what a user typed.</summary>
    public void SetInformationPopup(
        string title, string inform, string upButtonText, string downButtonText, EInformationPopupSprite spriteType)
    {
        (m_TitleText.Value, m_InforText.Value) = (title, inform);
        (m_UpButtonText.Value, m_DownButtonText.Value) = (upButtonText, downButtonText);
        m_NuboImage.Sprite = m_NuboSpriteArray[(int)spriteType];
    }

    /// <summary>Fills and shows the popup. Either button plays the click, hides it and then runs its action.</summary>
    public void Ask(
        string title, string inform, string up, string down, EInformationPopupSprite sprite, Action? onUp, Action? onDown = null)
    {
        SetInformationPopup(title, inform, up, down, sprite);
        m_UpButton.SetClickEvent(() => Answer(onUp));
        m_DownButton.SetClickEvent(() => Answer(onDown));
        Node.Active = true;
    }

    protected override void OnShown() => backKey.Install();

    protected override void OnHidden()
    {
        if (SingletonFunctionManager.HavingInstance)
            backKey.Restore();
    }

    void Answer(Action? action)
    {
        NuboGeneral.PlayButtonClickSound();
        Node.Active = false;
        action?.Invoke();
    }
}
