/*
 * Ranks what a period's money was for and shows the result as a ring, a headline of the top places
 * and a list of rows. Tabs, calendar steps and a change of book all end in UpdateUI, which reads
 * the ranks from the book again and redraws everything, the month bars included. Each kind of
 * transaction remembers its own date. Pressing a row or the details button goes through
 * OpenDetail, which stores the rank for ReportDetailView before showing it.
 */
using Nubo.App.MoneyScene;
using Book = Nubo.App.MoneyScene.DataManager.Data;

namespace Nubo.App.ReportScene;

/// <summary>The money report: what a month's spendings or earnings were for, or a year's savings.</summary>
public sealed partial class ReportView : BaseView
{
    static readonly PerGame<ReportView?> instance = new();

    /// <summary>The screen that has this view as its third page.</summary>
    public required WeeklyReportPages host;
    public required ReportDetailView reportDetailView;

    /// <summary>Spending, earning and saving.</summary>
    public required Tabs tabs;
    public required CalendarButton btnCalendar;

    /// <summary>Opens the details of the largest rank.</summary>
    public required Button btnDetail;
    public required HeadlinePlace[] headline;
    public required Text txtCenter;
    public required Node ring;
    public required Node rows;
    public required Node empty;
    public required ScrollView mScrollRect;
    public required Func<CategoryItem> mCategoryItem;
    public required Func<GraphImageItem> mImageGraph;

    /// <summary>
    /// Rows and segments are kept for reuse and only grow in number. Both lists grow together, so
    /// index i means the same rank in each.
    /// </summary>
    readonly List<CategoryItem> mListDummyCategoryItem = [];
    readonly List<GraphImageItem> mListDummyGraphImage = [];
    TRANSACTION mTransaction = TRANSACTION.SPENDING;
    DateTime mSpendingDate = Clock.Today;
    DateTime mEarningDate = Clock.Today;
    DateTime mSavingDate = Clock.Today;

    /// <summary>One of the three places beside the ring.</summary>
    public sealed record HeadlinePlace(Image Dot, Text Name, Text Percent);

    /// <summary>The view that was shown last.</summary>
    public static ReportView? Instance => instance.Value.IsAlive() ? instance.Value : null;

    public CategoryRank? CurrentDetailCategoryRank { get; private set; }

    bool IsSaving => mTransaction == TRANSACTION.SAVING;

    /// <summary>
    /// Returns the field itself, not a copy, so that Step can assign through it to the date of the
    /// current kind.
    /// </summary>
    ref DateTime ShownDate =>
        ref IsSaving ? ref mSavingDate : ref mTransaction == TRANSACTION.EARNING ? ref mEarningDate : ref mSpendingDate;

    protected override void OnInit()
    {
        // Where the scene has no view stack, the details are shown in place.
        reportDetailView.Init(null, VIEWS.REPORT_DETAIL);

        tabs.Clicked.Wire(index =>
        {
            // Tab 0 is SPENDING, and the following tabs are the enum values after it.
            mTransaction = TRANSACTION.SPENDING + index;
            UpdateUI();
        });
        monthGraph_Swipe.OnSwipe += OnSwipe;
        UpdateUI();
    }

    /// <summary>Shows a family member's book, from the texts of its parts.</summary>
    public void UpdateUIForKid(IReadOnlyList<string>? fileContents)
    {
        // Must be set before UpdateUI, which reads from the book; null becomes an empty list. The
        // details are closed because their rank came from the book shown before.
        Book.KidData = fileContents ?? [];
        reportDetailView.OffView();
        UpdateUI();
    }

