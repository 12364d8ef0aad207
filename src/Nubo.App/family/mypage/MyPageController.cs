namespace Nubo.App;

/// <summary>My page. It shows one of its panels at a time, and tells the scene's back button where to go from there.</summary>
public sealed class MyPageController : Component
{
    public required Button m_PreviousButton;
    public required MyPageReferralGroupControl m_MyPageReferralGroup;

    // The lobby that holds my page is one of these two.
    public ParentSceneManager? m_ParentSceneManager;
    public LobbySceneManager? m_LobbySceneManager;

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
            GoHome();
        else if (state != EMyPageState.Referral || !m_MyPageReferralGroup.CheckAndBackFromInfoPage())
            ChangeState(EMyPageState.MyPage);
    }

    void GoHome()
    {
        m_ParentSceneManager?.ChangeState(ParentSceneManager.EParentSceneState.ParentHome);
        m_LobbySceneManager?.GoHome();
    }
}
