namespace Nubo.App;

/// <summary>A step of the sign-up wizard.</summary>
public abstract class SignupController_P : Component
{
    public required SignupSceneManager m_SignupSceneManager;
    public Text m_TitleText = Kit.Title();
    public string m_TitleString = "";

    protected Button m_PreviousButton => m_SignupSceneManager.m_PreviousButton;

    /// <summary>Called each time the step becomes the current one.</summary>
    public abstract void StartState();

    protected void LeadBackTo(SignupSceneManager.ESignupState step, bool withBackKey = false) =>
        m_PreviousButton.LeadsBack(() => m_SignupSceneManager.ChangeState(step), withBackKey);
}
