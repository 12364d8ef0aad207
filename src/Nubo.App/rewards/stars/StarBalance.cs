namespace Nubo.App;

/// <summary>
/// Keeps the balance on the device equal to the server's, which others change too: a parent's work, the month's turn, another
/// device. The server tells it with every credit and as each scene with a star counter opens, and the counters pulse to a new one.
/// </summary>
public static class StarBalance
{
    const float PulseSeconds = 0.15f;
    const float PulseScale = 1.3f;

    static readonly PerGame<int> creditsSent = new();

    // Whether a change that no counter has shown yet was a gain; null when there is none.
    static readonly PerGame<bool?> unseenChange = new();

    /// <summary>
    /// Sends a signed change of the balance through the outbox. <paramref name="booked"/> runs once the change is sure to be made:
    /// made, or waiting to go again. A change for a <paramref name="reason"/> is made once for it, on whichever computer comes first.
    /// </summary>
    public static void Credit(int change, Action? booked = null, string? reason = null)
    {
        if (change == 0 || !PlayfabManager.HasFacade)
            return;
        var sent = ++creditsSent.Value;
        if (change > 0)
            PlayfabManager.PlayFab.AddStars(change, reply => Take(reply.Balance, sent), Booked, reason);
        else
            PlayfabManager.PlayFab.SubtractStars(-change, reply => Take(reply.Balance, sent), Booked, reason);

        void Booked()
        {
            DataManager.Instance.Save_StarData();
            booked?.Invoke();
        }
    }

    /// <summary>
    /// Pays a purchase from the balance on the server, which another device may have spent. <paramref name="settled"/> gets null once
    /// it is paid, also when the <paramref name="reason"/> was paid before, or the refusal; when the balance could not pay, it is read
    /// again first, so that the counters show what there is.
    /// </summary>
    public static void Pay(int price, string reason, Action<ApiError?> settled)
    {
        var sent = ++creditsSent.Value;
        PlayfabManager.PlayFab.PayStars(price, reason, reply =>
        {
            Take(reply.Balance, sent);
            settled(null);
        }, error =>
        {
            if (error.Code == ErrorCode.NotEnoughStars)
                Read(() => settled(error));
            else
                settled(error);
        });
    }

    /// <summary>
    /// Reads the balance, which may have changed elsewhere, when a scene with a star counter has opened. A failed read changes nothing
    /// and says nothing.
    /// </summary>
    public static void Refresh()
    {
        if (!NuboGeneral.IsLoggedIn || Scenes.ActiveName is not (Constants.LANEK_LOBBY_SCENE or Constants.LANEK_SHOP_SCENE))
            return;
        Read(() => { });
    }

    /// <summary>Reads the balance after a change of it that went out with nobody waiting for its answer.</summary>
    public static void Reread()
    {
        if (NuboGeneral.IsLoggedIn)
            Read(() => { });
    }

    /// <summary>Reads the balance, and then runs <paramref name="then"/>, also when the read failed.</summary>
    public static void Read(Action then)
    {
        var sent = creditsSent.Value;
        BackendClient.Current.Send(new GetUserInventoryRequest(), reply =>
        {
            if (reply.VirtualCurrency.TryGetValue(Currencies.Stars, out var stars))
                Take(stars, sent);
            then();
        }, _ => then());
    }

    // A balance is out of date once the device has sent a credit after the request that brought it.
    static void Take(int balance, int sent)
    {
        if (sent != creditsSent.Value || !NuboGeneral.IsLoggedIn)
            return;
        var cache = DataManager.Instance;
        var before = cache.TotalStar;
        cache.TotalStar = balance;
        cache.Save_StarData();
        if (balance != before)
            unseenChange.Value = balance > before;
        if (unseenChange.Value is { } isIncrease && Pulse(isIncrease))
            unseenChange.Value = null;
    }

    /// <summary>Each counter on screen grows, shows the new number at its largest, and shrinks back.</summary>
    /// <returns>False when no counter is on screen.</returns>
    static bool Pulse(bool isIncrease)
    {
        List<Text> counters = [.. Scenes.Find<NewShopManager>()?.starNumberTexts ?? []];
        if (NuboGeneral.ParentMainController is { } home && home.Node.IsShown)
            counters.Add(home.m_TotalStarText);
        if (counters.Count == 0)
            return false;

        if (isIncrease)
            SoundManager.Instance.PlaySE(SoundList.STAR_1);
        foreach (var chip in counters.Select(counter => counter.Node.Parent).OfType<Node>().Distinct())
        {
            chip.KillTweens();
            chip.ScaleTo(PulseScale, PulseSeconds).Eased(Ease.OutQuad).OnComplete(() =>
            {
                NuboGeneral.UpdateStarNumberInUI();
                chip.ScaleTo(1, PulseSeconds).Eased(Ease.OutQuad);
            });
        }
        return true;
    }
}
