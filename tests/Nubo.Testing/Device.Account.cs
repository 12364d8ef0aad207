namespace Nubo.Testing;

// Signed-in devices, and what the server holds for them.
public sealed partial class Device
{
    /// <summary>The name of a scene with nothing in it, for tests of data alone.</summary>
    public const string EmptyScene = "Empty";

    TestAccount? account;

    // Preferences such as tutorials read are each player's own: these marks are made again for whoever signs in.
    readonly List<Action> marksOfEveryPlayer = [];
    string? markedPlayer;

    /// <summary>The signed-in account as the server sees it, once what the app has queued has arrived.</summary>
    public TestAccount Account
    {
        get
        {
            WaitForNetwork();
            if (game is not null && Data.AccountData is { MemberType: EMemberType.Email } stored && stored.PlayfabID != account?.Id)
                account = new(Household, stored, Data.ProfileData);
            return account ?? throw new InvalidOperationException("This device has not signed in.");
        }
    }

    public int StarsOnServer => Account.Stars;

    /// <summary>The app's record cache.</summary>
    public DataManager Data => Read(() => DataManager.Instance);

    /// <summary>A child who has used Nubo before (see <see cref="TestAccount.Settled"/>), in the lobby or in the scene named.</summary>
    public static Device SignedIn(
        string name, int stars = 0, string? scene = null, bool parent = false, EGenderType gender = EGenderType.Female,
        Household? household = null)
    {
        var device = Fresh(household);
        return device.SignIn(new TestAccount(device.Household, name, stars, parent, gender).Settled(), scene);
    }

    /// <summary>Starts the app anew and signs in without the forms: the real requests, then the lobby or the scene named.</summary>
    public Device SignIn(TestAccount user, string? scene = null)
    {
        WaitForNetwork();
        PowerOff();
        account = user;
        Show(() => new Node(EmptyScene));

        var (cache, backend, loaded) = (DataManager.Instance, PlayfabManager.PlayFab, false);
        cache.Save_AccountData(new()
        {
            MemberType = EMemberType.Email,
            Email = user.Email,
            Password = user.Password,
            DisplayName = user.Profile.DisplayName,
            PlayfabID = user.Id,
        });
        backend.m_EntityKey = user.Entity;
        backend.Login(_ => backend.GetUserDataTitle(() => backend.GetInventory(() => backend.LoadFamily(() => loaded = true))));
        WaitUntil(() => loaded, what: "the sign-in");
        if (user.IsSettled)
            WithLobbyKnown();

        scene ??= Constants.LANEK_LOBBY_SCENE;
        return scene == EmptyScene ? this : Open(scene).Settle();
    }

    /// <summary>Another device of the household, signed in to the same account.</summary>
    public Device SecondDevice(string? scene = null) => Household.NewDevice().SignIn(Account, scene);

    /// <summary>Has seen the lobby's welcome and read its tutorial, and so has whoever signs in here afterwards.</summary>
    public Device WithLobbyKnown() => ForEveryPlayer(() =>
    {
        Prefs.SetInt(ParentHomeController.FirstOpenKey, 0);
        Prefs.SetInt(LobbyTutorial.DoneKey, 1);
    });

    /// <summary>Makes a mark in the preferences of the present player, and of each who signs in here afterwards.</summary>
    public Device ForEveryPlayer(Action mark)
    {
        marksOfEveryPlayer.Add(mark);
        return Do(mark);
    }

    // Once for each player, so that a test may still take a mark away again.
    void MarkForThePlayer()
    {
        var player = NuboGeneral.PreferenceKeyOfUser("");
        if (player == markedPlayer)
            return;
        markedPlayer = player;
        marksOfEveryPlayer.ForEach(mark => mark());
    }

    public Device WithMorningRoutine(params string[] tasks) => WithRoutine(ERoutineType.Morning, tasks);

    /// <summary>Takes back a one-time reward, here and on the server, so that it can be earned.</summary>
    public Device WithRewardToEarn(string flag) => Do(() =>
    {
        var cache = DataManager.Instance;
        cache.StarRewardData.Set(flag, false);
        cache.Save_StarRewardData();
        NuboGeneral.SaveServer(Constants.STARREWARDDATA, cache.LoadString_StarRewardData());
    }).Settle();

    /// <summary>Gives today's routine these tasks, here and on the server. Names that the catalogue lacks become own tasks.</summary>
    public Device WithRoutine(ERoutineType type, params string[] tasks) => WithRoutine(type, [.. tasks.Select(NewTask)]);

    public Device WithRoutine(ERoutineType type, List<RoutineData.TaskData> tasks, DayOfWeek? day = null, int alarmMinute = -1) => Do(() =>
    {
        var cache = DataManager.Instance;
        cache.StartNewWeekIfDue();
        var routine = new RoutineData { RoutineType = type, AlarmTime = alarmMinute, TaskDataList = tasks };
        cache.OverrideRoutineData(day ?? Clock.Today.DayOfWeek, type, routine);
        cache.Save_TimeRoutineData();
        cache.Load_TimeRoutineData();
        NuboGeneral.SaveServer(Constants.TIMEROUTINEDATA, cache.LoadString_TimeRoutineData());
    }).Settle();

    /// <summary>An unplayed task from the catalogue, or else an own task that is added to the user's list.</summary>
    public RoutineData.TaskData NewTask(string name) => Read<RoutineData.TaskData>(() =>
    {
        if (GoogleDataControl.Instance.ExcelTaskItemList.excel_TaskItems.Find(row => row.TaskName == name) is { } row)
        {
            return new()
            {
                TaskId = row.TaskIndex,
                TaskName = name,
                TaskType = row.TaskType,
                TaskTime = row.TaskTimerDefault,
                RewardAmount = row.StarCount,
                TaskImageId = row.TaskIndex,
            };
        }

        var ownTasks = DataManager.Instance.TimeRoutineData.CustomTaskDataList.TaskDataList;
        var id = ownTasks.Select(task => task.TaskId).DefaultIfEmpty(0).Min() - 1;
        ownTasks.Add(new() { TaskId = id, TaskName = name, TaskType = nameof(ETaskType.MyTask), TaskImageId = 0 });
        return new() { TaskId = id, TaskName = name, TaskType = nameof(ETaskType.MyTask), TaskTime = 5, RewardAmount = 3, TaskImageId = 0 };
    });

    /// <summary>A routine of today, or of the day named, as the server holds it.</summary>
    public RoutineData RoutineOnServer(ERoutineType type, DayOfWeek? day = null) => Account
        .UserData<TimeRoutineData>(Constants.TIMEROUTINEDATA).RoutineDataOfWeek
        .Single(entry => entry.DayOfWeek == (day ?? Household.Clock.GetLocalNow().DayOfWeek)).RoutineDataOfDay
        .Single(routine => routine.RoutineType == type);

    /// <summary>A task of this morning's routine, as the server holds it.</summary>
    public RoutineData.TaskData MorningTask(int index) => RoutineOnServer(ERoutineType.Morning).TaskDataList[index];
}
