namespace Nubo.App;

/// <summary>The bar that leads to the four main scenes. Each of them has its own, with its entry marked.</summary>
public sealed class FooterGroupControl : Component
{
    /// <summary>The first child of each is its highlight.</summary>
    public Button[] m_FooterStateObjects = [];

    public required EFooterState m_FooterState;

    public enum EFooterState { Home, Time, Money, Shop }

    public void SetState(EFooterState state)
    {
        foreach (var (index, button) in m_FooterStateObjects.Index())
        {
            button.Node.Children[0].Active = index == (int)state;
            button.Interactable = index != (int)state;
        }
    }

    public void OnHomeButtonClicked() => GoTo(Constants.LANEK_LOBBY_SCENE, AnalysisTag.Lobby_Home);
    public void OnTimeButtonClicked() => GoTo(Constants.LANEK_TIMELOBBY_SCENE, AnalysisTag.Lobby_Time);
    public void OnNewTimeButtonClicked() => OnTimeButtonClicked();
    public void OnMoneyButtonClicked() => GoTo(Constants.LANEK_MONEY_SCENE, AnalysisTag.Lobby_Money);
    public void OnShopButtonClicked() => GoTo(Constants.LANEK_SHOP_SCENE, AnalysisTag.Lobby_Shop);

    protected override void OnCreated() => SetState(m_FooterState);

    void GoTo(string scene, string analyticsEvent)
    {
        SoundManager.Instance.PlaySE(SoundList.DEFAULT_BUTTON);
        Analytics.LogEvent(analyticsEvent);

        if (m_FooterState != EFooterState.Time)
        {
            SceneController.Instance.ChangeScene(scene);
            return;
        }

        // The pooled task cards hang inside the time lobby and would be destroyed with it. A routine being edited asks first.
        void Leave() => TaskList_ObjectPooling.Instance.MoveAllObjects(() => SceneController.Instance.ChangeScene(scene));
        if (TimeLobbySceneManager.Instance is { } lobby)
            lobby.LeaveEdits(Leave);
        else
            Leave();
    }
}
