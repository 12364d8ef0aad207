using System.Text.Json;

namespace Nubo.App;

/// <summary>A parent makes an account for a child who has no e-mail address. The child is in the family at once.</summary>
public sealed class CreateKidAccountController : Component
{
    const string ErrorTitle = "Create Account Error";
    const string NameTaken = "Username is already in use";

    public required ParentSceneManager m_ParentSceneManager;
    public required ShareAccountController m_ShareAccountController;
    public required KidAccountForm Form;

    GroupData m_GroupData = new();
    string kidPlayfabID = "";

    static PlayfabBase Backend => PlayfabManager.PlayFab;

    protected override void OnCreated()
    {
        Form.Left.Wire(() => m_ParentSceneManager.ChangeState(ParentSceneManager.EParentSceneState.ParentHome));
        Form.Submitted.Wire(ProbeUsername);
    }

    protected override void OnShown() => m_GroupData = DataManager.Instance.GroupData.DeepCopyGroupData();

    void ProbeUsername()
    {
        TotalUIController.StartLoading();
        Backend.ProbeUsername(Form.kidUserName, CreateAccount, OnProbeRefused);
    }

    // A name that is taken may belong to the account that a cut-off creation made: the server takes that up again, with the
    // same password, and refuses any other.
    void OnProbeRefused(ApiError error)
    {
        if (error.Code is ErrorCode.AccountNotFound or ErrorCode.InvalidUsernameOrPassword or ErrorCode.InvalidEmailOrPassword)
            CreateAccount();
        else
            AccountPopups.ShowRefusal(error, ErrorTitle);
    }

    void CreateAccount() => Backend.CreateAccountExecuteFunction(
        Form.kidUserName, Form.kidPassword, Form.m_KidProfileData.DisplayName, Json.Write(Form.m_KidProfileData), AddToFamily,
        error => AccountPopups.ShowRefusal(
            error, ErrorTitle, error.Code == ErrorCode.UsernameNotAvailable ? AccountPopups.InPurple(NameTaken) : null));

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
                    m_GroupData.GroupName,
                    cache => cache.AddKidData(kidPlayfabID, Form.m_KidProfileData, Form.kidUserName),
                    () => Form.ShowCredentials(m_ShareAccountController))));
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
}
