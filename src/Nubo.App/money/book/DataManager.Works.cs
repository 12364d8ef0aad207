namespace Nubo.App.MoneyScene;

// The pay for a finished work waits in the account's extra data until the money scene opens.
public sealed partial class DataManager
{
    const string PendingWorksKey = "MoneyTransactionWhenDoneWorkTaskListKey";
    const string PendingWorksSeparator = "@$^*)";

    /// <summary>
    /// Notes the pay for a finished work, from any scene, named by <paramref name="taskReason"/>, what its task's stars are paid for:
    /// a work played on two computers, or again after a failed save, is paid once. Nothing for a guest.
    /// </summary>
    public static void CreateAndStoreMoneyTransactionWhenDoneWorkTask(int moneyAmount, string msg, string taskReason)
    {
        var name = TransactionData.WorkName(taskReason);
        if (!NuboGeneral.IsLoggedIn || moneyAmount <= 0 || PendingWorks().Any(entry => Noted(entry).id == name))
            return;
        var pay = new TransactionData(Clock.Now, Clock.Today, moneyAmount, msg, CategoryData.CalcHash("Chores"), TRANSACTION.EARNING, 0, 0)
        {
            id = name,
        };
        // Escaped, so that no work's name can hold the separator.
        var entry = Json.Write(pay).Replace("@", @"\u0040");
        var pending = string.Join(PendingWorksSeparator, [.. PendingWorks(), entry]);
        // Written as one value again, in place of each computer's.
        ExtraDataManager.SetData(PendingWorksKey, null, saveToServer: false);
        ExtraDataManager.SetData(PendingWorksKey, pending, saveToServer: true);
    }

    /// <summary>Moves the noted pay into the book.</summary>
    public void SaveMoneyTransactionWhenDoneWorkTask()
    {
        if (!NuboGeneral.IsLoggedIn || PendingWorks() is not { Length: > 0 } entries)
            return;
        foreach (var entry in entries)
        {
            // Every computer whose copy still notes the pay moves it: named by the work, it enters the book once.
            if (Noted(entry) is { cost: > 0 } pay)
            {
                pay.id = TransactionData.WorkName(pay);
                SaveTransactionData(isEdit: false, ref pay);
            }
        }
        ExtraDataManager.SetData(PendingWorksKey, null, saveToServer: true);
    }

    // An entry that cannot be read gives an empty record, which pays nothing.
    static TransactionData Noted(string entry) => Utilities.SafeJsonDeserialize<TransactionData>(entry);

    // Every value of the key: two computers that noted a pay while apart each wrote one, and the merge of their copies keeps both.
    static string[] PendingWorks() =>
    [
        .. ExtraDataManager.GetAllData(PendingWorksKey)
            .SelectMany(noted => noted.Split(PendingWorksSeparator, StringSplitOptions.RemoveEmptyEntries)),
    ];
}
