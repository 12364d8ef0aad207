using Nubo.App.MoneyScene;
using Book = Nubo.App.MoneyScene.DataManager.Data;

namespace Nubo.Testing;

/// <summary>Fills a money book without tapping, before the money scene opens.</summary>
public static class MoneyBookSteps
{
    public static TransactionData Spent(float cost, int daysAgo = 0, string category = "Toys", string memo = "") =>
        Record(TRANSACTION.SPENDING, cost, daysAgo, category, memo);

    public static TransactionData Earned(float cost, int daysAgo = 0, string category = "Birthday", string memo = "") =>
        Record(TRANSACTION.EARNING, cost, daysAgo, category, memo);

    public static TransactionData Saved(float cost, int daysAgo = 0, int goal = 0, int order = 1) =>
        Record(TRANSACTION.SAVING, cost, daysAgo, CategoryData.SAVING.title, "") with { goalIdx = goal, savingOrder = order };

    public static TransactionData GivenBack(float cost, int daysAgo = 0, int goal = 0) =>
        Saved(cost, daysAgo, goal, order: -1) with { categoryHash = CategoryData.BREAK_THE_SAVING.Hash };

    extension(Device device)
    {
        /// <summary>The account's balance as the account view writes it.</summary>
        public string ShownBalance => device.Get<BalanceView>().mTextItem.txtMoney.Value;

        /// <summary>Appends records to the book, here and on the server.</summary>
        public Device WithRecords(params IEnumerable<TransactionData> records) => device.Do(() =>
        {
            Book.Instance.Transactions.AddRange(records);
            Book.Instance.SaveAll();
        });

        /// <summary>Appends a goal that began a month ago. An ended one ended on its due day.</summary>
        public Device WithGoal(string title, float target, int dueInDays, bool ended = false) => device.Do(() =>
        {
            var goals = Book.Instance.SavingGoals;
            goals.Add(new(goals.Count, title, target, Clock.Today.AddMonths(-1), Clock.Today.AddDays(dueInDays), ended));
            Book.Instance.SaveAll();
        });
    }

    // All get the same id, as records do that were made at the same time of day.
    static TransactionData Record(TRANSACTION kind, float cost, int daysAgo, string category, string memo) =>
        new(Clock.Today.AddHours(9), Clock.Today.AddDays(-daysAgo), cost, memo, CategoryData.CalcHash(category), kind, 0, 0);
}
