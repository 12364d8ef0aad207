namespace Nubo.App;

// These change the family record in memory; the caller saves and uploads it.
public sealed partial class DataManager
{
    public bool HasFamilyGroup() => !string.IsNullOrEmpty(GroupData.GroupName);

    /// <summary>Adds a member to the family record, in place of any entry that an earlier membership left behind.</summary>
    public void AddKidData(string playfabID, ProfileData profile, string userName = "")
    {
        RemoveKidData(playfabID);
        ParentData.KidDataList.Add(new()
        {
            KidAccountData = new() { KidPlayfabID = playfabID, KidUserName = userName, KidDisplayName = profile.DisplayName },
            KidProfileData = profile.DeepCopyProfileData(),
        });
    }

    /// <summary>Brings a member's entry up to the profile that they have given themselves since. False when there is no entry.</summary>
    public bool RenewKidProfile(string playfabID, ProfileData profile)
    {
        if (ParentData.KidDataList.Find(member => member.KidAccountData.KidPlayfabID == playfabID) is not { } entry)
            return false;
        (entry.KidAccountData.KidDisplayName, entry.KidProfileData) = (profile.DisplayName, profile.DeepCopyProfileData());
        return true;
    }

    public void RemoveKidData(string kidPlayfabID)
    {
        ParentData.KidDataList.RemoveAll(member => member.KidAccountData.KidPlayfabID == kidPlayfabID);
        foreach (var work in ParentData.MyWorkList)
            work.KidList.RemoveAll(id => id == kidPlayfabID);
    }

    /// <summary>Removes a work from the parents' list; the members' own lists keep it.</summary>
    public void RemoveWorkData(KidWork kidWork) => ParentData.MyWorkList.RemoveAll(work => work.WorkID == kidWork.WorkID);

    /// <summary>Copies an edited work into every work of that id, the parents' and the members'.</summary>
    public void EditMyWork(KidWork kidWork)
    {
        var works = ParentData.MyWorkList.Concat(ParentData.KidDataList.SelectMany(member => member.KidWorkList.WorkList));
        foreach (var work in works.Where(work => work.WorkID == kidWork.WorkID))
        {
            work.WorkName = kidWork.WorkName;
            work.WorkImageId = kidWork.WorkImageId;
            work.WorkTimer = kidWork.WorkTimer;
            work.RewardType = kidWork.RewardType;
            work.RewardAmount = kidWork.RewardAmount;
            work.KidList = kidWork.DeepCopyKidList();
        }
    }

    public void AssignKidWork(string kidID, KidWork kidWork)
    {
        foreach (var member in ParentData.KidDataList.Where(member => member.KidAccountData.KidPlayfabID == kidID))
            member.KidWorkList.WorkList.Add(kidWork);
    }
}
