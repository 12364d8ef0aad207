/*
 * Shows the rank that ReportView last opened: its title, amount and icon, with the records behind
 * it. The rank is not passed in but read from ReportView.Instance, so CurrentDetailCategoryRank
 * must be set before OnViewEvent is invoked. That event runs UpdateUI, whether a view stack or
 * ReportView itself raised it.
 */
using Nubo.App.MoneyScene;
using Book = Nubo.App.MoneyScene.DataManager.Data;

namespace Nubo.App.ReportScene;

/// <summary>The records behind one row of the money report, read-only. It covers the whole screen, a host's controls included.</summary>
public sealed class ReportDetailView : BaseView
{
    static readonly PerGame<ReportDetailView?> instance = new();

    public required Text txtTitle;
    public required Text txtAmount;
    public required Text txtCurrency;
    public required Text txtInfomation;
    public required Text txtSaving;
    public required Image imgIcon;
    public required Image imgRect;
    public required Image imgRound;
    public required TransactionController mTransactionController;

    public static ReportDetailView? Instance => instance.Value.IsAlive() ? instance.Value : null;
    /// <summary>
    /// Also false when no live view exists, because the pattern does not match null. ReportView
    /// asks this to ignore swipes that begin over the details.
    /// </summary>
    public static bool IsShowing => Instance is { Node.IsShown: true };

    protected override void OnInit()
    {
        // Tied to the event rather than called once, so each opening reads the rank afresh.
        OnViewEvent.Add(UpdateUI);
        mTransactionController.Init(OnViewEvent.Invoke, _is_report_scene: true);
    }

    public void UpdateUI()
    {
        // Without a report or a chosen rank the view keeps its former contents.
        if (ReportView.Instance?.CurrentDetailCategoryRank is not { } rank)
            return;
        txtTitle.Value = rank.categoryData.DisplayString ?? "";
        (txtCurrency.Value, txtAmount.Value) = (Amounts.Symbol, Amounts.Show(rank.amount));

        // A saving is described by its goal's amount and dates, another kind by its count and its
        // share of the total.
        txtSaving.Node.Active = rank.Kind == TRANSACTION.SAVING;
        if (txtSaving.Node.Active)
        {
            // Throws if the book has no goal with the rank's index.
            var goal = Book.Instance.SavingGoals.First(goal => goal.idx == rank.goalIdx);
            txtSaving.Value = $"Goal amount : {Amounts.Symbol}{Amounts.Show(goal.GetMoney())}";
            txtInfomation.Value = $"{goal.GetStartDate():yy.MM.dd}~{goal.GetEndDate():yy.MM.dd}";
        }
        else
        {
            txtInfomation.Value = $"Total {rank.times} Times | {rank.PercentText}";
        }

        imgRect.Color = imgRound.Color = ColorOf(rank.Kind);
        imgIcon.Sprite = NewCategoryManager.GetIconSprite(rank.categoryData);

        // An empty list is hidden and the method ends here, so nothing is scrolled.
        if (rank.transactionsList.Count == 0)
        {
            mTransactionController.HideList();
            return;
        }
        mTransactionController.ShowList(rank.transactionsList);
        mTransactionController.SetContentUpper();
    }

    protected override void OnCreated() => instance.Value = this;

    /// <summary>
    /// A kind without a colour of its own throws, so a new TRANSACTION value needs a case here.
    /// </summary>
    static Color ColorOf(TRANSACTION kind) => kind switch
    {
        TRANSACTION.EARNING => Color.Rgb(0x08D4C7),
        TRANSACTION.SPENDING => Color.Rgb(0xFF6F61),
        TRANSACTION.SAVING => Theme.Yellow,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}
