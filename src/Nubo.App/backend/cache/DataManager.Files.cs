namespace Nubo.App;

// For each record: Save writes the record or a given text, LoadString reads the file's text, Load parses it, Init starts afresh.
public sealed partial class DataManager
{
    static readonly RecordFile<ProfileData> profileFile = new("/ProfileData.json");
    static readonly RecordFile<GroupData> groupFile = new("/GroupData.json");
    static readonly RecordFile<ParentData> familyFile = new("/ParentData.json");
    static readonly RecordFile<StarReward> starRewardFile = new("/StarRewardData.json");
    static readonly RecordFile<KidWorkList> workFile = new("/KidWorkData.json");
    static readonly RecordFile<TimeRoutineData> weekFile = new("/TimeRoutineData.json");
    static readonly RecordFile<TimeReportData> reportFile = new("/TimeReportData.json");

    /// <summary>
    /// Sets aside every record file that a crash or a bad disk has damaged, before anything is written over it. A signed-in user's
    /// records then come again from the server with the sign-in.
    /// </summary>
    static void SetAsideDamagedFiles()
    {
        foreach (var check in (Action[])[profileFile.SetAsideIfDamaged, groupFile.SetAsideIfDamaged, familyFile.SetAsideIfDamaged,
            starRewardFile.SetAsideIfDamaged, workFile.SetAsideIfDamaged, weekFile.SetAsideIfDamaged, reportFile.SetAsideIfDamaged])
            check();
        MoneyScene.DataManager.Data.SetAsideDamagedParts();
    }

    public void Save_ProfileData() => profileFile.Write(ProfileData);
    public void Save_ProfileData(ProfileData profile) => profileFile.Write(ProfileData = profile);
    public void Save_ProfileData(string text) => profileFile.WriteText(text);
    public string LoadString_ProfileData() => profileFile.ReadText();
    public void Load_ProfileData() => ProfileData = profileFile.Read();

    public void Save_GroupData() => groupFile.Write(GroupData);
    public void Save_GroupData(GroupData groupData) => groupFile.Write(GroupData = groupData);
    public void Save_GroupData(string text) => groupFile.WriteText(text);
    public string LoadString_GroupData() => groupFile.ReadText();
    public void Load_GroupData() => GroupData = groupFile.Read();

    public void Save_ParentData() => Save_ParentData(ParentData);
    public void Save_ParentData(string text) => familyFile.WriteText(text);
    public string LoadString_ParentData() => familyFile.ReadText();
    public void Load_ParentData() => ParentData = familyFile.Read();
    public void Init_ParentData() => Save_ParentData(new ParentData());

    public void Save_ParentData(ParentData parentData)
    {
        // The file's text becomes shared data, which every sibling can read.
        foreach (var member in parentData.KidDataList)
            member.KidAccountData.KidPassword = "";
        familyFile.Write(ParentData = parentData);
    }

    public void Save_StarRewardData() => starRewardFile.Write(StarRewardData);
    public void Save_StarRewardData(string text) => starRewardFile.WriteText(text);
    public string LoadString_StarRewardData() => starRewardFile.ReadText();
    public void Load_StarRewardData() => StarRewardData = starRewardFile.Read();
    public void Init_StarRewardData() => starRewardFile.Write(StarRewardData = new());

    /// <summary>
    /// Gives a one-time reward of <paramref name="stars"/> once for the account: sets its <paramref name="flag"/>, stores the flags
    /// here and claims the reward on the server, which pays the stars once it has the flag, unless it held it set already.
    /// <paramref name="given"/> runs when the reward is this computer's, at once or while the claim waits to be sent; it shows the
    /// reward, whose stars are paid already. <paramref name="held"/> runs when another computer claimed it first. When the claim is
    /// refused, the flag is cleared again, so that the reward can still be earned.
    /// </summary>
    public void ClaimStarReward(string flag, int stars, Action given, Action? held = null)
    {
        StarRewardData.Set(flag, true);
        Save_StarRewardData();
        PlayfabManager.PlayFab.ClaimUserDataTitle(Constants.STARREWARDDATA, LoadString_StarRewardData(), flag, [stars], given, held, () =>
        {
            StarRewardData.Set(flag, false);
            Save_StarRewardData();
        });
    }

    public void Save_WorkData(string text) => workFile.WriteText(text);
    public string LoadString_WorkData() => workFile.ReadText();
    public void Load_WorkData() => KidWorkData = workFile.Read();
    public void Init_WorkData() => workFile.Write(KidWorkData = new());

    public void Save_TimeRoutineData() => weekFile.Write(TimeRoutineData);
    public void Save_TimeRoutineData(string text) => weekFile.WriteText(text);
    public string LoadString_TimeRoutineData() => weekFile.ReadText();

    public void Load_TimeRoutineData()
    {
        TimeRoutineData = weekFile.Read();
        TimeRoutineData.KeepOneDayEach();
        if (TimeRoutineData.RoutineDataOfWeek.Count == 0)
            AddDefaultDays();
        OnWeekReplaced();
    }

    public void Save_TimeReportData() => reportFile.Write(TimeReportData);
    public void Save_TimeReportData(string text) => reportFile.WriteText(text);
    public string LoadString_TimeReportData() => reportFile.ReadText();
    public void Load_TimeReportData() => TimeReportData = reportFile.Read();
    public void Init_TimeReportData() => reportFile.Write(TimeReportData = new());
}
