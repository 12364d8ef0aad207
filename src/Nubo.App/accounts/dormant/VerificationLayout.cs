namespace Nubo.App;

static class VerificationLayout
{
    /// <summary>The sign-up wizard on its verification step. A guest has no address to confirm, and starts at the beginning.</summary>
    public static Node Scene()
    {
        var scene = SignupLayout.Scene();
        return scene.ThenStarts(() =>
        {
            if (SignedInAccount.IsStored)
                scene.Get<SignupSceneManager>().ChangeState(SignupSceneManager.ESignupState.VerificationEmail);
        });
    }
}
