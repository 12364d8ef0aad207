/*
 * Builds the screens for creating a kid account and for showing a kid's sign-in details. Wizard
 * makes the name field and the credential screen, hands both to Form, and attaches the controller
 * that ties them together. Form lays out four question pages with the credential screen after
 * them, hidden at first, and binds their buttons to a KidAccountForm. Credentials also serves the
 * family screen, where it adds a dialog for a new password. Controllers are created before the
 * nodes that call them, since the buttons take the controllers' methods as handlers.
 */
using static Nubo.App.AccountLayout;
using static Nubo.App.ShareAccountController;

namespace Nubo.App;

public static class KidAccountLayout
{
    /// <summary>
    /// Must equal the number of Step pages in Form, whose indexes run from 0 to 3. A fifth question
    /// without a change here would have index 4 with dots for 0 to 3.
    /// </summary>
    const int Steps = 4;

    public static CreateKidAccountController Wizard(ParentSceneManager shell)
    {
        var name = Kit.CheckedField(
            "Child's name", "Use 3 to 20 characters.", "What a nice name!", MaterialIconKind.EmoticonHappy, limit: 40);
        // A null family picks the end-of-wizard variant: no new-password button, and Done leads to
        // the parent scene's FamilyAccount state.
        var credentials = Credentials(shell, family: null);
        var form = Form(shell.m_PreviousButton, [name], KidAccountForm.IsValidName, Forms.ShowComplete, credentials);
        // Add hands back the component it attaches, so the caller gets the controller, not the
        // node.
        return form.Node.Add(
            new CreateKidAccountController { m_ParentSceneManager = shell, m_ShareAccountController = credentials, Form = form });
    }

    /// <summary>
    /// Takes what differs between callers: the name fields, their test, how a button shows that it
    /// is complete, and the last screen. firstTitle replaces the heading of the first page alone;
    /// the later pages keep the default of Step.
    /// </summary>
    public static KidAccountForm Form(
        Button previous, InputFieldControl[] names, InputFieldControl.VerifyFuction nameTest, Func<Button, bool, bool> showComplete,
        CredentialScreen credentials, Text? firstTitle = null)
    {
        var username = Kit.CheckedField(
            "Username", "Use 3 to 20 characters, not an e-mail address.", icon: MaterialIconKind.Account, limit: 40);
        var (password, confirm) = (PasswordField(), ConfirmField());
        // The order of the initializers counts: the m_GenderPicker line assigns genders, and
        // m_ContinueGenderButton reads it further down.
        var form = new KidAccountForm
        {
            m_PreviousButton = previous,
            NameFields = names,
            NameTest = nameTest,
            ShowComplete = showComplete,
            m_DateOfBirthControl = DateOfBirthLayout.Picker(),
            m_GenderPicker = GenderPicker.Build().As(out var genders),
            m_UsernameInputField = username,
            m_PasswordInputField = password,
            m_ConfirmPasswordInputField = confirm,
            m_ContinueNameButton = Kit.PrimaryButton("Continue").Submits(names),
            m_ContinueGenderButton = genders.ContinueButton(),
            m_CreateAccountButton = Kit.PrimaryButton("Create account").Submits(username, password, confirm),
        };
        // Wired after construction, because the handlers belong to form, which can't be named
        // inside its own initializer.
        form.m_GenderPicker.GirlClicked.Wire(form.OnGirlButtonClicked);
        form.m_GenderPicker.BoyClicked.Wire(form.OnBoyButtonClicked);
        var continueBirthday = Kit.PrimaryButton("Continue", form.OnContinueBirthdayButtonClicked);
        // No field is tied to this button through Submits, so it is marked complete here, once,
        // before the page is first shown.
        showComplete(continueBirthday, true);

        // Each Step passes its own place in this array as its index, which lights the matching
        // dot. The credential screen comes fifth, at place 4, and has no dots.
        form.m_CreateKidProfileStates =
        [
            Step(0, Illustration(Mascot.Waving, 400), "What's your child's name?", "This is what the family sees.",
                Column(names.Select(name => name.Node)).Gap(8),
                form.m_ContinueNameButton.OnClick(form.OnContinueKidNameButtonClicked), firstTitle),
            Step(1, Illustration(Resources.Sprite("Signup/Welcome"), 210), "When is the birthday?", "Nubo brings a gift on that day.",
                Kit.Card(form.m_DateOfBirthControl.Height(448)).Pad(16, 24, 16, 8),
                continueBirthday),
            Step(2, Illustration(Mascot.Thinking, 230), "A girl or a boy?", "Your child can dress up the avatar later.",
                form.m_GenderPicker, form.m_ContinueGenderButton.OnClick(form.OnContinueGenderButtonClicked)),
            Step(3, Illustration(Mascot.Lock, 230), "Choose the log-in", "Pick something your child can remember.",
                Column(username, password, confirm).Gap(8), form.m_CreateAccountButton.OnClick(form.OnCreateKidAccountButtonClicked)),
            credentials.Hidden(),
        ];
        // The stack holds the same nodes as the state array, so showing or hiding an entry of the
        // array acts on the page itself.
        return Stack(form.m_CreateKidProfileStates).Add(form);
    }

