/*
 * Ends the sign-up: a press on the button claims the welcome stars if they are still due, then
 * logs where the user came from and opens that scene. CreateProfile_SignupController picks the
 * text through ChangeState after making this step current.
 */
using static Nubo.App.TotalUIController;

namespace Nubo.App;

/// <summary>Greets the new user, gives the welcome stars once, and returns to where the user came from.</summary>
public sealed class Congraturaion_SignupController : SignupController_P
{
    public required Text m_DisplayNameText;
    public required Node[] m_FinishStates;
    /// <summary>
    /// True from the start of a claim until one of its two callbacks runs. It lets a repeated press
    /// past the WelcomeStar check.
    /// </summary>
    bool starsOwed;

    public enum EFinishState { NormalFinish, ReferalFinish }

    public override void StartState()
    {
        m_DisplayNameText.Value = DataManager.Instance.ProfileData.DisplayName + "!";
        // Written in full because the static using brings in another ESignupState, the one that
        // tells where the user came from.
        LeadBackTo(SignupSceneManager.ESignupState.CreateAccount, withBackKey: true);
    }

    public void ChangeState(EFinishState state) => m_FinishStates.ShowOnly((int)state);

    public void OnFinishSignupButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(AnalysisTag.Signup_Finish);
        var cache = DataManager.Instance;
        if (cache.StarRewardData.WelcomeStar && !starsOwed)
        {
            GoToPreviousScene();
            return;
        }

        // Stays set when the upload fails, so that pressing again still brings the stars.
        starsOwed = true;
        StartLoading();
        cache.ClaimStarReward(nameof(StarReward.WelcomeStar), Constants.SIGNUP_REWARD_STAR, () =>
        {
            starsOwed = false;
            HomeGifts.ShowWelcomeStars(GoToPreviousScene);
        }, held: () =>
        {
            starsOwed = false;
            GoToPreviousScene();
        });
    }

    /// <summary>
    /// Start falls to the default tag, and ReturnTarget then opens the lobby for it, as for Lobby.
    /// </summary>
    public void GoToPreviousScene()
    {
        Analytics.LogEvent(Instance.SignupState switch
        {
            ESignupState.Lobby => AnalysisTag.Signup_Finish_Lobby,
            ESignupState.Time => AnalysisTag.Signup_Finish_Time,
            ESignupState.Money => AnalysisTag.Signup_Finish_Money,
            ESignupState.Shop => AnalysisTag.Signup_Finish_Shop,
            _ => AnalysisTag.Signup_Finish_Start,
        });
        ReturnTarget.Open();
    }
}
