using static Nubo.App.SignupSceneManager;

namespace Nubo.App;

/// <summary>Waits for the link in the verification mail. No other step leads here: signing up needs no confirmed address.</summary>
public sealed class VerificationCode_SignupController : SignupController_P
{
    public Node[] m_VerificationStateObjectArray = [];
    public required Text m_EmailText;

    public enum EVerificationState { CheckEmail, GetInfomation }

    static AccountData Account => DataManager.Instance.AccountData;

    // The profile step starts from an empty profile, and would replace one that the account has already.
    static ESignupState NextStep =>
        DataManager.Instance.ProfileData.DisplayName.IsNullOrEmpty() ? ESignupState.CreateProfile : ESignupState.FinishSignup;

    public override void StartState()
    {
        m_EmailText.Value = Account.Email;
        ChangeState(EVerificationState.CheckEmail);
    }

    public void ChangeState(EVerificationState state)
    {
        m_VerificationStateObjectArray.ShowOnly((int)state);
        if (state == EVerificationState.CheckEmail)
            LeadBackTo(ESignupState.CreateAccount, withBackKey: true);
        else
            m_PreviousButton.LeadsBack(() => ChangeState(EVerificationState.CheckEmail), withBackKey: true);
    }

    public void OnCheckEmailButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        TotalUIController.StartLoading();
        PlayfabManager.PlayFab.GetPlayerProfile(Account.PlayfabID, reply =>
        {
            TotalUIController.EndLoading();
            if (reply.PlayerProfile.ContactEmailAddresses is [{ VerificationStatus: EmailVerificationStatus.Confirmed }, ..])
                m_SignupSceneManager.ChangeState(NextStep);
            else
                ShowMailSent(() => m_SignupSceneManager.ChangeState(ESignupState.VerificationEmail));
        });
    }

    public void OnResendEmailButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        TotalUIController.StartLoading();
        PlayfabManager.PlayFab.AddOrUpdateContactEmail(Account.PlayfabID, Account.Email, _ => ShowMailSent(onPress: null));
    }

    public void OnInfomationButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        ChangeState(EVerificationState.GetInfomation);
    }

    public void OnCheckButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        ChangeState(EVerificationState.CheckEmail);
    }

    public void OnNuboEmailButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        Links.Open(Constants.LINK_NUBO_WEB_CONTACTS);
    }

    static void ShowMailSent(Action? onPress) => AccountPopups.ShowMailSent(Account.Email, onPress, size: 44);
}
