namespace Nubo.App;

// What follows every sign-in: user data, statistics, stars, the family, and then the next scene. It only reads from the backend.
public sealed partial class PlayfabBase
{
    /// <summary>Starts the chain. The caller has saved the account record and keeps the loading circle up.</summary>
    public void GetUserData(EntityKey entityKey)
    {
        m_EntityKey = entityKey;
        GetUserDataTitle(() => GetInventory(() =>
        {
            if (string.IsNullOrEmpty(DataManager.Instance.ProfileData.DisplayName))
            {
                TotalUIController.EndLoading();
                SceneController.Instance.ChangeScene(Constants.LANEK_SINGUP_SCENE);
            }
            else
            {
                GetListMemberShip(entityKey, CallBackLoadData);
            }
        }));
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

    public void CallBackLoadData(ListMembershipResult result)
    {
        if (result.Groups is [var family, ..])
            GetSharedGroupData(family.GroupName, FamilyKeys, GetSharedGroupDataCallBack);
        else
            GoToNextScene();
    }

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
    public void LoadFamily(Action then) => GetListMemberShip(m_EntityKey, membership =>
    {
        if (membership.Groups is not [var family, ..])
        {
            then();
            return;
        }
        GetSharedGroupData(family.GroupName, FamilyKeys, shared =>
        {
            StoreFamilyData(shared);
            then();
        });
    });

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

    static void StoreUserData(Dictionary<string, UserDataRecord> data)
    {
        var cache = DataManager.Instance;
        cache.DayOfWeekSelected = Clock.Now.DayOfWeek;

        Store(Text(Constants.PROFILEDATA), cache.Save_ProfileData, cache.Load_ProfileData);
        Store(Text(Constants.TIMEREPORTDATA), cache.Save_TimeReportData, cache.Load_TimeReportData, cache.Init_TimeReportData);
        Store(Text(Constants.TIMEROUTINEDATA), cache.Save_TimeRoutineData, cache.Load_TimeRoutineData, StartEmptyWeek);
        Store(Text(Constants.STARREWARDDATA), cache.Save_StarRewardData, cache.Load_StarRewardData, cache.Init_StarRewardData);
        Store(Text(Constants.KIDWORKDATA), cache.Save_WorkData, cache.Load_WorkData, cache.Init_WorkData);
        if (Text(Constants.LASTLOGIN) is { } lastLogin)
            Prefs.SetString(Constants.LASTLOGIN, lastLogin);
        Store(Text(Constants.FEEDDATA), cache.Save_FeedData, cache.Load_FeedData, cache.Init_FeedData);
        MoneyScene.DataManager.Data.HandleDataDownloadedFromServer(data);
        NuboGeneral.lastServerData = data;

        string? Text(string key) => data.GetValueOrDefault(key)?.Value;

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
