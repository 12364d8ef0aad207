using Nubo.App.MoneyScene;

namespace Nubo.App.ReportScene;

/// <summary>One line of the money report: a category's share of a month, or a goal's share of a year.</summary>
public sealed class CategoryRank
{
    public CategoryData categoryData;

    /// <summary>1 for the largest amount.</summary>
    public int rank;
    public float amount;

    /// <summary>From 0 to 100. A share that is a whole number is exact, so the decimals can be cut off.</summary>
    public float percentage;
    public int times;

    /// <summary>The goal of a saving rank; -1 for the other kinds.</summary>
    public int goalIdx = -1;
    public List<TransactionData> transactionsList = [];

    /// <summary>Read from the records, since an unknown category has no kind.</summary>
    public TRANSACTION Kind => transactionsList.Count > 0 ? transactionsList[0].transactionKind : categoryData.transaction;

    public Color Color => Infomations.GetRankingColor(Kind, rank);
    public string PercentText => $"{(int)percentage}%";
}
