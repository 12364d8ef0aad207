namespace Nubo.App;

/// <summary>My page. It shows one of its panels at a time, and tells the scene's back button where to go from there.</summary>
public sealed class MyPageController : Component
{
    public required Button m_PreviousButton;
    public required ParentSceneManager? m_ParentSceneManager;
    public required MyPageReferralGroupControl m_MyPageReferralGroup;

    /// <summary>Indexed by <see cref="EMyPageState"/>, with null where the values leave a gap.</summary>
    public Node?[] m_MyPageStateObjectArray = [];

    public enum EMyPageState { MyPage, Setting, Profile, NuboNews = 7, Feedback, Leaderboard, Referral }

    public void ChangeState(EMyPageState state)
    {
        m_MyPageStateObjectArray.ShowOnly((int)state);
        m_PreviousButton.LeadsBack(() => GoBackFrom(state));
    }

    void GoBackFrom(EMyPageState state)
    {
        if (state == EMyPageState.MyPage)
            m_ParentSceneManager?.ChangeState(ParentSceneManager.EParentSceneState.ParentHome);
        else if (state != EMyPageState.Referral || !m_MyPageReferralGroup.CheckAndBackFromInfoPage())
            ChangeState(EMyPageState.MyPage);
    }
}
