/*
 * Works out the report's monthly totals and ranked lists from the records of Data.Instance,
 * without changing the book. RecordsOf picks the records by kind and year. Savings then pass a
 * check for each goal, which leaves out goals that were given up, and both ranked lists end in
 * Rank, which orders them and fills in the figures.
 */
using Nubo.App.ReportScene;

namespace Nubo.App.MoneyScene;

public sealed partial class DataManager
{
    // The sums behind the money report, of whichever book is being looked at.
    public sealed partial class Data
    {
        /// <summary>Twelve totals, January first.</summary>
        public static float[] GetTotalsMoneyByMonths(TRANSACTION type, int year)
        {
            if (type is not (TRANSACTION.SPENDING or TRANSACTION.EARNING or TRANSACTION.SAVING))
                throw new ArgumentOutOfRangeException(nameof(type));

            var totals = new float[12];
            foreach (var month in RecordsOf(type, year).GroupBy(record => record.GetDate().Month))
            {
                // The check expects the records of one goal, so the month's savings are split by
                // goalIdx first. A null answer adds nothing to the total.
                var counted = type == TRANSACTION.SAVING
                    ? month.GroupBy(saving => saving.goalIdx)
                        .SelectMany(goal => DetermineIfListOfTransactionsAreSavingCorrectly([.. goal]) ?? [])
                    : month;
                // Months count from 1 and the array from 0; a month without records keeps its 0.
                totals[month.Key - 1] = Amounts.Round(Amounts.Sum(counted));
            }
            return totals;
        }

        /// <summary>The categories of that day's month, largest first.</summary>
        public static List<CategoryRank> GetListCategoryRankForEarningAndSpening(TRANSACTION transaction, DateTime date)
        {
            if (transaction is not (TRANSACTION.SPENDING or TRANSACTION.EARNING))
                throw new ArgumentOutOfRangeException(nameof(transaction));

            return Rank(RecordsOf(transaction, date.Year).Where(record => record.IsSameMonthAndYear(date))
                .GroupBy(record => record.categoryHash)
                .Select(group => new CategoryRank { categoryData = group.First().GetCategoryData(), transactionsList = [.. group] }));
        }

        /// <summary>The goals saved for in a year, largest first.</summary>
        public static List<CategoryRank> GetListCategoryRankForSaving(int year)
        {
            // A lookup gives an empty sequence for a goal without savings that year, and the
            // filter below then drops its row.
            var savings = RecordsOf(TRANSACTION.SAVING, year).ToLookup(saving => saving.goalIdx);
            return Rank(Instance.SavingGoals
                .Select(goal => new CategoryRank
                {
                    categoryData = CategoryData.SAVING,
                    goalIdx = goal.idx,
                    transactionsList = DetermineIfListOfTransactionsAreSavingCorrectly([.. savings[goal.idx]]) ?? [],
                })
                .Where(row => row.transactionsList.Count > 0));
        }

        /// <summary>Those of one goal's records that count as saved; null when the goal was broken off short of its target.</summary>
        public static List<TransactionData>? DetermineIfListOfTransactionsAreSavingCorrectly(List<TransactionData>? list)
        {
            if (list is not { Count: > 0 })
                return null;
            var breakAt = list.FindIndex(record => record.IsBreakTheSaving);
            // Without a break, or when its goal is not found, the index is negative and the list
            // is returned as it came.
            var goalAt = breakAt < 0 ? -1 : SavingData.TryAndGetSavingDataIndexInListFromSavingGoalIndex(list[breakAt].goalIdx);
            if (goalAt < 0)
                return list;
            // Both sides are rounded, so that a float's tiny remainder cannot make a reached goal
            // look short. With a target of 50, savings of 20 and 30 and a break of 50, the two
            // savings are returned; the break is left out, or the sum would be 100. A break of 30
            // gives null.
            var reached = Amounts.Round(list[breakAt].cost) >= Amounts.Round(Instance.SavingGoals[goalAt].GetMoney());
            return reached ? list.FindAll(record => !record.IsBreakTheSaving) : null;
        }

        static IEnumerable<TransactionData> RecordsOf(TRANSACTION kind, int year) =>
            Instance.Transactions.Where(record => record.transactionKind == kind && record.IsSameYear(year));

        static List<CategoryRank> Rank(IEnumerable<CategoryRank> unranked)
        {
            // ToList is needed because the incoming query is lazy: going through it again would
            // create new rows and lose the ranks written below. Rows with equal sums keep their
            // order.
            var rows = unranked.OrderByDescending(row => Amounts.Sum(row.transactionsList)).ToList();
            var total = Amounts.Sum(rows.SelectMany(row => row.transactionsList));
            foreach (var (i, row) in rows.Index())
            {
                var sum = Amounts.Sum(row.transactionsList);
                (row.rank, row.amount, row.times) = (i + 1, Amounts.Round(sum), row.transactionsList.Count);
                // Shares come from the unrounded sums: 30 and 10 give 75 and 25. A total of zero
                // gives 0 instead of a division by zero.
                row.percentage = total > 0 ? (float)Math.Round(sum / total * 100, 4) : 0;
            }
            return rows;
        }
    }
}
