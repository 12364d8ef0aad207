namespace Nubo.App.MoneyScene;

/// <summary>A scrolling list of money records, newest first. It is read-only until <see cref="Init"/> says otherwise.</summary>
public sealed class TransactionController : Component
{
    public const float RowHeight = 110;

    /// <summary>A long list is filled this many rows at a time, as it is scrolled.</summary>
    const int RowsAtOnce = 20;

    public required Func<TransactionItem> mTransactionItem;
    public required Node mContent;
    public required ScrollView mScrollRect;

    readonly List<TransactionItem> mListDummyTransactionItem = [];
    List<TransactionData> mListTransactionData = [];
    bool mIsReportScene = true;
    Action? mUpdateAction;
    int rowsInUse;

    float ScrolledBy => mScrollRect.Content.AnchoredPosition.Y;

    /// <summary><paramref name="_action"/> refreshes the owner after a row has changed the book.</summary>
    public void Init(Action? _action, bool _is_report_scene) => (mUpdateAction, mIsReportScene) = (_action, _is_report_scene);

    /// <summary>Takes the records oldest first, as the book has them.</summary>
    public void ShowList(List<TransactionData> _list)
    {
        Node.Active = true;
        mListDummyTransactionItem.ForEach(row => row.Release());
        (mListTransactionData, rowsInUse) = ([.. Enumerable.Reverse(_list)], 0);
        FillAhead();
    }

    public void HideList() => Node.Active = false;

    public void SetContentUpper() => ScrollToRow(0);

    /// <summary>Scrolls a record's row to the top, or as near to it as the list's end allows.</summary>
    public void SetContentFocus(TransactionData _data)
    {
        if (mListTransactionData.FindIndex(_data.IsSameRecord) is >= 0 and var position)
            ScrollToRow(position);
    }

    protected override void OnAttached() => mScrollRect.Scrolled.Wire(_ => FillAhead());

    void ScrollToRow(int position)
    {
        mScrollRect.StopMovement();
        mScrollRect.Content.AnchoredPosition = new(0, position * RowHeight);
        FillAhead();
        if (position == 0)
            return;
        Node.LayoutNow();
        mScrollRect.VerticalPosition = Math.Clamp(mScrollRect.VerticalPosition, 0, 1);
    }

    void FillAhead()
    {
        var wanted = Math.Min(mListTransactionData.Count, (int)(ScrolledBy / RowHeight) + RowsAtOnce);
        for (; rowsInUse < wanted; rowsInUse++)
        {
            if (rowsInUse == mListDummyTransactionItem.Count)
                mListDummyTransactionItem.Add(mContent.AddChild(mTransactionItem().Named($"Transaction{rowsInUse}")));
            mListDummyTransactionItem[rowsInUse].Init(mListTransactionData[rowsInUse], mUpdateAction, DeselectAll, mIsReportScene);
        }
    }

    void DeselectAll() => mListDummyTransactionItem.ForEach(row => row.DeselectItem());
}
