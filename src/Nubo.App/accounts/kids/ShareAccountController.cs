namespace Nubo.App;

/// <summary>Shows a parent what their child signs in with, and lets them pass it on.</summary>
public sealed class ShareAccountController : Component
{
    public required ParentSceneManager m_ParentSceneManager;
    public required EShareAccountState m_ShareAccountState;
    public required Text m_DisplayNameText;
    public required Text m_UserNameText;
    public required Text m_PassWordText;
    public required NewShopCharacterController m_CharacterController;
    public FamilyAccountController? m_FamilyAccountController;
    public Node m_ButtonGroup = null!;
    public string m_shareMessage =
        "I'm using Nubo to create my time and money habits. It's so good! Let's use it together! Please download it";
    public string m_shareURL = Constants.LINK_NUBO_DOWNLOAD;

    /// <summary>The screen that holds this one.</summary>
    public enum EShareAccountState { CreateKidAccount, FamilyAccount }

    public void SetAccountInformation(string displayName, string userName, string password, string avatarData, EGenderType gender)
    {
        (m_DisplayNameText.Value, m_UserNameText.Value, m_PassWordText.Value) = (displayName, userName, password);
        m_CharacterController.SetSourceData(avatarData, gender);
        m_CharacterController.ResetToUserSettingsOrDefault();
    }

    public void OnShareAccountButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(AnalysisTag.Parent_ShareAccount);
        ShareSheet.OpenWithScreenshot(m_shareMessage, m_shareURL, without: m_ButtonGroup);
    }

    public void OnDoneButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        if (m_ShareAccountState == EShareAccountState.FamilyAccount)
            m_FamilyAccountController?.ChangeState(FamilyAccountController.EFamilyAccount.MemberList);
        else
            m_ParentSceneManager.ChangeState(ParentSceneManager.EParentSceneState.FamilyAccount);
    }
}
