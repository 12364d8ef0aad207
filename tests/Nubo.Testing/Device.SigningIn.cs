namespace Nubo.Testing;

// The way in, by tapping. A role is "Parent", "Teen" or "Kid".
public sealed partial class Device
{
    public const string UsualPassword = "correct horse";

    bool IsStarting => SceneName is Constants.LANEK_START_SCENE or Constants.LANEK_LOADING_SCENE;

    public bool LoggedEvent(string analyticsEvent) => LogLines.Exists(line => line.Message == $"Analytics: {analyticsEvent}");

    /// <summary>Makes an account from wherever the way in has got to, and collects the welcome stars.</summary>
    public Device SignUp(string name, string role = "Parent", string gender = "Girl", string? friendsCode = null)
    {
        Register(TestAccount.EmailOf(name), role).CreateProfile(name, gender);
        if (friendsCode is null)
            Tap("I have no code");
        else
            Type("Friend's code", friendsCode).Tap("Enter code");
        return FinishSignUp();
    }

    /// <summary>The wizard up to the press that registers.</summary>
    public Device Register(string email, string role = "Parent", string password = UsualPassword)
    {
        if (PassOnboarding().SceneName != Constants.LANEK_SINGUP_SCENE)
            Tap("Sign up");
        return Tap(role).Type("Email", email).Type("Password", password).Type("Confirm password", password).Tap("Create account");
    }

    public Device CreateProfile(string name, string gender = "Girl") =>
        Type("Your name", name).Tap("Continue").Tap(gender).Tap("Continue").WaitFor("I have no code");

    public Device FinishSignUp() =>
        Tap("Let's go!").WaitUntil(() => SceneName != Constants.LANEK_SINGUP_SCENE, what: "the wizard to end").Settle();

    public Device LogIn(TestAccount user) => LogIn(user.Email, user.Password);

    /// <summary>Fills in the form and presses its button. What comes of it is for the test to wait for.</summary>
    public Device LogIn(string emailOrUsername, string password = UsualPassword, string role = "Parent") =>
        OpenLogInForm(role).Type("Email or username", emailOrUsername).Type("Password", password).Tap("Log in").Settle();

    public Device OpenLogInForm(string role = "Parent")
    {
        if (PassOnboarding().SceneName == Constants.LANEK_ONBOARD_SCENE)
            Tap("Log in").WaitForScene(Constants.LANEK_LOGIN_SCENE);
        if (Read(() => Scenes.Find<StartPageControl>()) is not null)
            Tap("Log in");
        return Read(() => Scenes.Find<LoginControl>()) is null ? Tap(role) : this;
    }

    /// <summary>Waits until the start screens have led somewhere, or have failed with a message.</summary>
    public Device PassStartScreens() =>
        WaitUntil(() => !IsStarting || TotalUIController.Instance.ErrorPopup.Node.Active, what: "the start screens to end").Settle();

    Device PassOnboarding() => PassStartScreens().SceneName == Constants.LANEK_ONBOARD_SCENE && !Read(() => Prefs.Has("OnBoardPlay"))
        ? Tap("Continue")
        : this;
}
