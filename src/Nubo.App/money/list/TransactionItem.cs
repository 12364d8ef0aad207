using System.Globalization;
using static Nubo.App.CommonScene.Constants;

namespace Nubo.App.MoneyScene;

/// <summary>One record in a list. A tap slides it aside and uncovers its edit and delete buttons.</summary>
public sealed partial class TransactionItem : Component
{
    public const float OpenX = -200;

    const float CHORE_ALPHA = 0.4f;
    const float SlideSeconds = 0.5f;

    public required Text txtDate;
    public required Text txtCost;
    public required Text txtMessage;
    public required Image imgDot;
    public required Image imgIcon;
    public required Image imgItemBg;
    public required Button btnTransaction;
    public required Button btnEdit;
    public required Button btnDelete;
    public required Button btnCheckChore;
    public required Node mMoveable;

    /// <summary>Null in a report.</summary>
    ViewManager? mViewManager;
    TransactionData mTransactionData;
    Action? mUpdateAction;
    Action? mButtonAction;
    bool mIsReportScene;

    public TransactionData GetTransactionData => mTransactionData;

    /// <summary>Whether the row is in use.</summary>
    public bool IsActive => Node.Active;

    bool IsOpen => btnEdit.Node.Active;
    bool IsSaving => mTransactionData is { transactionKind: TRANSACTION.SAVING, IsBreakTheSaving: false };

    // Anyone can type the mark into a memo; only the pending list makes a payment of it.
    bool IsPendingChore => mTransactionData.IsChore && !mIsReportScene && BalanceView.ChoreList.Exists(mTransactionData.Equals);

    public static Color GetTransactionColor(TRANSACTION _kind) => _kind switch
    {
        TRANSACTION.SPENDING => M_SPENDING_DOT,
        TRANSACTION.EARNING => M_EARNING_DOT,
        TRANSACTION.SAVING => M_SAVING_DOT,
        _ => M_WHITE,
    };

    /// <summary>Cuts a memo to the length that its script allows in a row.</summary>
    public static string Shorten(string memo)
    {
        var letters = new StringInfo(memo);
        var limit = memo.FirstOrDefault() switch
        {
            >= 'a' and <= 'z' => int.MaxValue,
            >= '\uAC00' and <= '\uD7AF' => 9,
            _ => 15,
        };
        return letters.LengthInTextElements > limit ? letters.SubstringByTextElements(0, limit) : memo;
    }

    /// <param name="_action">Refreshes the owner after the book has changed.</param>
    /// <param name="_button_action">Runs before this row opens.</param>
    public void Init(TransactionData _data, Action? _action, Action? _button_action, bool _is_report_scene)
    {
        (mTransactionData, mUpdateAction, mButtonAction, mIsReportScene) = (_data, _action, _button_action, _is_report_scene);
        mViewManager = Node.FindInParents<ViewManager>();
        var (category, isPending) = (_data.GetCategoryData(), IsPendingChore);

        txtDate.Value = $"{_data.GetDate():MMMM dd}";
        txtCost.Value = $"{SignOf(category)}{Amounts.Symbol} {Amounts.Show(_data.cost)}";
        txtCost.Color = InkOf(_data.transactionKind);
        txtMessage.Value = (isPending ? WithoutChoreMark(_data).message : _data.message) is { Length: > 0 } memo ? Shorten(memo)
            : IsSaving ? $"Saving{_data.savingOrder}"
            : category.DisplayString;
        imgDot.Color = GetTransactionColor(_data.transactionKind);
        imgIcon.Sprite = NewCategoryManager.GetIconSprite(category);
        imgIcon.Size((category.IsSaving ? 95 : 87) * 0.8f);
        imgItemBg.Color = _data.IsBreakTheSaving ? M_WHITE : isPending ? M_LIGHT_PURPLE : M_WHITE.WithAlpha(0);
        txtDate.Node.Alpha = txtMessage.Node.Alpha = imgDot.Node.Alpha = imgIcon.Node.Alpha = isPending ? CHORE_ALPHA : 1;

        btnTransaction.Interactable = !_is_report_scene;
        btnEdit.Interactable = !_data.IsBreakTheSaving;
        btnCheckChore.Node.Active = isPending;
        Node.Active = true;
    }

    /// <summary>Closes the row at once and hides it until its next <see cref="Init"/>.</summary>
    public void Release()
    {
        DeselectItem();
        mMoveable.KillTweens(complete: true);
        Node.Active = false;
    }

    public void SelectItem() => Slide(open: true);

    public void DeselectItem()
    {
        if (IsOpen)
            Slide(open: false);
    }

    static Color InkOf(TRANSACTION kind) => kind switch
    {
        TRANSACTION.SPENDING => Tone.Rose.Ink,
        TRANSACTION.SAVING => Tone.Sun.Ink,
        _ => Theme.Purple,
    };

    static TransactionData WithoutChoreMark(TransactionData record) =>
        record with { message = record.message[..^TransactionData.ChoreMark.Length] };

    // A saving is signed by what it does to the page it is listed on: the account's or the piggy bank's.
    string SignOf(CategoryData category)
    {
        if (mTransactionData.transactionKind != TRANSACTION.SAVING)
            return Infomations.GetSign(mTransactionData.transactionKind);
        if (!category.IsSaving && !category.IsBreakTheSaving)
            return "";
        var givesBack = category.IsBreakTheSaving;
        return mViewManager?.GetCurrentyView switch
        {
            null => "+",
            VIEWS.ACCOUNT => MoneySigns.Text(MoneySigns.OnBalance(TRANSACTION.SAVING, givesBack)),
            VIEWS.SAVING => MoneySigns.Text(MoneySigns.OnPiggyBank(TRANSACTION.SAVING, givesBack)),
            _ => "",
        };
    }

    void Slide(bool open)
    {
        mMoveable.KillTweens();
        mMoveable.MoveXTo(open ? OpenX : 0, SlideSeconds).Eased(Ease.OutCubic);
        btnEdit.Node.Active = btnDelete.Node.Active = open;
    }
}
