/*
 * Builds the login scene: start page, role choice, login form and password reset, all hidden until
 * LoginSceneManager shows one. The manager and its back button come first, because the pages share
 * them. Each page then gets its controller, whose methods serve as the button handlers, and the
 * controller is attached to the page's node.
 */
using static Nubo.App.AccountLayout;

namespace Nubo.App;

static class LoginLayout
{
    public static Node Scene()
    {
        var manager = new LoginSceneManager { m_PreviousButton = Kit.BackButton().AtTitleBarLeft() };
        // Built before the form, which keeps a reference to this panel's address field to pass on
        // what the user typed.
        var reset = ChangePasswordLayout.Panel(manager.m_PreviousButton, manager);
        // The order must follow ELoginSceneState, since ChangeState uses the enum value as the
        // index: Inform 0, ModeSelection 1, Login 2, ChangePassword 3.
        manager.m_StateArray = [StartPage(manager).Hidden(), RoleStep(manager).Hidden(), Form(manager, reset).Hidden(), reset.Hidden()];
        return Kit.Scene([.. manager.m_StateArray, manager.m_PreviousButton]).With(manager);
    }

    static Node StartPage(LoginSceneManager manager)
    {
        var page = new StartPageControl { m_LoginSceneManager = manager };
        return Page(Kit.Title("Welcome!"),
                Illustration(Resources.Sprite("Signup/WelcomeFamily"), 440),
                Kit.Heading("Come on in"),
                Kit.Body("Log in to find your stars and your family, or have a look around first."),
                Space(24),
                Kit.PrimaryButton("Log in", page.OnLoginButtonClicked),
                Space(0),
                Kit.QuietButton("Sign up", page.OnSignupButtonClicked),
                Kit.LinkButton("Not now", page.OnNotNowButtonClicked))
            .With(page);
    }

    static Node RoleStep(LoginSceneManager manager)
    {
        var step = new ModeSelection_Login { m_LoginSceneManager = manager, m_PreviousButton = manager.m_PreviousButton };
        // Ordered like EModeState, and set after construction because the buttons call methods of
        // step.
        step.m_ModeStateObjectArray =
        [
            RoleChoice("Log In", step.OnManageButtonClicked, step.OnTeenButtonClicked, step.OnKidButtonClicked),
            AskAGrownUp("They know your username and your password.", Kit.PrimaryButton("I have them", step.OnKidButtonClicked)).Hidden(),
        ];
        return Stack(step.m_ModeStateObjectArray).With(step);
    }

    static Node Form(LoginSceneManager manager, ChangePasswordControl reset)
    {
        // The hint has to agree with LoginControl.VerifyUsername, which accepts any text longer
        // than 2 characters.
        var name = Kit.CheckedField("Email or username", "Use 3 characters or more.", icon: MaterialIconKind.Account, limit: 254);
        var password = PasswordField();
        var form = new LoginControl
        {
            m_LoginSceneManager = manager,
            m_LoginTitle = Kit.Title(),
            m_EmailInputFieldControl = name,
            m_PasswordInputFieldControl = password,
            m_ChangePasswordEmailInputFieldControl = reset.m_EmailInputFieldControl,
            m_LoginButton = Kit.PrimaryButton("Log in").Submits(name, password),
            m_OtherLoginMethodObject = ProviderLayout.ForLogIn(),
            m_KidAdviceObject = ParentTip("Need your username?", "Your parent can look it up in Nubo."),
        };
        // Both the other login methods and the kid's tip are placed here; LoginControl.OnShown
        // leaves one of them active, depending on the role.
        return Page(form.m_LoginTitle, Speech("Welcome back!\nI missed you."),
            [
                name,
                password,
                form.m_LoginButton.OnClick(form.OnLoginButtonClicked),
                Kit.LinkButton("Forgot password?", form.OnForgotPasswordButtonClicked),
                Spacer(),
                form.m_OtherLoginMethodObject,
                form.m_KidAdviceObject,
                Spacer(),
                Aside("New to Nubo?", "Sign up", form.OnSignupTextButtonClicked),
            ])
            .With(form);
    }
}
