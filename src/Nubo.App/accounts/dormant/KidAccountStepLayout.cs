namespace Nubo.App;

/// <summary>The sign-up wizard, opened on its older step for a child's account.</summary>
static class KidAccountStepLayout
{
    public static Node Scene() => SignupLayout.Scene(Step);

    static CreateKidAccount Step(SignupSceneManager wizard)
    {
        var step = new CreateKidAccount { m_SignupSceneManager = wizard, m_TitleString = "Kid account" };
        step.Credentials = KidAccountLayout.CredentialPage(
            new CredentialScreen(), "All set!", step.OnShareAccountButtonClicked, step.OnDoneButtonClicked);
        step.Form = KidAccountLayout.Form(
            wizard.m_PreviousButton,
            [NameField("First name", MaterialIconKind.EmoticonHappy), NameField("Last name", MaterialIconKind.HomeHeart)],
            CreateKidAccount.IsValidNamePart,
            OlderSteps.ShowCompleteInPurple,
            step.Credentials,
            step.m_TitleText);
        return step.Form.Node.Add(step);
    }

    static InputFieldControl NameField(string name, MaterialIconKind icon) =>
        Kit.CheckedField(name, "Use 2 to 20 characters.", icon: icon, limit: 40);
}
