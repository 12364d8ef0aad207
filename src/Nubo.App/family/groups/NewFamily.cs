namespace Nubo.App;

/// <summary>Makes a family on the backend and writes its first records, with the user as its only member.</summary>
public static class NewFamily
{
    static PlayfabBase Backend => PlayfabManager.PlayFab;

    /// <summary>Runs under the loading circle. <paramref name="onReady"/> finds the family's records in the cache.</summary>
    public static void Create(string name, Action<GroupResult> onCreated, Action onReady)
    {
        TotalUIController.StartLoading();
        Backend.GetFamilyData((family, shared) => FinishEarlierFamily(family.Group, shared), () => Backend.CreateGroup(name, SetUp));

        // A lost connection can leave a family without its records. Its creator could neither open it nor make another.
        void FinishEarlierFamily(EntityKey family, GetSharedGroupDataResult shared)
        {
            if (shared.Data.Count == 0)
            {
                Backend.GetGroupInfor(family, SetUp);
                return;
            }
            Backend.StoreFamilyData(shared);
            Finish();
        }

        void SetUp(GroupResult family)
        {
            onCreated(family);
            WriteFirstRecords(family, Finish);
        }

        void Finish()
        {
            TotalUIController.EndLoading();
            onReady();
        }
    }

    static void WriteFirstRecords(GroupResult family, Action then)
    {
        var cache = DataManager.Instance;
        var group = new GroupData
        {
            GroupName = family.GroupName,
            GroupEntity = family.Group,
            GroupCreatedTime = FamilyRules.CreatedDay(family),
            CreatorID = cache.AccountData.PlayfabID,
        };
        cache.Save_GroupData(group);
        cache.Init_ParentData();
        cache.AddKidData(group.CreatorID, cache.ProfileData);
        cache.Save_ParentData();

        var (groupData, parentData) = (cache.LoadString_GroupData(), cache.LoadString_ParentData());
        Backend.CreateSharedGroup(family.GroupName, _ =>
            Backend.UpdateAllSharedGroupData(family.GroupName, groupData, parentData, _ => then()));
    }
}
