namespace Nubo.App;

/// <summary>The role steps of sign-up and log-in, opened on the panel that asks a child to fetch a grown-up.</summary>
static class KidVerificationLayout
{
    /// <summary>Like the wizard's own first step, this one signs out whoever was signed in: a new account is made here.</summary>
    public static Node SignupScene()
    {
        var scene = SignupLayout.Scene();
        return scene.ThenStarts(() =>
        {
            var wizard = scene.Get<SignupSceneManager>();
            if (!wizard.m_SignupStateArray[(int)SignupSceneManager.ESignupState.AgeSelection].Node.Active)
            {
                wizard.ChangeState(SignupSceneManager.ESignupState.AgeSelection);
                NuboGeneral.LogOut();
            }
            scene.Get<ModeSelection_SignupController>().ChangeState(ModeSelection_SignupController.EModeState.KidVerification);
        });
    }

    public static Node LoginScene()
    {
        var scene = LoginLayout.Scene();
        return scene.ThenStarts(() =>
        {
            scene.Get<LoginSceneManager>().ChangeState(LoginSceneManager.ELoginSceneState.ModeSelection);
            scene.Get<ModeSelection_Login>().ChangeState(ModeSelection_Login.EModeState.KidVerification);
        });
    }
}
