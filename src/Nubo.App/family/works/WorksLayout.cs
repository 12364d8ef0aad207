/*
 * Builds the works tab as a stack of three pages: the member's works, the works to pick from, and
 * the editor. Tab creates the controllers in the order in which they depend on each other and
 * links them. Rows of the three lists share one look from WorkRow; a small factory per list adds
 * the component that decides where a click goes.
 */
using static Nubo.App.Kit;

namespace Nubo.App;

/// <summary>The works tab and its lists.</summary>
public static class WorksLayout
{
    /// <summary>
    /// The main button's height with a margin above and below it. The lists end above this strip,
    /// so their last row is not hidden behind the button.
    /// </summary>
    const float ButtonRoom = Theme.ButtonHeight + 2 * Theme.Margin;

    /// <summary>
    /// The order matters: the editor needs the tab, both list pages need the tab and the editor,
    /// and the tab's states need the three pages. The member list panel also gets the first page,
    /// so it can reach the works list directly.
    /// </summary>
    public static Node Tab(ParentSceneManager shell, KidListController panel, Node memberHeader)
    {
        var tab = new KidWorkListController
        {
            m_ParentSceneManager = shell,
            m_PreviousButton = shell.m_PreviousButton,
            m_KidListObject = memberHeader,
        };
        var editor = WorkEditorLayout.Build(shell, panel, tab);
        panel.m_WorkListController = MembersWorks(tab, editor);
        // The same array serves as the tab's states and as the children of the stack. The first
        // page is left visible, and the two others start hidden.
        tab.m_WorkListStates = [panel.m_WorkListController, WorksToPick(tab, editor).Hidden(), editor.Hidden()];
        return Stack(tab.m_WorkListStates).With(tab);
    }

    static WorkListController MembersWorks(KidWorkListController tab, AddWorkController editor)
    {
        // Initializer members run in the order written, so List has to come before m_WorkList,
        // which takes the rows node it hands out.
        var list = new WorkListController
        {
            m_KidWorkListController = tab,
            m_AddWorkController = editor,
            m_WorkList_ScrollView = List(out var rows),
            m_WorkList = rows,
            m_WorkPrefab = MembersRow,
            m_NoWorkListInfor = Notice(Resources.Sprite("Family/Works"), "No works yet", "Add a chore, and reward it with stars or money."),
        };
        // The list and the notice take turns in ShowKidWorkList. The button is a sibling of both,
        // so it stays available when there are no works.
        return Stack(
                list.m_WorkList_ScrollView,
                list.m_NoWorkListInfor,
                MainButton("Add work", MaterialIconKind.Plus, list.OnAddWorkButtonClicked))
            .Add(list);
    }

    static RecommendWorkController WorksToPick(KidWorkListController tab, AddWorkController editor)
    {
        var lists = new RecommendWorkController
        {
            m_KidWorkListController = tab,
            m_AddWorkController = editor,
            m_MyWorkList_ScrollView = List(out var myRows),
            m_MyWorkList = myRows,
            m_MyWorkPrefab = OwnRow,
            m_RecommendList_ScrollView = List(out var recommendedRows),
            m_RecommendWorkList = recommendedRows,
            m_RecommendWorkPrefab = RecommendedRow,
            m_NoMyWorkInfor = Notice(Mascot.Searching, "Nothing here yet", "Pick a recommended work, or make your own."),
        };
        // The two header tabs are stored in the controller while the header is being built, which
        // spares separate variables for them.
        return Stack(
                lists.m_MyWorkList_ScrollView,
                lists.m_RecommendList_ScrollView,
                lists.m_NoMyWorkInfor,
                KidLayout.TabbedHeader(
                    TitleBar(Title("Pick a work").Tint(Theme.White)).DockTop(),
                    lists.m_MyWorkTab = KidLayout.Tab("My works", lists.OnMyWorkButtonClicked),
                    lists.m_RecommendTab = KidLayout.Tab("Recommended", lists.OnRecommendWorkButtonClicked)),
                MainButton("Make a work", MaterialIconKind.Pencil, lists.OnMakeWorkButtonClicked))
            .Add(lists);
    }

    /// <summary>
    /// Gives back two nodes: the scroll view, which is shown or hidden as a whole, and through rows
    /// the column inside it, which receives the rows.
    /// </summary>
    static Node List(out Node rows) =>
        Scroll(rows = Column().Gap(16).Pad(Theme.Margin, 32, Theme.Margin, 24)).Inset(top: KidLayout.HeaderHeight, bottom: ButtonRoom - 16);

    static Node Notice(Sprite picture, string title, string advice) => EmptyState(picture, title, advice).DockMiddle(y: -32, sides: 60);

    /// <summary>
    /// Docked with the same margin that ButtonRoom counts, so a change of placement here needs one
    /// there too.
    /// </summary>
    static Node MainButton(string label, MaterialIconKind icon, Action onClick) =>
        PillButton(label, Tone.Primary, onClick, icon).DockBottom(Theme.Margin, Theme.Margin);

    /// <summary>
    /// The second component goes on the card's own node, so the card, the button and the click
    /// logic belong to one row. This row opens the work in the editor.
    /// </summary>
    static WorkObjectController MembersRow(WorkListController list) => WorkRow(out var button).As(out var card).Node
        .Add(new WorkObjectController { Card = card, m_MyWorkButton = button, m_WorkListController = list });

    static MyWorkObjectController OwnRow(RecommendWorkController lists) => WorkRow(out var button).As(out var card).Node
        .Add(new MyWorkObjectController { Card = card, m_MyWorkButton = button, m_RecommendWorkController = lists });

    /// <summary>
    /// Differs from OwnRow in the component it adds, and so in the method of
    /// RecommendWorkController that a click ends in.
    /// </summary>
    static RecommendWorkObjectController RecommendedRow(RecommendWorkController lists) => WorkRow(out var button).As(out var card).Node
        .Add(new RecommendWorkObjectController { Card = card, m_RecommendWorkButton = button, m_RecommendWorkController = lists });

    /// <summary>
    /// The parts are captured while the row's arguments are evaluated, and the card's initializer
    /// at the end reads them. The texts start empty and the chip violet until SetWork fills them.
    /// Star and coin share one place, of which SetWork shows the one that fits. The new button has
    /// no action yet; the component added by the row's factory sets it in OnCreated.
    /// </summary>
    static WorkCard WorkRow(out Button button) => ListRow(
            Picture().Size(120).As(out var picture),
            Bold("", 32).As(out var name),
            Caption().As(out var minutes),
            Chip(Label().As(out var amount), Tone.Violet,
                Stack(Picture(Icons.Star).As(out var star), Picture(Icons.Coin).As(out var coin)).Size(38)).As(out var reward))
        .Pad(16, 16, 28, 16).Background(Theme.White, Theme.CardRadius, Theme.Shadow).With(button = new())
        .Add(new WorkCard
        {
            m_WorkImage = picture,
            m_WorkNameText = name,
            m_WorkTimeText = minutes,
            m_IconStarImage = star,
            m_IconMoneyImage = coin,
            m_AmountText = amount,
            m_RewardChip = reward.Get<Image>(),
        });
}
