namespace Nubo.App.MoneyScene;

/// <summary>One savings goal. It is a value: a changed copy has to be written back into the book.</summary>
public struct SavingData(int idx, string title, float money, DateTime start, DateTime end, bool isEnd)
{
    /// <summary>The goal's number: 0, 1, 2 in the order of creation.</summary>
    public int idx = idx;
    public string title = title;
    public string money = Amounts.ToText(money);
    public string startDate = BookDate.Write(start);

    /// <summary>The due day; once the goal has ended, the day it ended.</summary>
    public string endDate = BookDate.Write(end);
    public bool isEnd = isEnd;

    public readonly float GetMoney() => Amounts.Parse(money);

    public void SetMoney(float target) => money = Amounts.ToText(target);

    public readonly DateTime GetStartDate() => BookDate.Read(startDate);

    public void SetStartDate(DateTime day) => startDate = BookDate.Write(day);

    public readonly DateTime GetEndDate() => BookDate.Read(endDate);

    public void SetEndDate(DateTime day) => endDate = BookDate.Write(day);

    /// <summary>Where the goal of that number stands in the book's list, or -1.</summary>
    public static int TryAndGetSavingDataIndexInListFromSavingGoalIndex(int savingIndex) =>
        DataManager.Data.Instance.SavingGoals.FindIndex(goal => goal.idx == savingIndex);

    public static string GetTitleGoalFromSavingIndex(int savingIndex, string defaultTitle) =>
        TryAndGetSavingDataIndexInListFromSavingGoalIndex(savingIndex) is >= 0 and var position
            ? DataManager.Data.Instance.SavingGoals[position].title
            : defaultTitle;
}
