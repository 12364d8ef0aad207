/*
 * Lays out the add-task page and connects its controls to the lobby. Build makes the page
 * component, then the catalogue and the form for an own task, and hands the last two to both the
 * lobby and the page. Catalogue builds the sections, the menu and the bottom bars before the
 * AddTaskControl that holds them, and attaches most click handlers once that exists. Item is
 * passed along as the factory with which the control makes its tiles.
 */
using static Nubo.App.Kit;

namespace Nubo.App;

public static class AddTaskLayout
{
    const float DiscSize = 176;
    const float ItemHeight = 268;

    /// <summary>The whole page, wired to the lobby, which draws its back arrow over it.</summary>
    public static Node Build(TimeLobbySceneManager lobby)
    {
        // The page comes first because both panels take a reference to it; its own list of panels
        // is filled in once they exist.
        var page = new AddRoutineTaskControl { m_PreviousButton = lobby.m_PreviousButton, m_TimeLobbySceneManager = lobby };
        var catalogue = lobby.m_AddTaskControl = Catalogue(page, lobby);
        // The lobby must already have its timer scroll here, since the form is stored in it. The
        // form also needs the finished catalogue.
        var maker = lobby.m_TaskTimerSettingScroll.m_MakeMyTaskControl = MakeMyTaskLayout.Build(page, catalogue);
        // ShowPanel compares the index with EAddTaskState, so the catalogue has to stay first.
        page.m_AddTaskStates = [catalogue, maker];
        return Stack(page.m_AddTaskStates).Named("AddTask").With(page).With(new AddTaskController());
    }

    /// <summary>Lifts a popup of the page over the lobby's own controls.</summary>
    public static Node AboveLobby(Node popup) => CanvasAt(Layer.Popup, popup);

    static AddTaskControl Catalogue(AddRoutineTaskControl page, TimeLobbySceneManager lobby)
    {
        // The entry for making a task is the first cell of the own grid, so own tasks are added
        // after it.
        var own = Items(MakeEntry().As(out var make));
        var works = Items();
        // ToList makes each grid once. A lazy query would build new grids on each pass, and tiles
        // added through m_CategoryObjectList would land in grids that are not on the page.
        var builtIn = TaskCategory.BuiltIn.Select(category => (Category: category, Items: Items())).ToList();
        var list = Column(
                Section(TaskCategory.Own, own, action: IconButton(MaterialIconKind.DotsHorizontal, "My task menu").As(out var more)))
            .Holding(builtIn.Select(section => Section(section.Category, section.Items)))
            .Holding(Section(TaskCategory.Works, Column(works, NoWorks().As(out var noWorks))).As(out var worksSection))
            .Gap(24).Pad(Theme.Margin, 88, Theme.Margin, Theme.Margin);

        // A child who has works should not have to scroll past the whole catalogue to find them.
        if (DataManager.Instance.KidWorkData.WorkList.Count > 0)
            worksSection.MoveToFirst();

        // The own section is the parent of its grid and is left out, so its tiles stay clear while
        // the others are paled.
        Node[] veils = [.. list.Children.Where(section => section != own.Parent).Select(section => section.AddChild(Veil()))];
        // The lambda looks the control up when it runs, because the control does not exist yet
        // while the menu is being built.
        var menu = Sheet(() => lobby.m_AddTaskControl.OnCancelButtonClicked(),
            Heading("My tasks"),
            PillButton("Make a task", Tone.Primary, icon: MaterialIconKind.Plus).As(out var makeFromMenu),
            PillButton("Delete tasks", Tone.Quiet, icon: MaterialIconKind.Delete).As(out var delete),
            LinkButton("Cancel").As(out var cancel)).Hidden();

        var catalogue = Stack(
                Column(
                        Scroll(list).Grow().As(out var scroll),
                        BottomBar(PrimaryButton("Add to routine", lobby.OnSelectTaskButtonClicked)).As(out var apply),
                        BottomBar(PrimaryButton("Save").As(out var save)).As(out var saveBar))
                    .Inset(top: 140),
                Header(
                        Title("Add tasks").FontSize(44).Tint(Theme.White).Height(Theme.TouchSize),
                        Body().FontSize(28).Lines(1).Tint(Theme.White).As(out var hint))
                    .Gap(0).Pad(Theme.Margin, Theme.Margin, Theme.Margin, 32).DockTop(),
                AboveLobby(menu))
            .Named("AddNewTask").Background(Theme.Page).Add(new AddTaskControl
            {
                m_CategoryObjectList = [own, .. builtIn.Select(section => section.Items)],
                m_KidWorkCategory = works,
                m_KidWorkCategory_Empty = noWorks,
                m_AddTaskItemPrefab = Item,
                m_SaveAddTaskButtonObject = apply,
                m_CreateCustomButtonObject = make,
                m_MyTaskMenuButtonObject = more,
                m_MyTaskPopupObject = menu,
                m_DeleteMyTaskButton = delete,
                m_SaveDeleteTaskButton = save,
                m_SaveDeleteBar = saveBar,
                m_DeleteModeVeils = veils,
                m_HintText = hint,
                m_ScrollRect = scroll,
                m_TimeLobbySceneManager = lobby,
                m_AddRoutineTaskControl = page,
                m_TaskTimerSettingScroll = lobby.m_TaskTimerSettingScroll,
            });
        // These handlers are methods of the control, so they can only be attached now. The save
        // button is missing here because the control binds it itself in OnCreated.
        more.OnClick(catalogue.OnMyTaskButtonClicked);
        make.OnClick(catalogue.OnMakeMyTaskClicked);
        // The entry in the grid and the one in the menu share a handler, which also closes the
        // menu; that changes nothing when it was not open.
        makeFromMenu.OnClick(catalogue.OnMakeMyTaskClicked);
        delete.OnClick(catalogue.OnDeleteMyTaskClicked);
        cancel.OnClick(catalogue.OnCancelButtonClicked);
        return catalogue;
    }

