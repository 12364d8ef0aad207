/*
 * Builds the node trees of the money report and of its detail view, and hands the parts that
 * change to ReportView and ReportDetailView through their required properties. The texts start
 * blank, because the views fill them each time they update. The ring and the month bars are two
 * pages of equal width on one strip, of which a clipped window shows one; ReportView slides the
 * strip to change between them. Rows and ring segments are passed on as factory methods, since
 * their number depends on the ranks of the period shown.
 */
using Nubo.App.MoneyScene;
using static Nubo.App.Kit;

namespace Nubo.App.ReportScene;

public static class MoneyReportLayout
{
    /// <summary>
    /// One page is exactly as wide as the slide is long: -(-670) = 670. Deriving it from the view's
    /// constant keeps the strip from stopping between two pages.
    /// </summary>
    const float GraphWidth = -ReportView.graphMoveMonthsPositionX;
    /// <summary>
    /// Includes the strip of buttons below, so a page itself is 416 - 60 = 356 high.
    /// </summary>
    const float GraphHeight = 416;
    const float DotsHeight = 60;
    /// <summary>
    /// Shared by the stack around the ring and by each arc, so that the arcs lie exactly on one
    /// another.
    /// </summary>
    const float RingSize = 296;

    /// <summary>The report, as wide as the screen. The caller places its full-screen detail view.</summary>
    public static ReportView Page(WeeklyReportPages host)
    {
        // The length of this array decides how many ranks are headlined: ShowHeadline walks the
        // places, not the ranks.
        ReportView.HeadlinePlace[] headline = [.. Enumerable.Range(0, 3).Select(_ =>
            new ReportView.HeadlinePlace(Circle(Theme.Lilac, 24), Bold("", 28).Left(), Caption().Left()))];
        // Later children lie over earlier ones: first a violet track, then the node that receives
        // the segments, then the total. The track is a Segment too, but ReportView never gets hold
        // of it, so it keeps its tint whatever the ranks are.
        var shares = Row(
                Stack(
                    Segment().img.Tint(Tone.Violet.Ground),
                    Stack().As(out var ring),
                    Column(Caption("Total"), Bold("", 44).As(out var total)).Gap(-4).DockMiddle(y: 6, sides: 58)).Size(RingSize),
                Column(
                        Row(Label("Top 3").Tint(Theme.Purple).Left().Grow(),
                            IconButton(MaterialIconKind.Magnify, "Details", tone: Tone.Violet, size: 64).As(out var details)).Height(64))
                    .Holding(headline.Select(place => Row(place.Dot, Column(place.Name, place.Percent).Gap(-4).Grow()).Gap(16).Height(76)))
                    .Gap(2).Grow())
            .Gap(36).Pad(32, 28, 28, 0);

        // The twelve columns must stay in calendar order and be the only children of their row, as
        // ReportView takes a child's position for its month.
        var months = Column(
                Row(Bold("", 44).Left().Grow().As(out var sum),
                    Icon(MaterialIconKind.Triangle, Theme.Purple, 24).As(out var triangle),
                    Label().As(out var change),
                    Caption("vs. month before")).Gap(8).Pad(12, 0).Height(60),
                Box(Theme.Purple, 28).Grow().As(out var plot).Holding(
                    Box(Theme.Yellow, Image.Round).Height(4).DockBottom(44, 16).As(out var baseLine),
                    Row(Enumerable.Range(1, 12).Select(MonthColumn)).Inset(left: 14, right: 14).As(out var bars)))
            .Gap(8).Pad(20, 16, 20, 0);

        // Made ahead of the tree because each dot is used twice: inside its button, and in
        // monthGraph_DotImages, where its place (0 ring, 1 months) must match the page it stands
        // for.
        var (ringDot, monthsDot) = (Circle(Theme.Lilac, 18), Circle(Theme.Lilac, 18));
        // Only the inner stack moves. The outer one stays put and clips, and its bottom inset
        // keeps the pages clear of the two buttons.
        var graph = Box(Theme.White, Theme.CardRadius, Theme.Shadow).Height(GraphHeight).Named("Graph").Holding(
            Stack(Stack(GraphPage(shares, 0), GraphPage(months, 1)).As(out var strip)).Inset(bottom: DotsHeight).Clipped(),
            Row(GraphButton("Ring", Chevron(MaterialIconKind.ChevronLeft), ringDot).As(out var showRing),
                    GraphButton("Months", monthsDot, Chevron(MaterialIconKind.ChevronRight)).As(out var showMonths))
                .At(Align.Bottom));

        // The card of rows and the empty notice share the scroll view; ShowRanks turns on one and
        // turns off the other.
        var list = Scroll(Column(Card().Gap(0).Pad(24, 8, 16, 8).As(out var rows), Empty().As(out var empty)).Pad(Theme.Margin, 20));
        // The tabs have to follow the order of TRANSACTION from SPENDING on, because ReportView
        // adds the index of the clicked tab to that value.
        var page = Column(
            Column(
                Tabs(["Spending", "Earning", "Saving"]).As(out var tabs),
                CalendarButton.Create().As(out var calendar),
                graph).Gap(16).Pad(Theme.Margin, 0, Theme.Margin, 4),
            Stack(list).Grow());

        // The swipe is attached to the whole page, not to the graph, so ReportView itself checks
        // the height at which a swipe began.
        var view = page.Named("MoneyReport").Add(new ReportView
        {
            host = host,
            reportDetailView = Detail(),
            tabs = tabs,
            btnCalendar = calendar,
            btnDetail = details,
            headline = headline,
            txtCenter = total,
            ring = ring,
            rows = rows,
            empty = empty,
            mScrollRect = list,
            mCategoryItem = RankRow,
            mImageGraph = Segment,
            monthGraph_Area = graph,
            monthGraph_Move_Transform = strip,
            monthGraph_CurrentSum_Txt = sum,
            monthGraph_PreviousSum_Txt = change,
            monthGraph_PreviousTriangle_Image = triangle,
            monthGraph_MainBG_Image = plot,
            monthGraph_ChartBottomBar_Image = baseLine,
            monthGraph_BarsParent_Transform = bars,
            monthGraph_DotImages = [ringDot, monthsDot],
            monthGraph_Swipe = page.Add(new Swipe()),
        });
        // Wired last, since the buttons are part of the tree that the view is added to and their
        // handlers need the finished view. Pressing the button of the page already shown does
        // nothing.
        showRing.OnClick(() => view.SwitchGraph(false));
        showMonths.OnClick(() => view.SwitchGraph(true));
        return view;
    }

