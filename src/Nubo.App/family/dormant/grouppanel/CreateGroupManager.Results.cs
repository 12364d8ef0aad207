/*
 * Handles replies to group requests: some are only logged, a created group's name is remembered,
 * and lists of members and applications become rows. A list handler empties its column, then adds
 * one row per entity and lets AddRow ask for that entity's profile. Once the profile has come,
 * AddRow writes the name, lets the handler bind the row's buttons and files the row under the
 * entity's id.
 */
namespace Nubo.App;

// Handlers for the replies to group requests. No button sends these: a developer hooks up the one they want to try.
public sealed partial class CreateGroupManager
{
    public required Func<Node> memberPrefab;
    public required Node memberParentGameobject;
    public required Func<Node> applicationPrefab;
    public required Node applicationParentGameobject;

    readonly Dictionary<string, Node> memberListGameobjects = [];
    readonly Dictionary<string, Node> applicationListGameobjects = [];

    public static void GetProfileSucessCallback(GetPlayerProfileResult reply) =>
        Log.Info("GetProfileSucessCallback " + reply.PlayerProfile.DisplayName);

    public static void AccepApplicationSucessCallback(EmptyResult _) => Log.Info("AccepApplicationSucessCallback!");
    public static void RemoveApplicationSucessCallback(EmptyResult _) => Log.Info("RemoveApplicationSucessCallback!");
    public static void ChangeMemberRoleSucessCallback(EmptyResult _) => Log.Info("ChangeMemberRoleSucessCallback!");
    public static void DeleteMemberSucessCallback(EmptyResult _) => Log.Info("DeleteMemberSucessCallback!");

    public void OnGroupCreated(GroupResult group)
    {
        Log.Info($"Group Created: {group.GroupName} , {group.Group.Id} , {GroupRoles.Members}");
        // Keeps the name in memory and in the preferences, from where RecallGroupName reads it
        // back under the same key.
        Prefs.SetString(GroupNameKey, groupName = group.GroupName);
    }

    public void RecallGroupName() => groupName = Prefs.GetString(GroupNameKey);

    public void OnMembersListed(ListGroupMembersResult reply)
    {
        DestroyRows(memberParentGameobject, memberListGameobjects);
        foreach (var role in reply.Members)
        {
            foreach (var member in role.Members)
            {
                AddRow(memberParentGameobject.AddChild(memberPrefab()), member, memberListGameobjects, (row, playerId) =>
                {
                    Child<Text>(row, "Text_Role").Value = role.RoleName;
                    Child<Button>(row, "Button_Delete").SetClickEvent(NuboGeneral.PlayButtonClickSound);
                    // The handler keeps this member's key, role and account id, so a click needs
                    // no lookup in the reply or the dictionary.
                    Child<Button>(row, "Button_Infor").SetClickEvent(() => OnMemberInforButtonClicked(member, role.RoleId, playerId));
                });
            }
        }
    }

    public void OnApplicationsListed(ListApplicationsResult reply)
    {
        DestroyRows(applicationParentGameobject, applicationListGameobjects);
        foreach (var application in reply.Applications)
        {
            AddRow(applicationParentGameobject.AddChild(applicationPrefab()), application.Entity, applicationListGameobjects, (row, _) =>
            {
                Child<Button>(row, "Button_Accept").SetClickEvent(NuboGeneral.PlayButtonClickSound);
                Child<Button>(row, "Button_Remove").SetClickEvent(NuboGeneral.PlayButtonClickSound);
            });
        }
    }

    // All children, since a row is only filed once its profile has come.
    static void DestroyRows(Node list, Dictionary<string, Node> rows)
    {
        list.DestroyChildren();
        rows.Clear();
    }

    /// <summary>
    /// The row is already in its column when the profile is requested, so rows keep the order of
    /// the list however the replies arrive. After an error the row stays unfilled and unfiled until
    /// the next listing clears it.
    /// </summary>
    static void AddRow(Node row, EntityKey entity, Dictionary<string, Node> rows, Action<Node, string> fillIn) =>
        BackendClient.Current.Send(new GetProfileRequest(entity), reply =>
        {
            // A newer listing may have destroyed the row while the request was out. Going on would
            // file a dead node in the dictionary that was just cleared.
            if (row.IsDestroyed)
                return;
            // The account id serves as the visible name and is also what fillIn receives as the
            // player's id.
            var playerId = Child<Text>(row, "Text_Name").Value = reply.Profile.Lineage.MasterPlayerAccountId;
            fillIn(row, playerId);
            rows[entity.Id] = row;
        }, error => Log.Error($"{error.Name} , {error.Message}"));

    /// <summary>
    /// The name must be one that GroupPanelLayout gives to a node in the row, since a null from
    /// FindNamed would throw here.
    /// </summary>
    static T Child<T>(Node row, string name) where T : class => row.FindNamed(name)!.Get<T>();
}
