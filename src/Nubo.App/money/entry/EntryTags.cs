namespace Nubo.App.MoneyScene;

/// <summary>What has been entered so far, as tags that lead back to their steps.</summary>
public sealed class EntryTags : Component
{
    /// <summary>A preference that tells the category step to pass a return from the date step on to the amount step.</summary>
    public const string SkipCategoryKey = "ClickTransactionTag";

    public required Button btnTagTransaction;
    public required Button btnTagCost;
    public required Button btnTagCategory;

    Text txtTransaction => btnTagTransaction.Caption;
    Text txtCost => btnTagCost.Caption;
    Text txtCategory => btnTagCategory.Caption;

    public void Init(Action toAmount, Action? toCategory)
    {
        btnTagTransaction.SetClickEvent(toAmount);
        btnTagCost.SetClickEvent(toAmount);
        btnTagCategory.SetClickEvent(toCategory);
    }

    /// <summary>Without a <paramref name="category"/> there is no third tag.</summary>
    public void Show(TransactionData record, string? category)
    {
        txtTransaction.Value = Infomations.GetSmallCharacterTransaction(record.transactionKind);
        txtCost.Value = $"{Infomations.GetSign(record.transactionKind)}{Amounts.Symbol}{Amounts.Show(record.cost)}";
        txtCategory.Value = category ?? "";
        btnTagCategory.Node.Active = category is not null;
    }
}
