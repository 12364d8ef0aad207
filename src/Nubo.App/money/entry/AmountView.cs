/*
 * Takes the kind and the amount of a record and writes both to the shared TransactionManager as
 * they change. Init wires the controls, and Open prepares the record when the view is shown.
 * Typing arrives through OnTyped, taps and swipes through RequestClickButton, and all of them end
 * in UpdateUI, which redraws from the manager. Confirm then stores the result and moves on to the
 * category step.
 */
using static Nubo.App.CommonScene.Constants;

namespace Nubo.App.MoneyScene;

/// <summary>The first step of an entry: its kind and its amount.</summary>
public sealed class AmountView : EntryView
{
    const string WroteFirstEarning = "WroteFirstEarning";

    public required Text txtTitle;
    public required Button btnSpending;
    public required Button btnEarning;
    public required Button btnSaving;
    public required Button btnOK;
    public required KindMascot mascot;
    public required TextItem mTextItem;
    public required NumberPad mNumberPad;
    public required Sprite WroteFirstEarningSprite;

    (TRANSACTION Kind, Button Button)[] KindButtons =>
        [(TRANSACTION.SPENDING, btnSpending), (TRANSACTION.EARNING, btnEarning), (TRANSACTION.SAVING, btnSaving)];

    public override void Init(ViewManager _manager)
    {
        Init(_manager, VIEWS.AMOUNT);
        // AskToQuit returns true once its question is on screen, and the popup then decides; only
        // an entry without an amount goes straight back.
        btnBack.SetClickEvent(() =>
        {
            if (!AskToQuit())
                BackView();
        });
        foreach (var (kind, button) in KindButtons)
            button.SetClickEvent(() => RequestClickButton(kind));
        btnOK.SetClickEvent(Confirm);

        mTextItem.Init(Color.Black);
        mNumberPad.Init(OnTyped, mTextItem);
        mNumberPad.Submitted.Add(Confirm);
        // The pad keeps its own text, so without this the digits of the previous record would be
        // continued in the next one.
        mTransactionManager.EntryBegan.Add(mNumberPad.Clear);
        OnViewEvent.Add(Open);
    }

    public void RequestClickButton(TRANSACTION kind)
    {
        mTransactionManager.SetTransactionKind(kind);
        UpdateUI();
    }

    void Open()
    {
        if (!mTransactionManager.GetIsEditMode)
        {
            // A new record starts at -1, and SetCostValue below lifts that to 0. The default kind
            // is therefore set only on the first opening, and coming back later keeps the kind
            // that was picked.
            if (mTransactionManager.GetTransactionCost() < 0)
                mTransactionManager.SetTransactionKind(mViewManager.OpenedFrom == VIEWS.SAVING ? TRANSACTION.SAVING : TRANSACTION.SPENDING);
            // This runs after the default kind is set, so that EARNING wins on first use.
            WelcomeFirstUse();
        }
        if (!mTransactionManager.CheckProgressingTransaction)
            mNumberPad.Clear();
        SetCostValue(Math.Max(0, mTransactionManager.GetTransactionCost()));
        UpdateUI();
    }

    // A book should begin with the money that the child already has, or the first spending makes it negative.
    void WelcomeFirstUse()
    {
        if (!string.IsNullOrEmpty(ExtraDataManager.GetData(WroteFirstEarning)))
            return;
        ExtraDataManager.SetData_True(WroteFirstEarning, saveToServer: true);
        mTransactionManager.SetTransactionKind(TRANSACTION.EARNING);
        Popups.PopShortNotice(
            "Let’s write account amount", "Write money you have first to prevent the Fizet stealing stars.",
            "OK", WroteFirstEarningSprite, null);
    }

    void SetCostValue(float amount)
    {
        mTextItem.SetMoney(amount);
        mTransactionManager.SetTransactionCost(amount);
    }

    void OnTyped(string text)
    {
        mTransactionManager.SetTransactionCost(Amounts.Parse(text));
        UpdateUI();
    }

    void UpdateUI()
    {
        txtTitle.Value = mTransactionManager.GetIsEditMode ? "Edit" : "Amount";
        foreach (var (kind, button) in KindButtons)
            button.Recolor(kind == Kind ? new(M_PURPLE, M_WHITE) : new(M_LIGHT_PURPLE, M_PURPLE));
        // A swipe steps from this index, so it has to follow taps too, or the next swipe would
        // start from an older kind.
        SwipeArea.Instance?.ButtonIndex = Kind - TRANSACTION.SPENDING;
        mascot.Show(Kind);
        mTextItem.SetSign(Kind);
        btnOK.Interactable = mTransactionManager.CheckProgressingTransaction;
    }

    void Confirm()
    {
        // The Enter key gets here without the button, so the button's state is checked again.
        if (!btnOK.Interactable)
            return;
        mTransactionManager.SaveTransactionInAmountView(Kind, mTextItem.GetMoney);
        PushView(VIEWS.CATEGORY);
    }
}
