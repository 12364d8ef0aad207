namespace Nubo.App;

/// <summary>
/// Holds the signed-in user's records from sign-in to log-out. Screens fetch a record from here each time, change it,
/// save it to its file and upload that file's text.
/// </summary>
public sealed partial class DataManager : Singleton<DataManager>
{
    /// <summary>The home screen has looked at the news since the start or the last log-out.</summary>
    public bool CheckedNews;
    bool m_BIsCreate;
    public AccountData AccountData = new();
    public ProfileData ProfileData = new();
    public int TotalStar;
    public int Level = 1;
    public int TotalScore;

    /// <summary>The home screen has read the statistics since the start or the last log-out. Only it sets this.</summary>
    public bool GetScoreData;
    public StarReward StarRewardData = new();
    public FeedDataList FeedData = new();
    public TimeRoutineData TimeRoutineData = new();

    /// <summary>The selected weekday. Whenever the week has that day, this is the week's own entry.</summary>
    public RoutineDataList RoutineDataList = new();
    public DayOfWeek DayOfWeekSelected = Clock.Now.DayOfWeek;
    public GroupData GroupData = new();
    public ParentData ParentData = new();
    public List<KidReadData> KidReadDataList = [];
    public KidWorkList KidWorkData = new();
    public TimeReportData TimeReportData = new();
    public WeeklyTimeReport CurrentWeeklyTimeReport = new();

    /// <summary>The folder of the record files.</summary>
    public static string FilePath => Path.Combine(Game.Current.DataFolder, "data");

    protected override void OnCreated() => Directory.CreateDirectory(FilePath);

    /// <summary>Loads the stored account and sets damaged files aside, once per run.</summary>
    public void Initialize()
    {
        if (m_BIsCreate)
            return;
        m_BIsCreate = true;
        AccountData = StoredAccount.Load();
        SetAsideDamagedFiles();
    }

    public void Save_AccountData() => StoredAccount.Save(AccountData);

    public void Save_AccountData(AccountData account) => StoredAccount.Save(AccountData = account);

    public void Reset_AccountData()
    {
        AccountData.ResetAccountData();
        Save_AccountData();
    }

    public void Save_StarData() => Prefs.SetInt(Constants.TOTALSTAR, TotalStar);

    public void Load_StarData() => TotalStar = Prefs.GetInt(Constants.TOTALSTAR);

    public void Save_ScoreData() => Prefs.SetInt(Constants.TOTALSCORE, TotalScore);

    public void Load_ScoreData() => TotalScore = Prefs.GetInt(Constants.TOTALSCORE);

    /// <summary>For an account that has no statistics yet.</summary>
    public void InitStatisticsData()
    {
        TotalScore = NuboGeneral.RewardScore = 0;
        Save_ScoreData();
    }

    public void Reset_StarData()
    {
        TotalStar = TotalScore = 0;
        GetScoreData = false;
    }

    /// <summary>Leaves nothing of this user in memory for the next one.</summary>
    public void LogOut()
    {
        Reset_AccountData();
        Reset_StarData();
        // A statistics reply without a total falls back on the preference, which must not be this user's.
        Prefs.Delete(Constants.TOTALSCORE);
        Level = 1;
        // A new profile rather than an emptied one: the role and gender go too, or a guest gets the last user's home.
        ProfileData = new();
        GroupData.ResetGroupData();
        TimeRoutineData.ResetTimeRoutineData();
        RoutineDataList = new();
        Init_ParentData();
        Init_TimeReportData();
        Init_FeedData();
        CurrentWeeklyTimeReport = new();
        StarRewardData = new();
        KidWorkData = new();
        KidReadDataList.Clear();
        CheckedNews = false;
    }
}