    public void UpdateUI()
    {
        var date = ShownDate;
        btnCalendar.Init(IsSaving ? $"{date:yyyy}" : $"{date:MMM.yyyy}", Theme.Purple, () => Step(-1), () => Step(1));
        btnCalendar.SetPresent((date.Year, date.Month) == (Clock.Today.Year, Clock.Today.Month), Tone.Accent);

        var ranks = IsSaving
            ? Book.GetListCategoryRankForSaving(date.Year)
            : Book.GetListCategoryRankForEarningAndSpening(mTransaction, date);
        // Done before the ranks are handed on, so that places, rows, segments and the total all
        // leave out the same ones.
        ranks.RemoveAll(rank => rank.amount <= 0);
        ShowHeadline(ranks);
        ShowRanks(ranks);

        // Added up from the records of the remaining ranks, not from the ranks' own amounts.
        var total = Amounts.Sum(ranks.SelectMany(rank => rank.transactionsList));
        // Like the money screens' amounts, with the cents; nothing spent is no minus.
        var sign = Amounts.Round(total) == 0 ? "" : Infomations.GetSign(mTransaction);
        txtCenter.Value = $"{sign}{Amounts.Symbol}{Amounts.Show(total, "#,0.##")}";
        UpdateMonthsGraph(mTransaction, date.Month, date.Year);
    }

    protected override void OnShown() => instance.Value = this;

    protected override void OnStart() => Init(null, VIEWS.REPORT);

    void Step(int periods)
    {
        // Savings move by a whole year, so their month stays the same in the bar graph. AddMonths
        // shortens a day that the new month lacks: from 31 March one step back gives the last day
        // of February, and a step forward keeps that day number.
        ShownDate = ShownDate.AddMonths(IsSaving ? 12 * periods : periods);
        UpdateUI();
    }

    void ShowHeadline(List<CategoryRank> ranks)
    {
        // Goes through the places, so those without a rank are reset too: with two ranks, the
        // third place reads "Empty" and hides its percentage.
        foreach (var (i, place) in headline.Index())
        {
            var rank = ranks.ElementAtOrDefault(i);
            place.Dot.Color = Infomations.GetRankingColor(mTransaction, i + 1);
            place.Percent.Value = rank?.PercentText ?? "";
            place.Percent.Node.Active = rank is not null;
            place.Name.Color = rank is null ? Theme.Muted : Theme.Ink;
            // A saving is named after its goal, with its place as the fallback, such as "Goal #2".
            place.Name.Value = rank is null ? "Empty"
                : IsSaving ? SavingData.GetTitleGoalFromSavingIndex(rank.goalIdx, $"Goal #{i + 1}")
                : rank.categoryData.title ?? "";
        }
        // Hidden without ranks, which keeps the handler below from reaching for ranks[0] in an
        // empty list.
        btnDetail.Node.Active = ranks.Count > 0;
        btnDetail.SetClickEvent(() => OpenDetail(ranks[0]));
    }

    void ShowRanks(List<CategoryRank> ranks)
    {
        // Everything is switched off first, so that rows left over from a longer list do not stay
        // visible.
        mListDummyCategoryItem.ForEach(row => row.SetInactive());
        mListDummyGraphImage.ForEach(segment => segment.SetInactive());

        var cumulative = 0f;
        foreach (var (i, rank) in ranks.Index())
        {
            if (i == mListDummyCategoryItem.Count)
            {
                mListDummyCategoryItem.Add(rows.AddChild(mCategoryItem()));
                mListDummyGraphImage.Add(ring.AddChild(mImageGraph()));
                // Puts the new segment beneath the earlier ones. Shares of 50, 30 and 20 fill 0.5,
                // 0.8 and 1 of the ring, each from the top; the first arc covers the start of the
                // second, which leaves just its own 0.3 in sight.
                mListDummyGraphImage[i].Node.MoveToFirst();
            }
            cumulative += rank.percentage;
            mListDummyCategoryItem[i].Init(rank, () => OpenDetail(rank));
            mListDummyGraphImage[i].Init(rank, cumulative / 100);
        }

        (rows.Active, empty.Active) = (ranks.Count > 0, ranks.Count == 0);
        // Comes before the jump to the top, or leftover momentum could carry the new list away
        // from it.
        mScrollRect.StopMovement();
        mScrollRect.Content.AnchoredPosition = Vector2.Zero;
    }

    void OpenDetail(CategoryRank rank)
    {
        // Set before the details open, because their update reads it.
        CurrentDetailCategoryRank = rank;
        // With a view stack the report is swapped for the details; without one the details open
        // directly over it.
        if (Views is not null)
            PushView(VIEWS.REPORT_DETAIL);
        else
            reportDetailView.OnViewEvent.Invoke();
    }
}
