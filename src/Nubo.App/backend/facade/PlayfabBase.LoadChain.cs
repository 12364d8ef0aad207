namespace Nubo.App;

// What follows every sign-in: user data, statistics, stars, the family, and then the next scene. It only reads from the backend.
public sealed partial class PlayfabBase
{
    /// <summary>Starts the chain. The caller has saved the account record and keeps the loading circle up.</summary>
    public void GetUserData(EntityKey entityKey) => LoadSignedInPlayer(entityKey, withoutName: () =>
    {
        TotalUIController.EndLoading();
        SceneController.Instance.ChangeScene(Constants.LANEK_SINGUP_SCENE);
    }, loaded: GoToNextScene);

    /// <summary>
    /// Loads what follows a sign-in: user data with statistics, the star balance and, for a player who has a name, the family.
    /// Each step starts the next from its reply. A failed one shows its message and ends the chain there: what the steps before it
    /// stored stays, and no scene opens. <paramref name="stepDone"/> hears of each step done before the family, counting from 1.
    /// </summary>
    public void LoadSignedInPlayer(EntityKey entityKey, Action withoutName, Action loaded, Action<int>? stepDone = null)
    {
        m_EntityKey = entityKey;
        GetUserDataTitle(() =>
        {
            stepDone?.Invoke(1);
            GetInventory(() =>
            {
                stepDone?.Invoke(2);
                if (string.IsNullOrEmpty(DataManager.Instance.ProfileData.DisplayName))
                {
                    withoutName();
                    return;
                }
                stepDone?.Invoke(3);
                LoadFamily(loaded);
            });
        });
    }

    /// <summary>
    /// Brings all of the player's user data onto the device, and the statistics with it: score is uploaded as a total,
    /// so no scene may hand out any before the real total is known.
    /// </summary>
    public void GetUserDataTitle(Action? actionOrNull) => Send(new GetUserDataRequest(), reply =>
    {
        StoreUserData(reply.Data);
        ReadStatistics(_ => actionOrNull?.Invoke());
    }, errorCallbackGetUserDataTitle);

    public void CallBackLoadData(ListMembershipResult result) =>
        ReadFamilyOf(result, (_, shared) => GetSharedGroupDataCallBack(shared), GoToNextScene);

    public void GetSharedGroupDataCallBack(GetSharedGroupDataResult result)
    {
        StoreFamilyData(result);
        GoToNextScene();
    }

    /// <summary>Opens the scene in which the guest was asked to sign up, or else the lobby.</summary>
    public void GoToNextScene()
    {
        TotalUIController.EndLoading();
        ReturnTarget.Open();
    }

    /// <summary>Reads the records of the player's family, if they have one, without changing the scene.</summary>
    public void LoadFamily(Action then) => GetFamilyData((_, shared) =>
    {
        StoreFamilyData(shared);
        then();
    }, then);

    /// <summary>Writes and loads "GroupData" and "ParentData", as far as the reply holds them, without those who have left.</summary>
    public void StoreFamilyData(GetSharedGroupDataResult result)
    {
        var cache = DataManager.Instance;
        Store(result.Data.GetValueOrDefault(Constants.GROUPDATA)?.Value, cache.Save_GroupData, cache.Load_GroupData);
        Store(result.Data.GetValueOrDefault(Constants.PARENTDATA)?.Value, cache.Save_ParentData, cache.Load_ParentData);

        // A removal that lost its connection halfway leaves an entry for which the family screen has no row to remove.
        foreach (var gone in cache.ParentData.KidDataList.ConvertAll(member => member.KidAccountData.KidPlayfabID).Except(result.Members))
            cache.RemoveKidData(gone);
    }

    static void StoreUserData(Dictionary<string, UserDataRecord> downloaded)
    {
        var cache = DataManager.Instance;
        cache.DayOfWeekSelected = Clock.Now.DayOfWeek;

        // What still waits in the outbox is newer than the server's copy, and the server gets it once it can.
        var data = BackendClient.Current.Outbox.WithWaiting(downloaded);
        foreach (var key in StoredKeys)
            StoreRecord(key, Text(key));
        if (Text(Constants.LASTLOGIN) is { } lastLogin)
            Prefs.SetString(Constants.LASTLOGIN, lastLogin);
        MoneyScene.DataManager.Data.HandleDataDownloadedFromServer(data);
        NuboGeneral.lastServerData = data;
        NewShopUserData.LoadAgain();
        ExtraDataManager.LoadAgain();

        string? Text(string key) => data.GetValueOrDefault(key)?.Value;
    }

    static readonly string[] StoredKeys =
    [
        Constants.PROFILEDATA, Constants.TIMEREPORTDATA, Constants.TIMEROUTINEDATA, Constants.STARREWARDDATA, Constants.KIDWORKDATA,
        Constants.FEEDDATA,
    ];

    /// <summary>
    /// Takes up a record that another device changed: the outbox's merge of this device's write into the newer copy, or a copy read
    /// again, with what still waits in the outbox over it.
    /// </summary>
    public static void TakeUp(string key, string? text)
    {
        if (NuboGeneral.lastServerData is { } data)
        {
            if (text is null)
                data.Remove(key);
            else
                data[key] = new(text);
        }
        if (StoredKeys.Contains(key))
            StoreRecord(key, text);
        else if (key == Constants.AVATARDATA)
            NewShopUserData.TakeUp(text);
        else if (key == Constants.EXTRADATA)
            ExtraDataManager.TakeUp(text);
        else
            MoneyScene.DataManager.Data.TakeUpPart(key, text);
    }

    static void StoreRecord(string key, string? text)
    {
        var cache = DataManager.Instance;
        switch (key)
        {
            case Constants.PROFILEDATA:
                Store(text, cache.Save_ProfileData, cache.Load_ProfileData);
                break;
            case Constants.TIMEREPORTDATA:
                Store(text, cache.Save_TimeReportData, cache.Load_TimeReportData, cache.Init_TimeReportData);
                break;
            case Constants.TIMEROUTINEDATA:
                Store(text, cache.Save_TimeRoutineData, cache.Load_TimeRoutineData, StartEmptyWeek);
                break;
            case Constants.STARREWARDDATA:
                Store(text, cache.Save_StarRewardData, cache.Load_StarRewardData, cache.Init_StarRewardData);
                break;
            case Constants.KIDWORKDATA:
                Store(text, cache.Save_WorkData, cache.Load_WorkData, cache.Init_WorkData);
                break;
            case Constants.FEEDDATA:
                Store(text, cache.Save_FeedData, cache.Load_FeedData, cache.Init_FeedData);
                break;
        }

        void StartEmptyWeek()
        {
            cache.InitTimeRoutineData();
            cache.Save_TimeRoutineData();
        }
    }

    static void Store(string? text, Action<string> save, Action load, Action? whenAbsent = null)
    {
        if (text is null)
        {
            whenAbsent?.Invoke();
            return;
        }
        save(text);
        load();
    }
}
