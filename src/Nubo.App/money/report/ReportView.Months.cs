/*
 * Compares the months of a year: twelve bars, the shown month's total, and its change from the
 * month before. UpdateUI in the other half of the class calls UpdateMonthsGraph whenever the
 * period, kind or book changes, even while the ring is in front. SwitchGraph only slides the strip
 * and recolours the dots, so the bars must already be up to date. Colours come from tables indexed
 * by the current kind through OfKind.
 */
using Nubo.App.MoneyScene;
using Book = Nubo.App.MoneyScene.DataManager.Data;

namespace Nubo.App.ReportScene;

// The bars of the twelve months, which slide in beside the ring.
public sealed partial class ReportView
{
    /// <summary>
    /// Where the strip rests when the months are shown. The layout derives the page width from it,
    /// so both change together.
    /// </summary>
    public const float graphMoveMonthsPositionX = -670;

    /// <summary>
    /// A month without money still gets a bar of 10; the highest one gets 10 + 185 = 195.
    /// </summary>
    const float LowestBar = 10;
    const float BarRange = 185;

    // Spending, earning, saving
    static readonly Color[] monthGraph_Colors_Main = [Color.Rgb(0xD63F0B), Tone.Sky.Ink, Tone.Mint.Ink];
    /// <summary>
    /// Used when the total has fallen: purple for less spending, rose for less earning or saving.
    /// </summary>
    static readonly Color[] monthGraph_Colors_Text_Negative = [Theme.Purple, Tone.Rose.Ink, Tone.Rose.Ink];
    static readonly Color[] monthGraph_Colors_BarNormal = [Color.Rgb(0xFFDDD0), Color.Rgb(0xC4E7FF), Color.Rgb(0xBFEFD6)];
    /// <summary>
    /// The same colour three times, so that OfKind can index this table like the others.
    /// </summary>
    static readonly Color[] monthGraph_Colors_BarCurrent = [Theme.Yellow, Theme.Yellow, Theme.Yellow];

    /// <summary>Swipes that begin level with this belong to the graph.</summary>
    public required Node monthGraph_Area;
    public required Node monthGraph_Move_Transform;
    public required Text monthGraph_CurrentSum_Txt;
    public required Text monthGraph_PreviousSum_Txt;
    public required Image monthGraph_PreviousTriangle_Image;
    public required Image monthGraph_MainBG_Image;
    public required Image monthGraph_ChartBottomBar_Image;
    public required Node monthGraph_BarsParent_Transform;
    public required Image[] monthGraph_DotImages;
    public required Swipe monthGraph_Swipe;

    bool pressBeganOnThisPage;

    public bool monthGraphMode { get; private set; }

    /// <summary>By how many percent a total differs from the one before it, up or down.</summary>
    public static double ChangeInPercent(double previous, double current) =>
        previous == current ? 0
        : previous == 0 ? 100
        : Math.Round(Math.Abs(current - previous) * 100 / previous, 1);

    /// <summary>Whether a height on the screen lies in the graph, which takes swipes for itself.</summary>
    public bool IsInGraph(float screenY) => monthGraph_Area.Contains(monthGraph_Area.WorldRect.Center with { Y = screenY });

    public void SwitchGraph(bool showMonths)
    {
        if (monthGraphMode == showMonths)
            return;
        monthGraphMode = showMonths;
        // Stops a slide still under way, which would otherwise pull the strip towards the other
        // page at the same time.
        monthGraph_Move_Transform.KillTweens();
        monthGraph_Move_Transform.MoveXTo(showMonths ? graphMoveMonthsPositionX : 0, 0.3f);
        UpdateDots();
    }

    // The swipe that brings this page in ends on it, and must not turn the graph as well.
    protected override void OnUpdate()
    {
        if (Game.Input.PointerWentDown)
            pressBeganOnThisPage = host.IsPage3 && !ReportDetailView.IsShowing;
    }

    void OnSwipe(Direction direction)
    {
        // The pattern "Left or Right" is tested as one condition, so all three must hold. A swipe
        // to the left brings in the months, which lie to the right of the ring.
        if (pressBeganOnThisPage && direction is Direction.Left or Direction.Right && IsInGraph(monthGraph_Swipe.mouseDownPos.Y))
            SwitchGraph(direction == Direction.Left);
    }

    void UpdateMonthsGraph(TRANSACTION kind, int month, int year)
    {
        var totals = Book.GetTotalsMoneyByMonths(kind, year);
        var current = totals[month - 1];
        // Months count from 1 and the array from 0: March (3) is totals[2] and is compared with
        // totals[1]. January has no predecessor in its year, so December of the year before is
        // fetched.
        var previous = month > 1 ? totals[month - 2] : Book.GetTotalsMoneyByMonths(kind, year - 1)[^1];

        monthGraph_CurrentSum_Txt.Value = Amounts.Symbol + Amounts.Show(current);
        // The direction is left to the triangle, as the percentage has no sign: from 200 to 150
        // gives 50 * 100 / 200 = 25%. From 0 to any other amount counts as 100%.
        monthGraph_PreviousSum_Txt.Value = $"{ChangeInPercent(Amounts.Exact(previous), Amounts.Exact(current)):0.#}%";
        monthGraph_PreviousTriangle_Image.Node.Active = current != previous;
        // A negative height scale turns the triangle upside down for a fall.
        monthGraph_PreviousTriangle_Image.Node.Scale = new(1, current > previous ? 1 : -1);
        monthGraph_PreviousTriangle_Image.Color = monthGraph_PreviousSum_Txt.Color =
            OfKind(current >= previous ? monthGraph_Colors_Main : monthGraph_Colors_Text_Negative);

        var max = totals.Max();
        foreach (var (i, column) in monthGraph_BarsParent_Transform.Children.Index())
        {
            var bar = column.FindNamed("Bar")!;
            // Bars are scaled to the year's highest month: with a maximum of 370, a month of 74
            // gets 10 + 74 * 185 / 370 = 47. A year without money skips the division.
            bar.Height = LowestBar + (max > 0 ? totals[i] * BarRange / max : 0);
            bar.Get<Image>().Color = OfKind(i == month - 1 ? monthGraph_Colors_BarCurrent : monthGraph_Colors_BarNormal);
        }
        monthGraph_ChartBottomBar_Image.Color = OfKind(monthGraph_Colors_BarCurrent);
        monthGraph_MainBG_Image.Color = OfKind(monthGraph_Colors_Main);
        UpdateDots();
    }

    /// <summary>
    /// The colours depend on both the page and the kind, so this runs after a change of either.
    /// </summary>
    void UpdateDots()
    {
        foreach (var (i, dot) in monthGraph_DotImages.Index())
            dot.Color = OfKind(i == (monthGraphMode ? 1 : 0) ? monthGraph_Colors_BarCurrent : monthGraph_Colors_BarNormal);
    }

    /// <summary>
    /// The tables hold one entry for each kind in the enum's order, with the first at value 1.
    /// </summary>
    Color OfKind(Color[] colors) => colors[(int)mTransaction - 1];
}
