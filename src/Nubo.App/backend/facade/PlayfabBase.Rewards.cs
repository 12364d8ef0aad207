namespace Nubo.App;

// Score, level and stars. Callers change the value in memory first, and write its preference when the backend has taken it.
public sealed partial class PlayfabBase
{
    int statisticsSent;

    // Changes of the score whose answer is still to come here: until the last of them, what the server answers is out of date.
    int scoresAwaited;

    /// <summary>Reads score, reward score and level. An account without statistics is given a total score of 0.</summary>
    public void GetScoreData(Action? actionOrNull = null) => ReadStatistics(hadNone =>
    {
        if (hadNone)
            UpdateScoreData(0, null, actionOrNull);
        else
            actionOrNull?.Invoke();
        NuboGeneral.ParentMainController?.UpdateScoreText();
    });

    /// <summary>
    /// Adds to the score that the server holds, total and this month's, rather than sending this computer's own total, which would
    /// take back what another computer earned. The level is checked on the score that the server answers (<see cref="TakeScore"/>).
    /// </summary>
    /// <param name="booked">Runs once the change is applied, or waits in the outbox to go again.</param>
    public void UpdateScoreData(int amount, string? reason, Action? booked = null)
    {
        statisticsSent++;
        scoresAwaited++;
        Send(new AddPlayerScoreRequest(amount, reason), reply =>
        {
            scoresAwaited--;
            TakeScore(reply);
            booked?.Invoke();
        }, KeptAsSaved(() =>
        {
            scoresAwaited--;
            DataManager.Instance.Save_ScoreData();
            booked?.Invoke();
        }, error =>
        {
            scoresAwaited--;
            errorCallbackStatisticData(error);
        }));
        NuboGeneral.ParentMainController?.UpdateScoreText();
    }

    /// <summary>
    /// Takes up the score that the server holds after a change of it, also one sent from the outbox later, and raises the level as far
    /// as that score reaches.
    /// </summary>
    public void TakeScore(AddPlayerScoreResult reply)
    {
        if (!NuboGeneral.IsLoggedIn)
            return;
        if (scoresAwaited == 0)
            StoreStatistics(new(reply.Statistics, reply.MonthEnds));
        var total = reply.Statistics.FirstOrDefault(statistic => statistic.StatisticName == Constants.TOTALSCORE);
        ScoreSystem.OnChangedScore(total?.Value ?? 0);
    }

    /// <summary>
    /// Reads score, reward score and level again, which another computer may have raised, as a screen that shows them comes into view.
    /// A failed read changes nothing and says nothing.
    /// </summary>
    public void ReadScoreAgain(Action? then = null) => ReadStatistics(_ => then?.Invoke(), _ => then?.Invoke());

    public void UpdateLevel(int level) => UpdateStatisticsData(Constants.LEVEL, level, null);

    public void UpdateStatisticsData(string key, int value, Action<EmptyResult>? success)
    {
        statisticsSent++;
        Send(new UpdatePlayerStatisticsRequest([new(key, value)]), success,
            KeptAsSaved(() => success?.Invoke(new()), errorCallbackStatisticData));
    }

    /// <summary>Reads the star balance.</summary>
    public void GetInventory(Action? actionOrNull = null) => Send(new GetUserInventoryRequest(), reply =>
    {
        if (reply.VirtualCurrency.TryGetValue(Currencies.Stars, out var stars))
        {
            Prefs.SetInt(Constants.TOTALSTAR, stars);
            DataManager.Instance.Load_StarData();
        }
        actionOrNull?.Invoke();
    }, errorCallbackGetInventory);

    /// <param name="booked">Runs once the change is sure to be made: applied, or waiting in the outbox to go again.</param>
    /// <param name="reason">What the stars are for, paid once by the server (see <see cref="PayoutReason"/>).</param>
    public void AddStars(int amount, Action<ModifyUserVirtualCurrencyResult>? success, Action? booked = null, string? reason = null)
    {
        Send(new AddUserVirtualCurrencyRequest(Currencies.Stars, amount, reason), Booking(success, booked),
            KeptAsSaved(booked, errorCallbackAddStars));
        NuboGeneral.UpdateStarNumberInUI();
    }