    /// <summary>
    /// Page 0 lies at 0 and page 1 at 670, so moving the strip to -670 brings page 1 into the
    /// window.
    /// </summary>
    static Node GraphPage(Node content, int index) =>
        Stack(content).Size(GraphWidth, GraphHeight - DotsHeight).At(Align.Left, index * GraphWidth);

    // A mouse finds no swipe by itself, so each dot is a button with an arrow.
    static Node GraphButton(string name, params Node[] parts) => Row(parts).Gap(32).Pad(8, 0).Height(DotsHeight).Named(name);

    static Image Chevron(MaterialIconKind icon) => Icon(icon, Theme.Purple, 44);

    /// <summary>
    /// ReportView finds the bar by the name "Bar" and fails without it. The bar grows upwards from
    /// 52, clear of the 44 high label. At its highest it is 10 + 185 = 195, which ends at 247 and
    /// so fits the column's 272.
    /// </summary>
    static Node MonthColumn(int month) => Stack(
            Box(Theme.White, 10).Size(30, 10).At(Align.Bottom, y: 52).Named("Bar"),
            Bold($"{month}", 24).Tint(Theme.White).Height(44).DockBottom().Named("MonthTxt"))
        .Height(272).Grow();

    /// <summary>
    /// Flat ends let an arc stop exactly at its share; round ones would reach into the neighbouring
    /// segment.
    /// </summary>
    static GraphImageItem Segment()
    {
        var arc = Ring(Theme.Lilac, RingSize, 48);
        arc.RoundEnds = false;
        return arc.Node.Add(new GraphImageItem { img = arc });
    }

    /// <summary>
    /// The button sits on the row itself, so a press anywhere on the row counts. CategoryItem gets
    /// its texts, icon and action later, from ShowRanks.
    /// </summary>
    static CategoryItem RankRow()
    {
        var row = Row(
                Picture().Size(72).As(out var icon),
                Column(
                    Label().Left().As(out var name),
                    Row(Circle(Theme.Lilac, 16).As(out var dot), Caption().As(out var share)).Gap(10)).Grow(),
                Bold("", 32).As(out var amount),
                Icon(MaterialIconKind.ChevronRight, Theme.Muted, 40))
            .Gap(16).Height(104);
        return row.Add(new CategoryItem
        {
            btnButton = row.Add(new Button()),
            txtCategory = name,
            txtPercentage = share,
            txtAmount = amount,
            imgIcon = icon,
            imgDot = dot,
        });
    }

    static Node Empty() => Row(
            Picture(Mascot.Searching).Size(224, 210),
            Column(Bold("Nothing here yet", 34).Left(), Caption("Records from the money book show up here.").Left()).Gap(4).Grow())
        .Gap(24).Pad(16, 24, 16, 0);

    /// <summary>
    /// Starts hidden and is not added to the report's page. The two plain yellow boxes are passed
    /// on as imgRect and imgRound, which the view recolours together so that they look like one
    /// shape.
    /// </summary>
    static ReportDetailView Detail()
    {
        // Built ahead of the header because it is needed both as a child of the tree and as the
        // view's controller.
        var records = TransactionListLayout.Build();
        var header = Column(
                Stack(
                    Box(Theme.Yellow, 56).Inset(top: -56).As(out var rounded),
                    Box(Theme.Yellow).Height(Theme.TitleBarHeight).DockTop().As(out var top),
                    Cloud(200, 0.25f).At(Align.TopLeft, 48, -190),
                    Cloud(150, 0.25f).At(Align.TopRight, -56, -150)).Floating(),
                TitleBar(Title().As(out var title), BackButton().As(out var back)),
                Box(Theme.White, 48, Theme.Shadow).Size(152).Holding(Picture().InsetAll(12).As(out var icon)),
                Row(Bold("", 48).As(out var currency), Bold("", 72).As(out var amount)).Gap(6).AlignItems(Align.Center),
                Label().As(out var target),
                Chip(Bold("", 26).As(out var facts), Tone.White))
            .Gap(8).Pad(0, 0, 0, Theme.Margin);
        return Column(header, Stack(records).Grow()).Gap(12).Background(Theme.Page).Named("ReportDetail").FadesIn().Hidden()
            .Add(new ReportDetailView
            {
                btnBack = back,
                txtTitle = title,
                txtAmount = amount,
                txtCurrency = currency,
                txtInfomation = facts,
                txtSaving = target,
                imgIcon = icon,
                imgRect = top,
                imgRound = rounded,
                mTransactionController = records,
            });
    }
}
