namespace Nubo.App;

/// <summary>Changes the family's works on the backend: first the family record, then the own lists of the members concerned.</summary>
public sealed class FamilyWorks
{
    // Kept until their lists have arrived: after a failure the record may hold the change already, and no longer tell who is owed it.
    readonly HashSet<string> changedMembers = [];

    public static List<KidWork> All => Cache.ParentData.MyWorkList;

    static DataManager Cache => DataManager.Instance;
    static PlayfabBase Backend => PlayfabManager.PlayFab;
    static List<KidData> Members => Cache.ParentData.KidDataList;

    public static int FreeId() => Enumerable.Range(KidWork.FirstId, All.Count + 1).First(id => !All.Exists(work => work.WorkID == id));

    /// <summary>Fetches the family record, so that a change keeps what the other parent did meanwhile. Leaves loading on.</summary>
    public static void ReadAfresh(Action then)
    {
        TotalUIController.StartLoading();
        Backend.GetSharedGroupData(Cache.GroupData.GroupName, PlayfabBase.FamilyKeys, shared =>
        {
            Backend.StoreFamilyData(shared);
            then();
        });
    }

    /// <summary>Adds the work or replaces the one of its id, and leaves it with exactly the members it names.</summary>
    public void Save(KidWork work, Action done)
    {
        work.KidList.RemoveAll(id => !Members.Exists(member => member.Id == id));
        if (!All.Exists(other => other.WorkID == work.WorkID))
            All.Add(work.DeepCopyKidWork());
        HandOut(work, work.KidList);
        Cache.EditMyWork(work);
        Upload(done);
    }

    public void Delete(KidWork work, Action done)
    {
        Cache.RemoveWorkData(work);
        HandOut(work, []);
        Upload(done);
    }

    void HandOut(KidWork work, List<string> assigned)
    {
        Predicate<KidWork> isThisWork = other => other.WorkID == work.WorkID;
        foreach (var member in Members)
        {
            var (has, gets) = (member.KidWorkList.WorkList.Exists(isThisWork), assigned.Contains(member.Id));
            if (has || gets)
                changedMembers.Add(member.Id);
            if (!gets)
                member.KidWorkList.WorkList.RemoveAll(isThisWork);
            else if (!has)
                Cache.AssignKidWork(member.Id, work.DeepCopyKidWork());
        }
    }

    void Upload(Action done)
    {
        var members = Members.FindAll(member => changedMembers.Contains(member.Id));
        var playfabIDList = PlayfabBase.SlashList(members.Select(member => member.Id));
        var kidWorkList = PlayfabBase.SlashList(members.Select(member => Json.Write(member.KidWorkList)));

        Cache.Save_ParentData();
        Backend.UpdateSharedGroupData(Cache.GroupData.GroupName, Constants.PARENTDATA, Cache.LoadString_ParentData(), _ =>
            Backend.SetUserDataTitleExecuteFunction(playfabIDList, Constants.KIDWORKDATA, kidWorkList, _ =>
            {
                changedMembers.Clear();
                TotalUIController.EndLoading();
                done();
            }));
    }
}
