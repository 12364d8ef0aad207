/*
 * Leads through three sub-steps: name, gender and referral code. The name and gender gather in
 * m_ProfileData, which is saved on the device and uploaded when the gender is confirmed. The last
 * sub-step either skips the code or rewards both users, and both ways end in Finish, which opens
 * the welcome step with the matching text.
 */
using static Nubo.App.Congraturaion_SignupController;
using static Nubo.App.SignupSceneManager;

namespace Nubo.App;

/// <summary>Asks for a name and a gender, saves the profile, and then offers to enter a friend's referral code.</summary>
public sealed class CreateProfile_SignupController : SignupController_P
{
    const int CodeLength = 16;

    public required InputFieldControl m_FirstNameInputFieldControl;
    public required InputFieldControl m_ReferalInputFieldControl;
    public required Button m_ContinueNameButton;
    public required Button m_ContinueGenderButton;
    public required Button m_EnterCodeButton;
    public required GenderPicker m_GenderPicker;
    public required Congraturaion_SignupController m_Congraturaion_SignupControl;
    /// <summary>
    /// Indexed by EProfileState, so the nodes must stand in the order of that enum.
    /// </summary>
    public Node[] m_ProfileStates = [];
    ProfileData m_ProfileData = new();
    bool m_BCanContinueName;
    bool m_BCanContinueGender;
    bool m_BCanContinueReferal;
    string m_ReferalCode = "";

    public enum EProfileState { SetName, SetGender, ReferalCode }

    static PlayfabBase Backend => PlayfabManager.PlayFab;

    public override void StartState()
    {
        // A new object on each start, so a gender chosen earlier is not carried over. Teen and Kid
        // both become KidAccount, since only Parent is told apart.
        m_ProfileData = new() { AccountMode = Role.Current == Role.Parent ? EAccountModeType.ParentAccount : EAccountModeType.KidAccount };
        m_TitleText.Value = Role.Current.SignUpTitle;
        m_FirstNameInputFieldControl.ResetInputField();
        m_ReferalInputFieldControl.ResetInputField();
        ShowGender(null);
        ChangeState(EProfileState.SetName);
    }

    public void ChangeState(EProfileState state)
    {
        m_ProfileStates.ShowOnly((int)state);
        // The first sub-step leads back to the account form, the others to the one before:
        // ReferalCode is 2, so back means 1, SetGender. This relies on the order of the enum.
        if (state == EProfileState.SetName)
            LeadBackTo(ESignupState.CreateAccount);
        else
            m_PreviousButton.LeadsBack(() => ChangeState(state - 1));
    }