    /// <summary>
    /// Makes one empty tile. The caller fills it through SetTaskData and puts it in a section, so
    /// badge, rim and delete button start hidden.
    /// </summary>
    static AddTaskContorl_TaskInfomation Item(AddTaskControl catalogue)
    {
        // Swings the disc between -4 and 4, with 0.3 seconds for each way. SetActiveDeleteButton
        // plays it while own tasks can be deleted.
        var wiggle = new TweenAnimation(node => node.RotateTo(4, 0.3f).From(-4).Eased(Ease.InOutSine).Looped(kind: LoopKind.BackAndForth));
        var disc = Circle(Theme.White, DiscSize, Theme.Shadow).With(wiggle);
        var rim = Box(Color.Clear, Image.Round).InsetAll(-1).Hidden();
        rim.Border = new(Constants.LanekPinkColorType_2, 7);
        var mark = Circle(Theme.Purple, 60).Holding(Bold("", 30).Tint(Theme.White).As(out var number)).At(Align.TopRight, 6, 6).Hidden();
        var delete = IconButton(MaterialIconKind.CloseThick, "Delete", tone: new(Theme.Ink, Theme.White), size: 68)
            .At(Align.TopRight, 10, 6);
        var star = Picture(Icons.Star).Size(52).At(Align.TopLeft);
        var coin = Picture(Icons.Coin).Size(52).At(Align.TopLeft);
        var plate = Chip(Bold("", 24).As(out var minutes), Tone.Violet).Height(40).Pad(16, 0).At(Align.Bottom, y: -16);
        var name = Bold("", 25).Lines(2);

        var item = Column(disc, name).Gap(20).Add(new AddTaskContorl_TaskInfomation
        {
            m_TaskNameText = name,
            m_StarImage = star,
            m_MoneyImage = coin,
            m_BackgroundImage = disc,
            m_PickObject = mark,
            m_PickObjectText = number,
            m_UpperLineObject = rim,
            m_DeleteButtonObject = delete.Hidden(),
            m_MinutesText = minutes,
            m_TaskNameRectTransform = name,
            m_AddTaskControl = catalogue,
            m_TweeningAnimation = wiggle,
        });
        // The disc gets its contents only now, because item.Layers comes from the component
        // created above. The name is not among them and stays below the disc.
        disc.Holding(item.Layers, rim, plate, star, coin, mark, delete);
        delete.OnClick(item.DeleteCustomTask);
        // A tap by the child plays the sound; the argument lets code pick a task silently.
        return item.OnClick(() => item.ClickAddTask(true));
    }

    static Node Items(Node? first = null) => Grid(3, ItemHeight, 8, first);

    /// <summary>
    /// The own section passes an action, its menu button; the others leave it null.
    /// </summary>
    static Node Section(TaskCategory category, Node items, Node? action = null) => Column(
        Row(IconTile(category.Icon, category.Tone, 64), Bold(category.Caption, 34).Left().Grow(), action).Gap(16).Height(Theme.TouchSize),
        items).Gap(8);

    /// <summary>
    /// With an alpha of 0.7 the section still shows through faintly. SetDeleteMode switches the
    /// veils on and off together.
    /// </summary>
    static Node Veil() => Box(Theme.Page.WithAlpha(0.7f)).InsetAll(-12).Floating().Hidden();

    static Node MakeEntry() => Column(
        Circle(Theme.Lilac, DiscSize).Holding(Icon(MaterialIconKind.Plus, Theme.Purple, 96)),
        Bold("Make my task", 25).Tint(Theme.Purple)).Gap(20);

    /// <summary>
    /// Shares its section with the grid of works; ShowWorks shows one of the two, depending on
    /// whether there are works.
    /// </summary>
    static Node NoWorks() => Card(
        Row(Picture("Family/Works").Size(200, 160),
            Column(Label("No works yet").Left(), Caption("Ask a parent to give you one. It will show up here.").Left()).Gap(4).Grow())
            .Gap(16)).Pad(24);

    /// <summary>
    /// Both bars start hidden. ShowPicks shows the add bar only outside delete mode and
    /// SetDeleteMode shows the save bar only within it, so they do not appear together.
    /// </summary>
    static Node BottomBar(Button button) =>
        Column(button.PopsIn()).Pad(Theme.Margin, 24, Theme.Margin, 32).Background(Theme.White, shadow: Theme.Shadow).Hidden();
}
