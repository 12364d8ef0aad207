/*
 * Builds the sign-up scene: one node for each step, a previous button that they share, and the
 * manager that switches between them. Each builder creates its controller, hands it the controls
 * it works with, wires the presses to its methods and adds it to the finished node. Controllers
 * come before their pages because the buttons need their methods. Where a step has several pages,
 * their order must match the enum that its controller casts to an index.
 */
using static Nubo.App.AccountLayout;

namespace Nubo.App;

static class SignupLayout
{
    /// <summary>
    /// The named argument selects the overload below, so this does not call itself.
    /// </summary>
    public static Node Scene() => Scene(dormantStep: null);

    /// <summary>
    /// An extra step is put behind the five regular ones, whose positions 0 to 4 stay the same.
    /// </summary>
    public static Node Scene(Func<SignupSceneManager, SignupController_P>? dormantStep)
    {
        // Created before the steps, because each of them keeps a reference to it. Its array can be
        // filled only afterwards.
        var wizard = new SignupSceneManager { m_PreviousButton = Kit.BackButton().AtTitleBarLeft() };
        // Built ahead of its turn because the profile step needs it, and then placed last in the
        // array.
        var welcome = WelcomeStep(wizard);
        wizard.m_SignupStateArray =
            [RoleStep(wizard), AccountStep(wizard), VerificationStep(wizard), ProfileStep(wizard, welcome), welcome];
        if (dormantStep is not null)
            wizard.m_SignupStateArray = [.. wizard.m_SignupStateArray, dormantStep(wizard)];
        // All steps start hidden, so none is visible until the manager shows one. The previous
        // button is not part of a step and serves them all, each giving it a new way back.
        return Kit.Scene([.. wizard.m_SignupStateArray.Select(step => step.Node.Hidden()), wizard.m_PreviousButton]).With(wizard);
    }

    static SignupController_P RoleStep(SignupSceneManager wizard)
    {
        var step = new ModeSelection_SignupController { m_SignupSceneManager = wizard };
        // In the order of EModeState: the roles at 0, the page for a grown-up at 1.
        step.m_SelectionModeStates =
        [
            RoleChoice("Sign Up", step.OnManageButtonClicked, step.OnTeenButtonClicked, step.OnKidButtonClicked),
            AskAGrownUp("Please make your account together.", Kit.PrimaryButton("We are ready", step.OnKidSignupButtonClicked)).Hidden(),
        ];
        return Stack(step.m_SelectionModeStates).Add(step);
    }

    static SignupController_P AccountStep(SignupSceneManager wizard)
    {
        // Made before the controller because both it and the main button need the same three
        // fields.
        var (email, password, confirm) = (EmailField(), PasswordField(), ConfirmField());
        // The order given to Submits decides where the caret goes on an early press. With a valid
        // address and a password of 4 characters, the password is the first field that fails, so
        // it gets the caret. Enter in any of the three fields counts as a press.
        var step = new CreateAccount_SignupController
        {
            m_SignupSceneManager = wizard,
            m_EmailInputFieldControl = email,
            m_PwInputFieldControl = password,
            m_ConfirmPwInputFieldControl = confirm,
            m_CreateAccountButton = Kit.PrimaryButton("Create account").Submits(email, password, confirm),
            m_OtherSigupObject = ProviderLayout.ForSignUp(),
            m_KidAdviceObject = ParentTip("No email of your own?", "Your parent can make your account."),
        };
        // The provider buttons and the advice for kids share one place in the column, since
        // StartState shows exactly one of them.
        return Page(step.m_TitleText, Speech("Let's make your account!"),
        [
            Column(email, password, confirm, step.m_CreateAccountButton.OnClick(step.OnCreateAccountButtonClicked)).Gap(12),
            Row(
                Kit.Caption("You agree to our").Hug(),
                SmallLink("Terms of Use", step.OnTermButtonClicked),
                Kit.Caption("and").Hug(),
                SmallLink("Privacy Policy", step.OnPrivacyButtonClicked)).AlignItems(Align.Center),
            Column(step.m_OtherSigupObject, step.m_KidAdviceObject).AlignItems(Align.Center).Grow(),
            Aside("Have an account?", "Log in", () => step.OnLoginTextButtonClicked(playSound: true)),
        ]).Add(step);
    }

    static SignupController_P VerificationStep(SignupSceneManager wizard)
    {
        // Empty at first. The controller holds this same text as m_EmailText, so a value set there
        // appears on the page.
        var address = Kit.Bold("", 34).Tint(Theme.Purple);
        var step = new VerificationCode_SignupController { m_SignupSceneManager = wizard, m_EmailText = address };
        // The request to follow the link comes first, and the help page starts hidden behind it.
        step.m_VerificationStateObjectArray =
        [
            Page(Kit.Title("One more step"),
                Illustration(Mascot.Letter, 400),
                Kit.Heading("We wrote to you!"),
                Kit.Body("Follow the link that we sent to"),
                address,
                Space(64),
                Kit.PrimaryButton("I followed the link", step.OnCheckEmailButtonClicked),
                MailLinks(step.OnResendEmailButtonClicked, step.OnInfomationButtonClicked)),
            MailHelp(step.OnCheckButtonClicked, step.OnNuboEmailButtonClicked).Hidden(),
        ];
        return Stack(step.m_VerificationStateObjectArray).Add(step);
    }

