/*
 * Builds the older time scene: an overview of the day's routines, and three hidden pages that send
 * the player to the routine board. Scene makes the manager first, since the buttons of the pages
 * call its ChangeState. Overview builds one list for each routine type through List, and each list
 * makes its rows by calling TaskRow. The components get the nodes they change later as fields, so
 * the layout and the behaviour meet only in the initializers here.
 */
using static Nubo.App.TimeSceneManager;

namespace Nubo.App;

static class RoutineOverviewLayout
{
    public static Node Scene()
    {
        var manager = new TimeSceneManager { m_PreviousButton = Kit.BackButton().AtTitleBarLeft() };
        // One button serves the three pages beside the overview, as each of them goes back to the
        // same place.
        manager.m_PreviousButton.OnClick(() => manager.ChangeState(ETimeState.TimeMain));

        // The overview covers the previous button, and the other pages let it show.
        var overview = Overview(manager, out var showFirstList);
        Node[] others =
        [
            Signpost("Edit routine", Mascot.Thinking, "Routines are changed on your routine board.",
                    Kit.QuietButton("Add a task", () => manager.ChangeState(ETimeState.AddTask)))
                .With(new EditRoutineControl(), new EditRoutineController()),
            Signpost("Add task", Mascot.Searching, "New tasks are picked on your routine board."),
            Signpost("Play task", Mascot.Cheering, "Timers are started on your routine board."),
        ];
        // ChangeState uses the state's number as an index into this array, so the order must
        // follow ETimeState: overview 0, edit 1, add 2, play 3.
        manager.m_TimeStateArray = [overview, .. others];
        return Kit.Scene([.. others, manager.m_PreviousButton, overview.ThenStarts(showFirstList)]).With(manager);
    }

    /// <summary>
    /// Hands back showFirstList instead of running it, because the lists must still be showing when
    /// the scene starts. Scene runs it after that.
    /// </summary>
    static Node Overview(TimeSceneManager manager, out Action showFirstList)
    {
        // GetValues sorts by value and the fields below pick lists by index, so the enum must
        // begin with morning, afternoon and evening. The tabs take their names in the same order,
        // which makes tab 1 show pages[1].
        RoutineController[] lists = [.. Enum.GetValues<ERoutineType>().Select(List)];
        Node[] pages = [.. lists.Select(list => list.Node)];
        var main = new TimeMainController
        {
            m_TimeSceneManager = manager,
            m_MorningRoutineController = lists[0],
            m_AfternoonRoutineController = lists[1],
            m_EveningRoutineController = lists[2],
        };
        // All three are shown at first, so that each makes its rows.
        showFirstList = () => pages.ShowOnly(0);

        return Column(
                Kit.Header(
                    Row(
                        Column(
                            Kit.Title("My routines").Left().Tint(Theme.White),
                            Kit.Label($"{DataManager.Instance.RoutineDataList.DayOfWeek}").Left().Tint(Theme.Lilac)).Grow(),
                        Picture(Mascot.PaleWaving).Size(192, 180)),
                    Kit.Tabs(Enum.GetNames<ERoutineType>(), index => pages.ShowOnly(index), onPurple: true)),
                Stack(pages).Grow(),
                Kit.ButtonRow(
                    Kit.QuietButton("Edit", main.OnEditButtonClicked),
                    Kit.PrimaryButton("Play", () => manager.ChangeState(ETimeState.PlayTask)))
                    .Pad(Theme.Margin, 16, Theme.Margin, Theme.Margin))
            .Named("Overview").Background(Theme.Page).With(main, new TimeMainControl());
    }

    /// <summary>
    /// The out variables are filled while the stack is built, before the initializer at the end
    /// reads them. The list starts hidden and the notice showing, until ShowRoutineTaskList chooses
    /// between them.
    /// </summary>
    static RoutineController List(ERoutineType type) => Stack(
            Kit.EmptyState(Resources.Sprite($"Time/{type}"), "No tasks yet", "Add some on your routine board.")
                .DockMiddle().As(out var notice),
            Scroll(Column().Gap(16).Pad(Theme.Margin, 32).As(out var rows)).Hidden().As(out var scroll))
        .Add(new RoutineController
        {
            m_RoutineTaskPrefab = TaskRow,
            m_RoutineTaskContent = rows,
            m_NoTaskListInfor = notice,
            m_Routine_ScrollView = scroll,
        });

    /// <summary>
    /// Runs once for each pooled row, 50 times for a list, so anything added here is multiplied by
    /// that.
    /// </summary>
    static RoutineTaskController TaskRow()
    {
        var pass = Kit.IconButton(MaterialIconKind.CheckBold, "Pass task", tone: Tone.Quiet, size: 76).At(Align.Left, -8).Hidden();
        var card = Row(
                Circle(Tone.Violet.Ground, 112).Holding(Picture().InsetAll(0).As(out var picture)),
                Column(Kit.Label().Left().As(out var name), Kit.Caption().Left().As(out var minutes)).Grow(),
                Row(
                    Picture(Icons.Star).Size(44).As(out var star),
                    Picture(Icons.Coin).Size(44).As(out var coin),
                    Kit.Label().Tint(Theme.Purple).As(out var amount)).Gap(8))
            .Gap(24).Pad(16, 0, 56, 0).Background(Theme.White, Theme.CardRadius, Theme.Shadow);
        // The pass button comes first in the stack, so the card covers it. m_TaskButton sits on
        // the card and not on the whole row, so a slide moves the card and leaves the pass button
        // where it is.
        var row = Stack(pass, card).Height(144).Add(new RoutineTaskController
        {
            m_TaskButton = card.Add(new Button { Reacts = false }),
            m_PassTaskButton = pass,
            m_TaskImage = picture,
            m_TaskBackgroundImage = card.Get<Image>(),
            m_TaskStarImage = star,
            m_TaskMoneyImage = coin,
            m_TaskNameText = name,
            m_TaskTimeText = minutes,
            m_AmountText = amount,
            m_FinishedTaskColor = Tone.Mint.Ground,
        });
        card.OnClick(row.OnTaskButtonClicked);
        // The row's own handler is empty, so the hint is what the player gets from this tap.
        pass.OnClick(row.OnPassTaskButtonClicked).OnClick(() => ToastManager.ShowHint("Tasks are passed on your routine board."));
        return row;
    }

    /// <summary>
    /// The page starts hidden, until ChangeState picks it. Without an extra button, also stays null
    /// and is passed on as it is.
    /// </summary>
    static Node Signpost(string title, Sprite pose, string advice, Button? also = null) => AccountLayout.Page(Kit.Title(title),
        AccountLayout.Illustration(pose, 400),
        Kit.Heading(advice),
        Space(48),
        also,
        Kit.PrimaryButton("Take me there", () => SceneController.Instance.ChangeScene(Constants.LANEK_TIMELOBBY_SCENE))).Hidden();
}
