namespace Nubo.App;

/// <summary>Asks for a child's name, birthday, gender and log-in, one panel each. Its owner makes the account.</summary>
public sealed class KidAccountForm : Component
{
    public required Button m_PreviousButton;

    /// <summary>The parts of the name that the family sees; <see cref="m_UsernameInputField"/> holds the one to sign in with.</summary>
    public required InputFieldControl[] NameFields;
    public required DateOfBrithControl m_DateOfBirthControl;
    public required GenderPicker m_GenderPicker;
    public required InputFieldControl m_UsernameInputField;
    public required InputFieldControl m_PasswordInputField;
    public required InputFieldControl m_ConfirmPasswordInputField;
    public required Button m_ContinueNameButton;
    public required Button m_ContinueGenderButton;
    public required Button m_CreateAccountButton;
    public Node[] m_CreateKidProfileStates = [];

    DateTime? m_BrithdayData;
    bool m_BCanContinueName;
    bool m_BCanContinueGender;
    bool m_BCanCreateAccount;

    public enum ECreateKidProfile { NameGroup, BirthdayGroup, GenderGroup, UsernameGroup, ShareAccountGroup }

    public required InputFieldControl.VerifyFuction NameTest { get; init; }

    /// <summary>Colours a main button by whether its panel is filled in, and returns the same.</summary>
    public required Func<Button, bool, bool> ShowComplete { get; init; }

    /// <summary>Back was pressed on the first or the last panel.</summary>
    public Signal Left { get; } = new();
    public Signal Submitted { get; } = new();

    public ProfileData m_KidProfileData { get; private set; } = new();
    public string kidUserName { get; private set; } = "";
    public string kidPassword { get; private set; } = "";

    InputFieldControl[] AccountFields => [m_UsernameInputField, m_PasswordInputField, m_ConfirmPasswordInputField];

    public static bool IsValidName(string text) => text.Trim().Length is >= 3 and <= 20;

    /// <summary>The server takes a name shaped like an e-mail address for one, and refuses it as a user name.</summary>
    public static bool IsValidUsername(string text) => IsValidName(text) && !Util.VerifyEmailAddress(text.Trim());

    public void ChangeState(ECreateKidProfile state)
    {
        m_CreateKidProfileStates.ShowOnly((int)state);
        if (state is ECreateKidProfile.NameGroup or ECreateKidProfile.ShareAccountGroup)
            m_PreviousButton.LeadsBack(Left.Invoke);
        else
            m_PreviousButton.LeadsBack(() => ChangeState(state - 1));
    }

    public void OnContinueKidNameButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        if (!m_BCanContinueName)
            return;
        m_KidProfileData.DisplayName = string.Join(' ', NameFields.Select(field => field.GetText().Trim()));
        ChangeState(ECreateKidProfile.BirthdayGroup);
    }

    public void OnContinueBirthdayButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        m_BrithdayData = m_DateOfBirthControl.GetSelectDateTimeAndEndControl();
        if (m_BrithdayData is { } birthday)
            m_KidProfileData.SetBirthDay(birthday);
        ChangeState(ECreateKidProfile.GenderGroup);
    }

    public void OnBoyButtonClicked() => Choose(EGenderType.Male, AnalysisTag.Parent_CreateKid_Male);

    public void OnGirlButtonClicked() => Choose(EGenderType.Female, AnalysisTag.Parent_CreateKid_Female);

    public void OnContinueGenderButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        if (m_BCanContinueGender)
            ChangeState(ECreateKidProfile.UsernameGroup);
    }

    public void OnCreateKidAccountButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        if (!m_BCanCreateAccount)
            return;

        (kidUserName, kidPassword) = (m_UsernameInputField.GetText().Trim(), m_PasswordInputField.GetText());
        Submitted.Invoke();
    }

    public void ShowCredentials(CredentialScreen screen)
    {
        TotalUIController.EndLoading();
        ChangeState(ECreateKidProfile.ShareAccountGroup);
        screen.SetAccountInformation(m_KidProfileData.DisplayName, kidUserName, kidPassword, "", m_KidProfileData.Gender);
    }

    protected override void OnCreated()
    {
        Array.ForEach(NameFields, field => field.Check(NameTest, RefreshNameButton));
        m_UsernameInputField.Check(IsValidUsername, RefreshCreateButton);
        m_PasswordInputField.Check(Forms.IsLongEnoughPassword, m_ConfirmPasswordInputField.ResetInputField);
        m_ConfirmPasswordInputField.Check(text => Util.VerifyConfirmPassWord(m_PasswordInputField.GetText(), text), RefreshCreateButton);
    }

    protected override void OnShown()
    {
        m_KidProfileData = new() { AccountMode = EAccountModeType.KidAccount };
        (m_BrithdayData, m_DateOfBirthControl.SelectDate) = (null, default);
        kidUserName = kidPassword = "";
        Array.ForEach([.. NameFields, .. AccountFields], field => field.ResetInputField());
        RefreshNameButton();
        RefreshCreateButton();
        ShowGender(null);
        ChangeState(ECreateKidProfile.NameGroup);
    }

    void RefreshNameButton() => m_BCanContinueName = ShowComplete(m_ContinueNameButton, NameFields.All(field => field.BCheckConfrim));

    void RefreshCreateButton() =>
        m_BCanCreateAccount = ShowComplete(m_CreateAccountButton, AccountFields.All(field => field.BCheckConfrim));

    void Choose(EGenderType gender, string analyticsEvent)
    {
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(analyticsEvent);
        ShowGender(m_KidProfileData.Gender = gender);
    }

    void ShowGender(EGenderType? gender)
    {
        m_GenderPicker.Show(gender);
        m_BCanContinueGender = ShowComplete(m_ContinueGenderButton, gender is not null);
    }
}
