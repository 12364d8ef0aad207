namespace Nubo.App;

/// <summary>The shell of the simpler lobby for children. It shows one screen at a time and owns the back button that they share.</summary>
public sealed class LobbySceneManager : Component
{
    public required Button m_PreviousButton;
    public Node[] m_LobbyStateArray = [];

    public enum ELobbySceneState { MyLobby, MyPage, JoinFamily, ListFamily }

    /// <summary>Also leads the back button and key home. A screen that wants otherwise rebinds the button afterwards.</summary>
    public void ChangeState(ELobbySceneState state)
    {
        // A late reply must not take the back key from the scene that came next.
        if (IsDestroyed)
            return;

        var isHome = state == ELobbySceneState.MyLobby;
        SingletonFunctionManager.Instance.BackButtonAction = isHome ? null : LobbyBackKey.Following(m_PreviousButton);
        m_LobbyStateArray.ShowOnly((int)state);
        if (isHome)
            m_PreviousButton.Node.Active = false;
        else
            m_PreviousButton.LeadsBack(GoHome);
    }

    public void GoHome() => ChangeState(ELobbySceneState.MyLobby);

    protected override void OnCreated() => GoHome();

    protected override void OnStart()
    {
        SoundManager.Instance.UpdateStateMainBGM();

        // The leaderboard of my page waits for this.
        NuboGeneral.OnEnterLobby();
    }
}
