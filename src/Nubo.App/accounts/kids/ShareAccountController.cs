namespace Nubo.App;

/// <summary>Shows a parent what their child signs in with, and lets them pass it on.</summary>
public sealed class ShareAccountController : CredentialScreen
{
    public const string Recommendation =
        "I'm using Nubo to create my time and money habits. It's so good! Let's use it together! Please download it";

    public required ParentSceneManager m_ParentSceneManager;
    public required EShareAccountState m_ShareAccountState;
    public FamilyAccountController? m_FamilyAccountController;
    public string m_shareMessage = Recommendation;
    public string m_shareURL = Constants.LINK_NUBO_DOWNLOAD;

    // On the family's screen only, for an account that signs in with a user name.
    public NewKidPasswordController? m_NewPassword;
    public Button? m_NewPasswordButton;
    string kidPlayfabID = "";

    /// <summary>The screen that holds this one.</summary>
    public enum EShareAccountState { CreateKidAccount, FamilyAccount }

    public void OnShareAccountButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(AnalysisTag.Parent_ShareAccount);
        ShareSheet.OpenWithScreenshot(m_shareMessage, m_shareURL, without: m_ButtonGroup);
    }

    /// <summary>Whose details these are, and whether a parent can give them a new password here.</summary>
    public void ShowsKid(string playfabID, bool hasPassword)
    {
        kidPlayfabID = playfabID;
        m_NewPassword?.Node.Active = false;
        m_NewPasswordButton?.Node.Active = hasPassword;
    }

    public void OnNewPasswordButtonClicked() =>
        m_NewPassword?.Open(kidPlayfabID, m_DisplayNameText.Value, password => m_PassWordText.Value = password);

    public void OnDoneButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        if (m_ShareAccountState == EShareAccountState.FamilyAccount)
            m_FamilyAccountController?.ChangeState(FamilyAccountController.EFamilyAccount.MemberList);
        else
            m_ParentSceneManager.ChangeState(ParentSceneManager.EParentSceneState.FamilyAccount);
    }
}
