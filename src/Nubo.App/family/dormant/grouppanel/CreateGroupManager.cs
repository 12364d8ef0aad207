/*
 * Drives two pages, one for group requests and one for a single member, of which ActivatePanel
 * shows one by name. OnMemberInforButtonClicked, bound to each member row by OnMembersListed,
 * stores the picked member and opens the second page. Player then directs the data and star
 * requests at that member, and going back doesn't clear the choice. Both replies end in
 * ShowResult, which logs and displays them.
 */
namespace Nubo.App;

/// <summary>A developer's panel for trying group requests by hand. Only apply, get data and get stars send one.</summary>
public sealed partial class CreateGroupManager : Component
{
    const string GroupNameKey = "group_name";

    public required InputField groupNameInputField;
    public required Dropdown memberRoleDropdown;
    public required Text dataText;
    public required Text starsText;
    /// <summary>
    /// Not required at construction, because the pages are built with this component's own methods
    /// as handlers. Both must be set before OnCreated reads their names.
    /// </summary>
    public Node createGroupPanel = null!;
    public Node inforGroupPanel = null!;

    public string groupName { get; private set; } = "test1";
    public EntityKey? memberEntityKey { get; private set; }
    public string originalMemberRole { get; private set; } = "";
    public string destinationMemberRole { get; private set; } = "";
    public string? userPlayfabID { get; private set; }

    static PlayfabBase Backend => PlayfabManager.PlayFab;

    // Until a member is picked, the questions are about oneself.
    string Player => userPlayfabID ?? NuboGeneral.SafePlayfabID ?? "";

    /// <summary>
    /// A name that fits neither page hides both.
    /// </summary>
    public void ActivatePanel(string name)
    {
        createGroupPanel.Active = createGroupPanel.Name == name;
        inforGroupPanel.Active = inforGroupPanel.Name == name;
    }

    public void OnApplyButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        Backend.ApplyToGroup(groupNameInputField.Value, application => Log.Info("Apply Group Sucess: " + application.Group.Id));
    }

    public void OnGetDataButtonClicked() =>
        Backend.GetUserDataTitleExecuteFunction(Player, "FirstName", reply => ShowResult(dataText, "GetUserDataSucessCallback: ", reply));

    public void OnGetStarsButtonClicked() =>
        Backend.GetUserCurrencyExecuteFunction(Player, reply => ShowResult(starsText, "GetUserCurrencySucessCallback: ", reply));

    /// <summary>
    /// The index follows the order of the dropdown's entries in GroupPanelLayout: 0 is Admins, 1 is
    /// Members. Reordering them there would swap the roles here.
    /// </summary>
    public void OnRoleChosen(int index) => destinationMemberRole = index == 0 ? GroupRoles.Admins : GroupRoles.Members;

    public void OnMemberInforButtonClicked(EntityKey member, string roleId, string playerId)
    {
        (memberEntityKey, originalMemberRole, userPlayfabID) = (member, roleId, playerId);
        NuboGeneral.PlayButtonClickSound();
        ActivatePanel(inforGroupPanel.Name);
        // The inverse of OnRoleChosen: Admins gives 0, and any other role, custom ones included,
        // shows as 1.
        memberRoleDropdown.Value = roleId == GroupRoles.Admins ? 0 : 1;
    }

    public void OnInforBackButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        ActivatePanel(createGroupPanel.Name);
    }

    protected override void OnCreated() => ActivatePanel(createGroupPanel.Name);

    static void ShowResult(Text text, string logPrefix, ExecuteFunctionResult reply)
    {
        Log.Info(logPrefix + reply.FunctionResult);
        text.Value = reply.FunctionResult;
    }
}
