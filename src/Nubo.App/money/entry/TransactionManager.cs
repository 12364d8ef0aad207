namespace Nubo.App.MoneyScene;

/// <summary>The record being entered or edited, shared by the steps of the entry.</summary>
public sealed class TransactionManager : Component
{
    TransactionData mTransactionData;
    bool isEditMode;

    /// <summary>The category whose icon was chosen for an own category that is being made.</summary>
    CategoryData mTempCategoryData;

    /// <summary>Raised when another record takes the place of the one before.</summary>
    public Signal EntryBegan { get; } = new();

    public bool CheckProgressingTransaction => mTransactionData.cost > 0;
    public bool GetIsEditMode => isEditMode;
    public TransactionData GetTransactionData => mTransactionData;

    public void Init() => SetNormalMode();

    /// <summary>Starts a new record. Its amount of -1 says that nothing has been typed yet.</summary>
    public void SetNormalMode() => Begin(new() { cost = -1 }, isEdit: false);

    public void SetEditMode(TransactionData record) => Begin(record, isEdit: true);

    public TRANSACTION GetTransactionKind() => mTransactionData.transactionKind;
    public void SetTransactionKind(TRANSACTION kind) => mTransactionData.transactionKind = kind;

    public float GetTransactionCost() => mTransactionData.cost;
    public void SetTransactionCost(float amount) => mTransactionData.SetCost(Amounts.Round(amount));

    public CategoryData GetTransactionCategory() => mTransactionData.GetCategoryData();
    public void SetTransactionCategory(CategoryData category) => mTransactionData.categoryHash = category.Hash;

    public DateTime GetTransactionDateTime() => mTransactionData.GetDate();
    public void SetTransactionDateTime(DateTime date) => mTransactionData.SetDate(date);

    public string GetTransactionMessage() => mTransactionData.message ?? "";
    public void SetTransactionMessage(string text) => mTransactionData.message = text;

    public CategoryData GetNewCategory() => mTempCategoryData;
    public void SetNewCategory(CategoryData category) => mTempCategoryData = category;

    public void SaveTransactionInAmountView(TRANSACTION kind, float amount)
    {
        if (kind == TRANSACTION.NONE)
            kind = TRANSACTION.SPENDING;
        if (kind != GetTransactionKind())
            SetTransactionCategory(CategoryData.NEW);
        SetTransactionKind(kind);
        SetTransactionCost(amount);
    }

    public void SaveTransactionInCategoryView(CategoryData category) => SetTransactionCategory(category);

    /// <summary>
    /// Files the record. False when nothing was stored: for a guest, and for an edit whose record is gone. Otherwise
    /// <paramref name="answered"/> hears whether the record is kept: at once, unless it could not be written to disk; false when it
    /// could not be sent either, and then the record can be saved again.
    /// </summary>
    public bool SaveTransactionInDateView(DateTime date, string memo, Action<bool> answered)
    {
        SetTransactionDateTime(date);
        SetTransactionMessage(memo);
        if (!isEditMode && GetTransactionCategory().IsSaving)
            mTransactionData.savingOrder = DataManager.Instance.AddSavingMessageCount();
        return DataManager.Instance.SaveTransactionData(isEditMode, ref mTransactionData, answered);
    }

    void Begin(TransactionData record, bool isEdit)
    {
        (mTransactionData, isEditMode) = (record, isEdit);
        EntryBegan.Invoke();
    }
}
