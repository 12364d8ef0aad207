namespace Nubo.App;

/// <summary>What the older steps of the sign-up wizard have in common.</summary>
static class OlderSteps
{
    static readonly Tone Waiting = new(Color.Rgb(0xDDDDDD), Theme.Muted);

    /// <summary>Colours a step's main button purple or grey, and returns <paramref name="complete"/>.</summary>
    public static bool ShowCompleteInPurple(this Button button, bool complete)
    {
        button.Recolor(complete ? Tone.Accent : Waiting);
        return complete;
    }

    public static Button SubmitButton(string label, InputFieldControl field)
    {
        var button = Kit.AccentButton(label).Submits(field);
        button.ShowCompleteInPurple(false);
        return button;
    }

    public static void FinishSignup(this SignupController_P step) =>
        step.m_SignupSceneManager.ChangeState(SignupSceneManager.ESignupState.FinishSignup);
}