    public void OnContinueNameButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        if (!m_BCanContinueName)
            return;
        // Trimmed just as in the field's test, so the saved name has the length that was checked.
        m_ProfileData.DisplayName = m_FirstNameInputFieldControl.GetText().Trim();
        ChangeState(EProfileState.SetGender);
    }

    public void OnBoyButtonClicked() => Choose(EGenderType.Male, AnalysisTag.Signup_Male);

    public void OnGirlButtonClicked() => Choose(EGenderType.Female, AnalysisTag.Signup_Female);

    public void OnContinueGenderButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        if (!m_BCanContinueGender)
            return;

        TotalUIController.StartLoading();
        var cache = DataManager.Instance;
        cache.AccountData.DisplayName = m_ProfileData.DisplayName;
        cache.Save_AccountData();
        cache.Save_ProfileData(m_ProfileData);
        // Read after the save, so that the upload carries the new profile.
        var profile = cache.LoadString_ProfileData();
        // Each request starts in the success callback of the one before, and the referral question
        // appears only after the last. If one fails, the user stays on the gender choice and can
        // press again.
        Backend.UpdatePlayerName(m_ProfileData.DisplayName, _ =>
            Backend.UpdateUserDataTitle(Constants.PROFILEDATA, profile, _ =>
                Backend.GetUserDataTitle(() =>
                {
                    TotalUIController.EndLoading();
                    ChangeState(EProfileState.ReferalCode);
                })));
    }

    public void OnNoReferalButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(AnalysisTag.Signup_NoReferal);
        Finish(EFinishState.NormalFinish);
    }

    public void OnEnterReferalButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(AnalysisTag.Signup_EnterReferal);
        if (!m_BCanContinueReferal)
            return;

        TotalUIController.StartLoading();
        m_ReferalCode = m_ReferalInputFieldControl.GetText();
        // The code is used as the friend's player ID, so comparing it with the user's own ID finds
        // a self-referral. Both refusals here need no request. The friend's extra data is fetched
        // only after them, since RewardBoth has to extend it.
        if (m_ReferalCode.Equals(NuboGeneral.SafePlayfabID, StringComparison.OrdinalIgnoreCase))
            RefuseCode(new(ErrorCode.CannotReferYourself, "That is your own code."));
        else if (NuboGeneral.GetAlreadyReferral())
            RefuseCode(new(ErrorCode.ReferralAlreadyUsed, "A friend's code has been entered before."));
        else
            Backend.GetUserDataTitle(m_ReferalCode, Constants.EXTRADATA, RewardBoth, RefuseCode);
    }

    protected override void OnCreated()
    {
        // Spaces at the ends don't count: "Al" with two spaces around it has 2 characters and is
        // refused.
        m_FirstNameInputFieldControl.Check(
            text => text.Trim().Length is >= 3 and <= 20,
            () => m_BCanContinueName = m_ContinueNameButton.ShowComplete(m_FirstNameInputFieldControl.BCheckConfrim));
        // The code is not trimmed, so 16 characters and a pasted space make 17 and fail.
        m_ReferalInputFieldControl.Check(
            text => text.Length == CodeLength,
            () => m_BCanContinueReferal = m_EnterCodeButton.ShowComplete(m_ReferalInputFieldControl.BCheckConfrim));
    }

    static void RefuseCode(ApiError error) =>
        AccountPopups.ShowRefusal(error, "Error", AccountPopups.Failure("Your code is not correct!", error.Name));

    void Choose(EGenderType gender, string analyticsEvent)
    {
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(analyticsEvent);
        // The one assignment both stores the gender in the profile and passes it on to be shown.
        ShowGender(m_ProfileData.Gender = gender);
    }

    void ShowGender(EGenderType? gender)
    {
        m_GenderPicker.Show(gender);
        m_BCanContinueGender = m_ContinueGenderButton.ShowComplete(gender is not null);
    }

    /// <summary>
    /// The friend comes first: the stars, then the list of referrals. The user's own part follows
    /// only when both calls have succeeded.
    /// </summary>
    void RewardBoth(GetUserDataResult friend)
    {
        // A friend without extra data gives null here rather than an exception.
        var extraData = NuboGeneral.AddReferralID(friend.Data.GetValueOrDefault(Constants.EXTRADATA)?.Value, m_ReferalCode);
        Backend.SetUserCurrencyExecuteFunction(m_ReferalCode, Constants.REFERAL_REWARD_STAR, _ =>
            Backend.SetSingleUserDataExecuteFunction(m_ReferalCode, Constants.EXTRADATA, extraData, _ =>
            {
                // Checked again because the flag may have been set while the requests ran, for
                // instance by a second press. The user's own stars are then not added twice.
                if (!NuboGeneral.GetAlreadyReferral())
                {
                    NuboGeneral.SetAlreadyReferral();
                    ExtraDataManager.Save();
                    NuboGeneral.AddStar(Constants.REFERAL_REWARD_STAR);
                }
                TotalUIController.EndLoading();
                Finish(EFinishState.ReferalFinish);
            }));
    }

    void Finish(EFinishState welcome)
    {
        m_SignupSceneManager.ChangeState(ESignupState.FinishSignup);
        // The welcome step's StartState picks no text, so without this call the one shown last
        // would stay.
        m_Congraturaion_SignupControl.ChangeState(welcome);
    }
}