    static SignupController_P ProfileStep(SignupSceneManager wizard, Congraturaion_SignupController welcome)
    {
        // The limit lies above the 20 characters that the test allows, so a name that is too long
        // can be typed and is then marked as wrong.
        var name = Kit.CheckedField("Your name", "Use 3 to 20 characters.", "What a nice name!", MaterialIconKind.EmoticonHappy, limit: 40);
        var code = Kit.CheckedField("Friend's code", "A code has 16 letters and numbers.", icon: MaterialIconKind.Gift, limit: 40);
        // The initializers run from top to bottom, so the picker must stay above the continue
        // button that is made from it through genders.
        var step = new CreateProfile_SignupController
        {
            m_SignupSceneManager = wizard,
            m_Congraturaion_SignupControl = welcome,
            m_FirstNameInputFieldControl = name,
            m_ReferalInputFieldControl = code,
            m_GenderPicker = GenderPicker.Build().As(out var genders),
            m_ContinueNameButton = Kit.PrimaryButton("Continue").Submits(name),
            m_ContinueGenderButton = genders.ContinueButton(),
            m_EnterCodeButton = Kit.PrimaryButton("Enter code").Submits(code),
        };
        // A press travels from the picker to the controller, which stores the gender and calls the
        // picker's Show. Without this wiring no card would ever be marked.
        step.m_GenderPicker.GirlClicked.Wire(step.OnGirlButtonClicked);
        step.m_GenderPicker.BoyClicked.Wire(step.OnBoyButtonClicked);
        // In the order of EProfileState: name, gender, code. Only the first is visible at the
        // start.
        step.m_ProfileStates =
        [
            Sheet(
                Illustration(Mascot.Waving, 400),
                Kit.Heading("I'm Nubo. What's your name?"),
                Kit.Body("This is what your family and friends see."),
                Space(24),
                name,
                Spacer(0.3f),
                step.m_ContinueNameButton.OnClick(step.OnContinueNameButtonClicked),
                Space(12)),
            Sheet(
                Illustration(Mascot.Thinking, 260),
                Kit.Heading("Which one is you?"),
                Kit.Body("You can dress up your avatar later."),
                Space(16),
                step.m_GenderPicker,
                Space(32),
                step.m_ContinueGenderButton.OnClick(step.OnContinueGenderButtonClicked),
                Space(12)).Hidden(),
            Sheet(
                Illustration(Resources.Sprite("Signup/ReferralGift"), 380),
                Kit.Heading("Did a friend invite you?"),
                Kit.Body($"Enter their code, and you both get {Constants.REFERAL_REWARD_STAR} stars!"),
                Space(24),
                code,
                step.m_EnterCodeButton.OnClick(step.OnEnterReferalButtonClicked),
                Kit.LinkButton("I have no code", step.OnNoReferalButtonClicked)).Hidden(),
        ];
        // The title bar stands outside the three sheets, so it stays in place while they change.
        return Stack(Sky(), Column([TitleBar(step.m_TitleText), .. step.m_ProfileStates])).Add(step);
    }

    /// <summary>
    /// Returns the concrete type, because the profile step calls ChangeState(EFinishState) on it.
    /// </summary>
    static Congraturaion_SignupController WelcomeStep(SignupSceneManager wizard)
    {
        var step = new Congraturaion_SignupController
        {
            m_SignupSceneManager = wizard,
            m_DisplayNameText = Kit.Bold("", 72).Tint(Theme.Purple),
            m_FinishStates =
            [
                Kit.Body("Your account is ready. Let's build great habits together!"),
                Column(
                    Kit.StarChip(Kit.Bold($"+ {Constants.REFERAL_REWARD_STAR}", 34), Tone.Sun).PopsIn(),
                    Kit.Body("For you, and for your friend too!")).Gap(16).Hidden(),
            ],
        };
        // The minimum height of 176 keeps room for the stars, so the button below need not move
        // when the shorter text is shown. The name is blank until StartState fills it in.
        return Page(Kit.Title("All done"),
            Illustration(Resources.Sprite("Signup/Welcome"), 480),
            Kit.Heading("Welcome to Nubo,"),
            step.m_DisplayNameText,
            Column(step.m_FinishStates).Pad(48, 8).MinSize(height: 176),
            Kit.PrimaryButton("Let's go!", step.OnFinishSignupButtonClicked),
            Space(12)).Add(step);
    }

    static Button SmallLink(string label, Action onClick)
    {
        var link = Kit.LinkButton(label, onClick).Pad(8, 0).Height(64);
        link.Caption.FontSize = 24;
        return link;
    }
}
