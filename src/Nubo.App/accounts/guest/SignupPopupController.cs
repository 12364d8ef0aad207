namespace Nubo.App;

/// <summary>Asks a guest to sign up before a feature that stores something.</summary>
public sealed class SignupPopupController : Component
{
    public required Button m_NotNow;

    readonly BackKeyHook backKey;

    public SignupPopupController() => backKey = new(() => m_NotNow!.Clicked.Invoke());

    public void OnLoginButtonClicked() => LeaveFor(Constants.LANEK_LOGIN_SCENE, AnalysisTag.SignUpPopup_Login);

    public void OnSignupButtonClicked() => LeaveFor(Constants.LANEK_SINGUP_SCENE, AnalysisTag.SignUpPopup_Signup);

    /// <summary>Run each time the popup opens: makes "Not now" close it and nothing more.</summary>
    public void OnNotNowButtonClicked()
    {
        SoundManager.Instance.PlaySE(SoundList.DEFAULT_BUTTON);
        Analytics.LogEvent(AnalysisTag.SignUpPopup_NotNow);
        m_NotNow.SetClickEvent(TotalUIController.Instance.DisableSignupPopup);
    }

    protected override void OnShown() => backKey.Install();

    protected override void OnHidden() => backKey.Restore();

    static void LeaveFor(string scene, string analyticsEvent)
    {
        SoundManager.Instance.PlaySE(SoundList.DEFAULT_BUTTON);
        Analytics.LogEvent(analyticsEvent);
        var overlay = TotalUIController.Instance;
        overlay.DisableSignupPopup();
        if (overlay.SignupState == TotalUIController.ESignupState.Time)
            TaskList_ObjectPooling.Instance.MoveAllObjects(() => SceneController.Instance.ChangeScene(scene));
        else
            SceneController.Instance.ChangeScene(scene);
    }
}
