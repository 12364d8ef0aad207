/*
 * Greets the user by name and leads from the hub to the other panels. Each button goes through
 * Open, which plays the click, logs the event and asks MyPageController to change the state. That
 * call swaps the visible panel and also sets where the back button leads.
 */
using static Nubo.App.MyPageController;

namespace Nubo.App;

/// <summary>The hub of my page: the user's name, and a button for each panel.</summary>
public sealed class MyMainPageController : Component
{
    public required Text m_DisplayNameText;
    public required MyPageController m_MyPageController;

    public void OnSettingButtonClicked() => Open(EMyPageState.Setting, AnalysisTag.MyPage_Setting);
    public void OnProfileButtonClicked() => Open(EMyPageState.Profile, AnalysisTag.MyPage_Profile);
    public void OnNewsButtonClicked() => Open(EMyPageState.NuboNews, AnalysisTag.MyPage_News);
    public void OnFeedbackButtonClicked() => Open(EMyPageState.Feedback, AnalysisTag.MyPage_Feedback);
    public void OnReferralButtonClicked() => Open(EMyPageState.Referral, AnalysisTag.MyPage_Referral);
    public void OnLeaderboardButtonClicked() => Open(EMyPageState.Leaderboard, AnalysisTag.MyPage_Leaderboard);

    /// <summary>
    /// Read again each time the hub is shown, so a name changed in the profile data appears on
    /// return.
    /// </summary>
    protected override void OnShown() => m_DisplayNameText.Value = DataManager.Instance.ProfileData.DisplayName;

    void Open(EMyPageState state, string analyticsEvent)
    {
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(analyticsEvent);
        m_MyPageController.ChangeState(state);
    }
}
