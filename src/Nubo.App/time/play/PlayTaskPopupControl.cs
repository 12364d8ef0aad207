namespace Nubo.App;

/// <summary>Asks before a pause, a skip or a quit. The timer runs on behind it.</summary>
public sealed class PlayTaskPopupControl : Component
{
    public required Text m_InforText;
    public required Text m_ButtonText;
    public required Button m_NextButton;

    /// <summary>Without an action the confirm button keeps its earlier one.</summary>
    public void ShowMessage(string inforText, string buttonText, Action? buttonActionDownOrNull = null)
    {
        (m_InforText.Value, m_ButtonText.Value) = (inforText, buttonText);
        if (buttonActionDownOrNull is null)
            return;
        m_NextButton.SetClickEvent(() =>
        {
            NuboGeneral.PlayButtonClickSound();
            buttonActionDownOrNull();
            Node.Active = false;
        });
    }

    public void OnKeepButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        Node.Active = false;
    }
}
