namespace Nubo.App.MoneyScene;

/// <summary>The record being entered or edited, shared by the steps of the entry.</summary>
public sealed class TransactionManager : Component
{
    TransactionData mTransactionData;
    bool isEditMode;

    public bool GetIsEditMode => isEditMode;
    public TransactionData GetTransactionData => mTransactionData;

    public void Init() => SetNormalMode();

    /// <summary>Starts a new record. Its amount of -1 says that nothing has been typed yet.</summary>
    public void SetNormalMode() => (isEditMode, mTransactionData) = (false, new() { cost = -1 });

    public void SetEditMode(TransactionData record) => (isEditMode, mTransactionData) = (true, record);
}
