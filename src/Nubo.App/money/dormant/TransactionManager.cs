using Nubo.App.MoneyScene;

namespace Nubo.App.ReportScene;

/// <summary>The report's counterpart of the record entry. A report is read-only, so it never has a row to work on.</summary>
public sealed class TransactionManager : Component
{
    public List<TransactionItem> GetListTransactionItem() => [];
}
