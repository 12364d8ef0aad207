namespace Nubo.App;

/// <summary>Makes a family with the user as its first member. Its name is also the code that others search for.</summary>
public sealed class CreateFamilyController : Component
{
    public required ParentSceneManager m_ParentSceneManager;
    public required InputFieldControl m_FamilyNameInputFieldControl;
    public required Button m_ContinueCreateGroupButton;
    public Node[] m_CreateFamilyStateObjectArray = [];

    GroupData m_GroupData = new();
    bool m_BCanContinueCreateGroup;

    public enum ECreateFamilyGroup { CreateFamily }

    static PlayfabBase Backend => PlayfabManager.PlayFab;

    public void ChangeState(ECreateFamilyGroup state) => m_CreateFamilyStateObjectArray.ShowOnly((int)state);

    public void OnLetCreateButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        ChangeState(ECreateFamilyGroup.CreateFamily);
    }

    public void OnCreateFamilyButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        if (!m_BCanContinueCreateGroup)
            return;

        TotalUIController.StartLoading();
        var name = m_FamilyNameInputFieldControl.GetText().Trim();
        FinishEarlierFamilyOr(() => Backend.CreateGroup(name, WriteFirstRecords));
    }

    protected override void OnCreated() => m_FamilyNameInputFieldControl.Check(
        FamilyRules.IsValidName,
        () => m_BCanContinueCreateGroup = m_ContinueCreateGroupButton.ShowComplete(m_FamilyNameInputFieldControl.BCheckConfrim));

    protected override void OnShown() => m_FamilyNameInputFieldControl.ResetInputField();

    // A lost connection can leave a family without its records. Its creator could neither open it nor make another.
    void FinishEarlierFamilyOr(Action create) => Backend.GetListMemberShip(Backend.m_EntityKey, membership =>
    {
        if (membership.Groups is not [var family, ..])
        {
            create();
            return;
        }
        Backend.GetSharedGroupData(family.GroupName, PlayfabBase.FamilyKeys, shared =>
        {
            if (shared.Data.Count == 0)
            {
                Backend.GetGroupInfor(family.Group, WriteFirstRecords);
                return;
            }
            Backend.StoreFamilyData(shared);
            OpenInvitation();
        });
    });

    void WriteFirstRecords(GroupResult family)
    {
        Log.Info($"Group Created: {family.GroupName} , {family.Group.Id} , {family.Created}");
        Analytics.LogEvent(AnalysisTag.CreateFamily_CreateGroupSuccess);

        var cache = DataManager.Instance;
        m_GroupData = new()
        {
            GroupName = family.GroupName,
            GroupEntity = family.Group,
            GroupCreatedTime = FamilyRules.CreatedDay(family),
            CreatorID = cache.AccountData.PlayfabID,
        };
        cache.Save_GroupData(m_GroupData);
        cache.Init_ParentData();
        cache.AddKidData(m_GroupData.CreatorID, cache.ProfileData);
        cache.Save_ParentData();

        var (groupData, parentData) = (cache.LoadString_GroupData(), cache.LoadString_ParentData());
        Backend.CreateSharedGroup(family.GroupName, _ =>
            Backend.UpdateAllSharedGroupData(family.GroupName, groupData, parentData, _ => OpenInvitation()));
    }

    void OpenInvitation()
    {
        TotalUIController.EndLoading();
        m_ParentSceneManager.ChangeState(ParentSceneManager.EParentSceneState.ShareFamily);
    }
}