    /// <param name="amount">The positive number of stars to take.</param>
    /// <param name="booked">As for <see cref="AddStars"/>.</param>
    /// <param name="reason">As for <see cref="AddStars"/>.</param>
    public void SubtractStars(int amount, Action<ModifyUserVirtualCurrencyResult>? success, Action? booked = null, string? reason = null) =>
        Send(new SubtractUserVirtualCurrencyRequest(Currencies.Stars, amount, Reason: reason), Booking(success, booked),
            KeptAsSaved(booked, errorCallbackSubstractStars));

    /// <summary>
    /// Pays a purchase, which the server refuses with <see cref="ErrorCode.NotEnoughStars"/> when its balance can't. It goes straight
    /// out rather than waiting in the outbox, since what was bought is kept only once it is paid. A purchase of the same
    /// <paramref name="reason"/>, tried again or on another computer, is paid once: the reply then says <c>AlreadyPaid</c>. Any other
    /// failure shows its popup before <paramref name="onError"/> runs.
    /// </summary>
    public void PayStars(int price, string reason, Action<ModifyUserVirtualCurrencyResult> onPaid, Action<ApiError> onError)
    {
        var line = BackendClient.Current;
        if (line.Entity is not { } buyer)
        {
            onError(BackendClient.Dropped);
            return;
        }
        line.SendWrite<ModifyUserVirtualCurrencyResult>(Guid.NewGuid().ToString("N"), buyer,
            () => new SubtractUserVirtualCurrencyRequest(Currencies.Stars, price, IsPurchase: true, reason), (_, _, _) => { },
            (reply, error) =>
            {
                if (reply is not null && line.Entity == buyer)
                {
                    onPaid(reply);
                    return;
                }
                // An ended sign-in is told by its own notice.
                error = line.Entity == buyer && error!.Code != ErrorCode.NotSignedIn ? error : BackendClient.Dropped;
                if (error.Code != ErrorCode.NotEnoughStars)
                    errorCallbackSubstractStars(error);
                onError(error);
            });
    }

    static Action<ModifyUserVirtualCurrencyResult> Booking(Action<ModifyUserVirtualCurrencyResult>? success, Action? booked) => reply =>
    {
        success?.Invoke(reply);
        booked?.Invoke();
    };

    /// <param name="then">Is told whether the account has no statistics yet.</param>
    void ReadStatistics(Action<bool> then, Action<ApiError>? failed = null)
    {
        var sentBefore = statisticsSent;
        Send(new GetPlayerStatisticsRequest(), reply =>
        {
            // A reward given while the reply was on its way has made it out of date.
            var isCurrent = statisticsSent == sentBefore;
            if (isCurrent)
                StoreStatistics(reply);
            then(isCurrent && reply.Statistics.Count == 0);
        }, failed ?? errorCallbackStatisticData);
    }

    // The level never falls back to an older one that the server still has while this computer's newer level is on its way.
    static void StoreStatistics(GetPlayerStatisticsResult reply)
    {
        var (cache, statistics) = (DataManager.Instance, reply.Statistics);
        NuboGeneral.RewardMonthEnds = reply.MonthEnds;
        NuboGeneral.RewardScore = 0;
        if (statistics.Count == 0)
            cache.InitStatisticsData();
        foreach (var (name, value) in statistics)
        {
            if (name == Constants.TOTALSCORE)
                Prefs.SetInt(Constants.TOTALSCORE, value);
            else if (name == Constants.LEVEL)
                cache.Level = Math.Max(cache.Level, value);
            else if (name == Constants.REWARD_SCORE)
                NuboGeneral.RewardScore = value;
        }
        cache.Load_ScoreData();
        cache.Level = Math.Max(1, cache.Level);
    }
}
