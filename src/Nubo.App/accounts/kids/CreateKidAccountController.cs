using System.Text.Json;

namespace Nubo.App;

/// <summary>A parent makes an account for a child who has no e-mail address. The child is in the family at once.</summary>
public sealed class CreateKidAccountController : Component
{
    const string ErrorTitle = "Create Account Error";
    const string NameTaken = "Username is already in use";

    public required ParentSceneManager m_ParentSceneManager;
    public required ShareAccountController m_ShareAccountController;
    public required Button m_PreviousButton;

    /// <summary>The name that the family sees; <see cref="m_UsernameInputField"/> holds the one to sign in with.</summary>
    public required InputFieldControl m_UserNameInputFieldControl;
    public required DateOfBrithControl m_DateOfBirthControl;
    public required GenderPicker m_GenderPicker;
    public required InputFieldControl m_UsernameInputField;
    public required InputFieldControl m_PasswordInputField;
    public required InputFieldControl m_ConfirmPasswordInputField;
    public required Button m_ContinueNameButton;
    public required Button m_ContinueGenderButton;
    public required Button m_CreateAccountButton;
    public Node[] m_CreateKidProfileStates = [];

    ProfileData m_KidProfileData = new();
    GroupData m_GroupData = new();
    DateTime? m_BrithdayData;
    bool m_BCanContinueName;
    bool m_BCanContinueGender;
    bool m_BCanCreateAccount;
    string kidUserName = "";
    string kidPassword = "";
    string kidPlayfabID = "";

    public enum ECreateKidProfile { NameGroup, BirthdayGroup, GenderGroup, UsernameGroup, ShareAccountGroup }

    static PlayfabBase Backend => PlayfabManager.PlayFab;

    InputFieldControl[] AccountFields => [m_UsernameInputField, m_PasswordInputField, m_ConfirmPasswordInputField];

    public static bool IsValidName(string text) => text.Trim().Length is >= 3 and <= 20;

    public void ChangeState(ECreateKidProfile state)
    {
        m_CreateKidProfileStates.ShowOnly((int)state);
        if (state is ECreateKidProfile.NameGroup or ECreateKidProfile.ShareAccountGroup)
            m_PreviousButton.LeadsBack(() => m_ParentSceneManager.ChangeState(ParentSceneManager.EParentSceneState.ParentHome));
        else
            m_PreviousButton.LeadsBack(() => ChangeState(state - 1));
    }

    public void OnContinueKidNameButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        if (!m_BCanContinueName)
            return;
        m_KidProfileData.DisplayName = m_UserNameInputFieldControl.GetText().Trim();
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

        TotalUIController.StartLoading();
        (kidUserName, kidPassword) = (m_UsernameInputField.GetText().Trim(), m_PasswordInputField.GetText());
        Backend.ProbeUsername(kidUserName, () => NuboGeneral.ShowPopup(ErrorTitle, NameTaken), OnProbeRefused);
    }

    protected override void OnCreated()
    {
        m_UserNameInputFieldControl.Check(
            IsValidName, () => m_BCanContinueName = m_ContinueNameButton.ShowComplete(m_UserNameInputFieldControl.BCheckConfrim));
        m_UsernameInputField.Check(IsValidName, RefreshCreateButton);
        m_PasswordInputField.Check(Forms.IsLongEnoughPassword, m_ConfirmPasswordInputField.ResetInputField);
        m_ConfirmPasswordInputField.Check(text => Util.VerifyConfirmPassWord(m_PasswordInputField.GetText(), text), RefreshCreateButton);
    }

    protected override void OnShown()
    {
        m_KidProfileData = new() { AccountMode = EAccountModeType.KidAccount };
        m_GroupData = DataManager.Instance.GroupData.DeepCopyGroupData();
        (m_BrithdayData, m_DateOfBirthControl.SelectDate) = (null, default);
        kidUserName = kidPassword = kidPlayfabID = "";
        m_UserNameInputFieldControl.ResetInputField();
        Array.ForEach(AccountFields, field => field.ResetInputField());
        ShowGender(null);
        ChangeState(ECreateKidProfile.NameGroup);
    }

    void RefreshCreateButton() => m_BCanCreateAccount = m_CreateAccountButton.ShowComplete(AccountFields.All(field => field.BCheckConfrim));

    void Choose(EGenderType gender, string analyticsEvent)
    {
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(analyticsEvent);
        ShowGender(m_KidProfileData.Gender = gender);
    }

    void ShowGender(EGenderType? gender)
    {
        m_GenderPicker.Show(gender);
        m_BCanContinueGender = m_ContinueGenderButton.ShowComplete(gender is not null);
    }

    void OnProbeRefused(ApiError error)
    {
        if (error.Code == ErrorCode.AccountNotFound)
        {
            Backend.CreateAccountExecuteFunction(
                kidUserName, kidPassword, m_KidProfileData.DisplayName, Json.Write(m_KidProfileData), AddToFamily);
            return;
        }
        var isTaken = error.Code is ErrorCode.InvalidUsernameOrPassword or ErrorCode.InvalidEmailOrPassword;
        AccountPopups.ShowRefusal(error, ErrorTitle, isTaken ? AccountPopups.InPurple(NameTaken) : null);
    }

    void AddToFamily(ExecuteFunctionResult result)
    {
        if (ReadAccount(result.FunctionResult) is not { PlayFabId.Length: > 0, Entity: { Id.Length: > 0 } entity } account)
        {
            AccountPopups.ShowRefusal(new(ErrorCode.AccountNotFound, "The reply names no account."), ErrorTitle);
            return;
        }

        Analytics.LogEvent(AnalysisTag.Parent_CreateKid_CreateAccount);
        kidPlayfabID = account.PlayFabId;
        Backend.AddMemberToGroupExecuteFunction(m_GroupData.GroupEntity, new(entity.Id, entity.Type), _ =>
            Backend.AddSharedGroupMembers(m_GroupData.GroupName, kidPlayfabID, _ =>
                Backend.ChangeFamilyRecord(
                    m_GroupData.GroupName, cache => cache.AddKidData(kidPlayfabID, m_KidProfileData, kidUserName), ShowCredentials)));
    }

    static CreatedAccount? ReadAccount(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<CreatedAccount>(json, Wire.Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    void ShowCredentials()
    {
        TotalUIController.EndLoading();
        ChangeState(ECreateKidProfile.ShareAccountGroup);
        m_ShareAccountController.SetAccountInformation(m_KidProfileData.DisplayName, kidUserName, kidPassword, "", m_KidProfileData.Gender);
    }
}
