using System.Runtime.InteropServices;

namespace Nubo.App.MoneyScene;

/// <summary>Changes the money book while the money scene is open, and keeps the figures that follow from it.</summary>
public sealed partial class DataManager : Component
{
    /// <summary>The goal number of savings made while no goal was active.</summary>
    public const int NoGoal = -1;

    const string key = "SavingMessageCount";

    static readonly PerGame<DataManager?> instance = new();

    float mSpendingMoney;
    float mEarningMoney;
    float mSavingMoney;
    float mGoalMoney;
    TransactionData mFirstSavingTransaction;

    /// <summary>For the money scene's own parts. Code that also runs elsewhere asks <see cref="HasInstance"/> first.</summary>
    public static DataManager Instance => instance.Value!;
    public static bool HasInstance => instance.Value.IsAlive();

    public float GetSpendingMoney => mSpendingMoney;
    public float GetEarningMoney => mEarningMoney;

    /// <summary>What savings did to the account: less what was put aside, plus what ended goals gave back.</summary>
    public float GetSavingMoney => mSavingMoney;

    /// <summary>What is saved toward the active goal, or toward none while there is none.</summary>
    public float GetGoalMoney => mGoalMoney;

    /// <summary>Earnings less spendings plus <see cref="GetSavingMoney"/>, in whole cents however large it gets.</summary>
    public double Balance { get; private set; }

    /// <summary>The first saving since the last goal ended; without one an empty record, whose date is today.</summary>
    public TransactionData GetFirstSavingTransaction => mFirstSavingTransaction;

    static Data Book => Data.Instance;
    static List<TransactionData> Records => Book.Transactions;

    /// <summary>Whether the user may store something. A guest is asked to sign up instead.</summary>
    public static bool RequireSignIn()
    {
        if (!NuboGeneral.IsLoggedIn)
            TotalUIController.Instance.ShowSignupPopup(TotalUIController.ESignupState.Money);
        return NuboGeneral.IsLoggedIn;
    }

    public void Init()
    {
        instance.Value = this;
        // This scene only ever works on the user's own book, however a member's report was left.
        Data.ForgetKidData();
        LoadMoneySettingData();
        SetLastSavingId();
        SetTransactionData();
        InitFirstTime();
    }

    /// <summary>Recomputes every figure from the book.</summary>
    public void SetTransactionData()
    {
        foreach (ref var record in CollectionsMarshal.AsSpan(Records))
            record.identity ??= new();

        var savings = GetTransactionData(TRANSACTION.SAVING);
        var spent = Amounts.Sum(GetTransactionData(TRANSACTION.SPENDING));
        var earned = Amounts.Sum(GetTransactionData(TRANSACTION.EARNING));
        var putAside = savings.GroupBy(saving => saving.goalIdx).Sum(NetSaved);
        (mSpendingMoney, mEarningMoney, mSavingMoney) = (Amounts.Round(spent), Amounts.Round(earned), Amounts.Round(-putAside));
        // What the piggy bank holds has left the balance.
        Balance = Math.Round(Amounts.Net(Records.Where(record => record.OnPiggyBank == 0)) - putAside, 2);
        mGoalMoney = Amounts.Round(NetSaved(savings.FindAll(saving => saving.goalIdx == ActiveGoalIdx)));

        var (lastGoalEnd, today) = (Book.SavingGoals.Count == 0 ? DateTime.MinValue : GetCurrentGoalData().GetEndDate(), Clock.Today);
        mFirstSavingTransaction = savings.Where(saving => saving.GetDate() is var day && day > lastGoalEnd && day < today)
            .OrderBy(saving => saving.GetDate()).FirstOrDefault();
    }

    /// <summary>
    /// The record with which the balance, run through the book in its order, last went below zero; null while it is 0 or more. Each
    /// computer of the child finds the same one in the same book, so that it can name that drop.
    /// </summary>
    public TransactionData? DropBelowZero()
    {
        if (Balance >= 0)
            return null;
        TransactionData? drop = null;
        var running = 0.0;
        foreach (var record in Records)
        {
            var before = running;
            running = Math.Round(running + Amounts.Net([record]), 2);
            if (before >= 0 && running < 0)
                drop = record;
        }
        return drop;
    }

    public int AddSavingMessageCount() => ChangeSavingMessageCount(1);

    public int ReduceSavingMessageCount() => ChangeSavingMessageCount(-1);

    public void ResetSavingMessageCount() => Prefs.SetInt(key, 0);

    /// <summary>Uploads one key of the user data without asking whether anyone is signed in.</summary>
    public void SaveToServer(string key, string json)
    {
        if (PlayfabManager.HasFacade)
            PlayfabManager.PlayFab.UpdateUserDataTitle(key, json);
    }

    static int ChangeSavingMessageCount(int by)
    {
        Prefs.SetInt(key, Prefs.GetInt(key) + by);
        return Prefs.GetInt(key);
    }

    /// <summary>What is still put aside of one goal's savings.</summary>
    static double NetSaved(IEnumerable<TransactionData> savings)
    {
        var saved = Amounts.Sum(savings.Where(saving => saving.OnPiggyBank > 0));
        var givenBack = Amounts.Sum(savings.Where(saving => saving.OnPiggyBank < 0));

        // One float gives a whole goal back, and that of a large sum can be some cents off.
        return (float)saved == (float)givenBack ? 0 : saved - givenBack;
    }

    static void InitFirstTime()
    {
        var firstPlay = NuboGeneral.PreferenceKeyOfUser(CommonScene.Constants.KEY_APP_FIRST_PLAY);
        if (Prefs.GetInt(firstPlay, 1) != 1)
            return;
        Prefs.SetInt(MoneyPrefs.CheckMinusOnce, 1);
        Prefs.SetString(MoneyPrefs.NoRecordSince, "");
        Prefs.SetInt(firstPlay, 0);
    }

    // A long book is sent part by part, and the outbox takes the parts in one write to the disk.
    void Commit() => BackendClient.Current.Outbox.Together(() =>
    {
        SetLastSavingId();
        SetTransactionData();
        Book.SaveAll();
    });
}