    /// <summary>The credential screen, for the family screen or, without one, for the end of the wizard.</summary>
    public static ShareAccountController Credentials(ParentSceneManager shell, FamilyAccountController? family)
    {
        // State and controller come from the same argument, so FamilyAccount is set only with a
        // family controller present. OnDoneButtonClicked relies on that pair: it reads the state
        // first and then calls the controller through a null check.
        var account = new ShareAccountController
        {
            m_ParentSceneManager = shell,
            m_FamilyAccountController = family,
            m_ShareAccountState = family is null ? EShareAccountState.CreateKidAccount : EShareAccountState.FamilyAccount,
        };
        if (family is null)
            return CredentialPage(account, "All set!", account.OnShareAccountButtonClicked, account.OnDoneButtonClicked);

        account.m_NewPassword = NewPasswordDialog();
        account.m_NewPasswordButton = Kit.LinkButton("Set a new password", account.OnNewPasswordButtonClicked);
        // CredentialPage returns the account it was given, so this chain runs for its effect on
        // the page's node. The button goes below the details, while the dialog floats over the
        // page and takes no row in it.
        CredentialPage(account, "Kid account", account.OnShareAccountButtonClicked, account.OnDoneButtonClicked, account.m_NewPasswordButton.Node)
            .Node.Holding(account.m_NewPassword.Node.Floating());
        return account;
    }

    /// <summary>
    /// The dialog starts hidden. Open fills the note, clears the field and shows it; Cancel or a
    /// successful save hides it again, while a refused save leaves it open for another try.
    /// </summary>
    static NewKidPasswordController NewPasswordDialog()
    {
        var password = PasswordField("New password");
        var dialog = new NewKidPasswordController
        {
            m_PasswordField = password,
            m_NoteText = Kit.Body().Lines(3),
            m_SaveButton = Kit.PrimaryButton("Save").Submits(password),
        };
        return Kit.Dialog(
                Mascot.Lock,
                Kit.Heading("A new password"),
                dialog.m_NoteText,
                password,
                Row(
                    Kit.QuietButton("Cancel", dialog.OnCancelButtonClicked).Grow(),
                    dialog.m_SaveButton.OnClick(dialog.OnSaveButtonClicked).Grow()).Gap(24))
            .Hidden()
            .Add(dialog);
    }

    /// <summary>
    /// Fills the display fields of the account and attaches it to the page. It is generic so that
    /// each caller gets its own type of screen back. A null belowDetails means that no extra row is
    /// wanted above Share and Done.
    /// </summary>
    public static T CredentialPage<T>(T account, string title, Action onShare, Action onDone, Node? belowDetails = null)
        where T : CredentialScreen
    {
        // These texts must be set before a handler runs: the new-password button reads the display
        // name and later writes the password text.
        account.m_DisplayNameText = Kit.Title().Tint(Theme.Purple);
        account.m_UserNameText = Kit.Bold("", 36);
        account.m_PassWordText = Kit.Bold("", 36).Lines(4);
        account.m_CharacterController = AvatarLayout.View(360);
        // What lies below the details is left out of the shared picture with the buttons.
        account.m_ButtonGroup = Column(
            belowDetails,
            Row(
                Kit.PillButton("Share", Tone.Quiet, onShare, MaterialIconKind.ShareVariant).Grow(),
                Kit.PrimaryButton("Done", onDone).Grow()).Gap(24).Pad(0, 32, 0, 8));
        return Page(Kit.Title(title),
            Stack(Circle(Tone.Sun.Ground, 380).At(Align.Center), account.m_CharacterController.At(Align.Center))
                .MinSize(height: 380).Grow(),
            account.m_DisplayNameText,
            Kit.Body("Tap Log in, choose Kid and type these."),
            Space(8),
            Kit.Card(
                Credential(MaterialIconKind.Account, Tone.Violet, "Username", account.m_UserNameText),
                Kit.Divider(),
                Credential(MaterialIconKind.KeyVariant, Tone.Sun, "Password", account.m_PassWordText)),
            account.m_ButtonGroup).Add(account);
    }

    /// <summary>
    /// The Text placed here is the one stored on the account, so a later change of its Value shows
    /// in this row.
    /// </summary>
    static Node Credential(MaterialIconKind icon, Tone tone, string name, Text value) =>
        Row(Kit.IconTile(icon, tone), Column(Kit.Caption(name).Left(), value.Left()).Grow()).Gap(24);

    /// <summary>
    /// The index must lie between 0 and Steps - 1. Every page gets its own row of dots with a fixed
    /// index, so moving between pages needs no update of the dots.
    /// </summary>
    static Node Step(int index, Node picture, string question, string note, Node answer, Button next, Text? title = null)
    {
        var dots = Kit.Dots(Steps);
        dots.Index = index;
        return Page(
            title ?? Kit.Title("Kid account"), dots, picture, Kit.Heading(question), Kit.Body(note), Space(8), answer, Space(8), next)
            .Hidden();
    }
}
