/*
 * Handles the three buttons of the start page: logging in moves on within the scene, while signing
 * up and looking around each load another scene. Every handler first goes through Pressed, so the
 * click sound and the event precede the move.
 */
namespace Nubo.App;

/// <summary>The login scene's first page: log in, sign up, or look around as a guest.</summary>
public sealed class StartPageControl : Component
{
    public required LoginSceneManager m_LoginSceneManager;

    public void OnLoginButtonClicked()
    {
        Pressed(AnalysisTag.Start_Login);
        m_LoginSceneManager.ChangeState(LoginSceneManager.ELoginSceneState.ModeSelection);
    }

    public void OnSignupButtonClicked()
    {
        Pressed(AnalysisTag.Start_Signup);
        SceneController.Instance.ChangeScene(Constants.LANEK_SINGUP_SCENE);
    }

    public void OnNotNowButtonClicked()
    {
        Pressed(AnalysisTag.Start_NotNow);
        SceneController.Instance.ChangeScene(Constants.LANEK_LOBBY_SCENE);
    }

    static void Pressed(string analyticsEvent)
    {
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(analyticsEvent);
    }
}
