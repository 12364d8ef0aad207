namespace Nubo.App;

/// <summary>The overlay above every scene. It shows one state at a time, and asks guests to sign up.</summary>
public sealed class TotalUIController : Component
{
    static readonly PerGame<TotalUIController> instance = new();

    public required Node m_BackgroundObject;
    public required SignupPopupController m_SignupPopupController;
    public required TotalUIState_P[] m_UIGroupArray;
    public required NewVersionController m_NewVersionController;

    int loadingHolds;

    /// <summary>Where a guest was when asked to sign up, and so where signing in leads back to.</summary>
    public enum ESignupState { Start, Lobby, Time, Money, Shop }

    /// <summary>The pictures of the star reward popup, named like their files.</summary>
    public enum EStarRewardSprite
    {
        FirstRoutineSetting,
        FirstMakeMyTask,
        WelcomeStar,
        FirstSharingAvatar,
        FirstSavingAvatar,
        ReadingNews,
        WelcomeShop,
        TimeReportBonus,
    }

    /// <summary>There from launch on.</summary>
    public static TotalUIController Instance => instance.Value ?? TotalUIControlManager.Instance?.Create()!;

    public ESignupState SignupState { get; set; }

    public NuboCircleLoadUI_TotalUIState Circle => (NuboCircleLoadUI_TotalUIState)GetUIState(ETotalUIState.NuboCircleLoading);
    public DownUpPopup_TotalUIState Popup => (DownUpPopup_TotalUIState)GetUIState(ETotalUIState.DownUpPopup);
    public DownUpErrorMsgPopup_TotalUIState ErrorPopup =>
        (DownUpErrorMsgPopup_TotalUIState)GetUIState(ETotalUIState.DownUPPopup_ErrorMessage);
    public UIStarRewardController StarPopup => (UIStarRewardController)GetUIState(ETotalUIState.StarRewardPopup);

    /// <summary>Whether neither a popup nor the loading circle is up.</summary>
    public bool IsFree => !m_SignupPopupController.Node.Active && !m_UIGroupArray.Any(state => state.Node.Active);

    /// <summary>Raises the loading circle over the dimmed screen, or holds it up once more while it is up.</summary>
    public static void StartLoading() => Instance?.HoldLoading();

    /// <summary>Lets go of one hold: the circle ends with the last, whichever scene or request took it.</summary>
    public static void EndLoading() => Instance?.ReleaseLoading();

    public TotalUIState_P GetUIState(ETotalUIState state) => m_UIGroupArray[(int)state];

    public void StartTotalUIState(ETotalUIState state, bool isBackground)
    {
        DisableAllObjects();
        GetUIState(state).Node.Active = true;
        m_BackgroundObject.Active = isBackground;
        GetUIState(state).StartState();
    }

    /// <summary>Ends the state if it is shown. The dimming stays only for something else that is still open.</summary>
    public void EndUIState(ETotalUIState state)
    {
        var ending = GetUIState(state);
        var anotherIsOpen = m_SignupPopupController.Node.Active || m_UIGroupArray.Any(other => other != ending && other.Node.Active);
        m_BackgroundObject.Active &= anotherIsOpen;
        if (ending.Node.Active)
            ending.EndState();
    }

    public void DisableAllObjects()
    {
        // A star popup that is dismissed runs its end action, which may start another state.
        while (Array.Find(m_UIGroupArray, state => state.Node.Active) is { } shown)
            shown.Dismiss();
        m_BackgroundObject.Active = false;

        // What takes the circle's place ends every hold on it, so that none keeps it up afterwards.
        loadingHolds = 0;
    }

    void HoldLoading()
    {
        var holds = Circle.IsWaiting ? loadingHolds + 1 : 1;
        StartTotalUIState(ETotalUIState.NuboCircleLoading, true);
        loadingHolds = holds;
    }

    void ReleaseLoading()
    {
        if (--loadingHolds > 0)
            return;
        loadingHolds = 0;
        EndUIState(ETotalUIState.NuboCircleLoading);
    }

    public void ShowSignupPopup(ESignupState signupState)
    {
        SignupState = signupState;
        DisableAllObjects();
        m_BackgroundObject.Active = m_SignupPopupController.Node.Active = true;
        m_SignupPopupController.OnNotNowButtonClicked();
    }

    public void DisableSignupPopup() => m_BackgroundObject.Active = m_SignupPopupController.Node.Active = false;

    /// <summary>Makes "Not now" also leave the routine editor.</summary>
    public void SetNotEditTimeAction(TimeLobbySceneManager lobby)
    {
        m_SignupPopupController.OnNotNowButtonClicked();
        m_SignupPopupController.m_NotNow.AddClickEvent(() => lobby.ChangeState(ETimeLobbySceneState.RoutineList));
    }

    protected override void OnCreated()
    {
        instance.Value = this;

        // The requests of a scene that is gone hold the circle no longer; only the switch to the next one does.
        Scenes.Unloaded.Wire(() => loadingHolds = Math.Min(loadingHolds, 1));
    }
}
