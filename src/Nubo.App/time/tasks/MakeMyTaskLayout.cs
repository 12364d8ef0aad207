/*
 * Builds the form with its picture page and category sheet, and wires them to a MakeMyTaskControl.
 * Build makes the nodes first, catching those the control needs in out variables, then hands them
 * to the control and only then attaches the clicks, whose handlers belong to it. The picture grid
 * stays empty here: the control fills it when it is created, by calling PictureItem for each row
 * of the catalogue.
 */
using static Nubo.App.Kit;

namespace Nubo.App;

public static class MakeMyTaskLayout
{
    /// <summary>
    /// The page must already have its m_TimeLobbySceneManager, which is read here and not when a
    /// task is saved. The result starts hidden.
    /// </summary>
    public static MakeMyTaskControl Build(AddRoutineTaskControl page, AddTaskControl catalogue)
    {
        var preview = TaskLayout.View(272, Theme.Shadow);
        // Lies over the preview until a picture is chosen. The control hides this node alone, so
        // the pencil added beside it stays as the sign that the picture can be changed.
        var placeholder = Column(Icon(MaterialIconKind.ImagePlus, Theme.Purple, 96), Bold("Pick a picture", 26).Tint(Theme.Purple))
            .Gap(4).AlignItems(Align.Center).Background(Theme.White, Image.Round).InsetAll(-1);
        var plus = Circle(Theme.Pink, 76).Holding(Icon(MaterialIconKind.Pencil, Theme.White, 42)).At(Align.TopRight);
        preview.Holding(placeholder, plus).Named("Picture");

        // The error starts hidden and ActiveSaveButton switches it; the spacer keeps the length
        // count at the right either way. The stars promised here come from the same
        // m_CustomStarCount that ToTask gives an own task as its reward.
        var form = Column(
            Header(Title("Make my task").FontSize(44).Tint(Theme.White).Height(Theme.TouchSize),
                Stack(preview.At(Align.Center), Picture(Mascot.Pale).Size(176, 165).At(Align.BottomRight, 0, -8)).Height(296)),
            Column(
                    Labelled("Name", Field("What will you do?", MaterialIconKind.Pencil).As(out var name),
                        Row(Hint("You already have a task with this name").Tint(Tone.Rose.Ink).Hidden().As(out var error),
                            Spacer(), Caption().As(out var length)).Pad(12, 0)),
                    Card(
                        Setting(MaterialIconKind.TimerOutline, Tone.Sun, "Time", out var minutes).As(out var time),
                        Divider(),
                        Setting(MaterialIconKind.Shape, Tone.Mint, "Category", out var category).As(out var kind)).Gap(4).Pad(32, 16),
                    Row(Caption("Every time you finish it, you earn"), Picture(Icons.Star).Size(36),
                        Bold($"{AddTaskControl.m_CustomStarCount}", 28).Tint(Theme.Purple)).Gap(8).AlignItems(Align.Center),
                    Spacer(),
                    PrimaryButton("Save").Needs("Your task needs a picture, a category and a name of its own.").As(out var save))
                .Gap(24).Pad(Theme.Margin).Grow());

        var pictures = Page(
                TitleBar(Title("Pick a picture"), action: CloseButton().As(out var close)),
                ScrollBody(out var scroll, Grid(3, 200, 16).As(out var grid)),
                PrimaryButton("Select").Needs("Tap a picture first.").As(out var select))
            .FadesIn().Hidden();

        // The list is needed because the tiles are gone through three times: for the grid, the
        // marks and the clicks. A bare Select would build new tiles each time, and the clicks
        // would land on nodes that are not on the sheet.
        var tiles = TaskCategory.BuiltIn.Select(CategoryTile).ToList();
        var confirm = PrimaryButton("OK");
        // The sheet's own action is OK's click, so it takes the same way as OK, through
        // OnSaveSetCategoryClicked.
        var categories = Sheet(confirm.Clicked.Invoke,
            Heading("What kind of task?"),
            Grid(2, 144, 16, tiles.Select(tile => tile.Button)),
            confirm).Hidden();

        // ToDictionary throws on a repeated key, so BuiltIn must list each category type once.
        var maker = Stack(form, AddTaskLayout.AboveLobby(pictures), AddTaskLayout.AboveLobby(categories))
            .Named("MakeMyTask").Background(Theme.Page).Hidden().Add(new MakeMyTaskControl
            {
                m_SelectTaskImagePrefab = PictureItem,
                m_SelectTaskImageScroll_Content = grid,
                m_PlusIconImageGroup = placeholder,
                m_SelectTaskImagePanel = pictures,
                m_MyTaskNameInputField = name,
                m_NameLengthText = length,
                m_ErrorText = error,
                m_TaskTimerText = minutes,
                m_SetTaskCategory = categories,
                m_CategoryText = category,
                m_CategoryMarks = tiles.ToDictionary(tile => tile.Type, tile => tile.Mark),
                m_SaveButtonCreateType = save,
                m_SaveButtonSelectType = select,
                m_SelectTaskScrollRect = scroll,
                m_TimeLobbySceneManager = page.m_TimeLobbySceneManager,
                m_AddRoutineTaskControl = page,
                m_AddTaskControl = catalogue,
                m_PreviewSelectTaskImage = preview,
            });
        preview.OnClick(() => maker.OnMyTaskImageClicked(true));
        time.OnClick(maker.OnSetTimerButtonClicked);
        kind.OnClick(maker.OnSetCategoryButtonClicked);
        save.OnClick(maker.OnSaveMyTaskClicked);
        close.OnClick(maker.OnCloseSelectTaskImageClicked);
        select.OnClick(maker.OnSaveSelectTaskImageClicked);
        confirm.OnClick(maker.OnSaveSetCategoryClicked);
        tiles.ForEach(tile => tile.Button.OnClick(() => maker.OnCategoryButtonClicked((int)tile.Type)));
        return maker;
    }

    public static SelectTaskImageControl_TaskInfomation PictureItem(MakeMyTaskControl maker, RoutineData.TaskData task)
    {
        var disc = Circle(Theme.White, 184, Theme.Shadow);
        var mark = Tick().At(Align.TopRight);
        var item = Stack(disc).Named($"(SelectTaskImage_Basic)({task.TaskId})").Add(
            new SelectTaskImageControl_TaskInfomation { m_BackgroundImage = disc, m_PickObject = mark, m_MakeMyTaskControl = maker });
        // The layers belong to the item, so the disc can be filled only after the component
        // exists.
        disc.Holding(item.Layers, mark);
        item.SetTaskData(task);
        return item.OnClick(item.SelectTaskImage);
    }

    static Node Setting(MaterialIconKind icon, Tone tone, string name, out Text value) => ListRow(
        IconTile(icon, tone), Label(name),
        trailing: Row(value = Label().Tint(Theme.Purple), Icon(MaterialIconKind.ChevronRight, Theme.Muted)).Gap(4));

    static (ETaskType Type, Node Button, Node Mark) CategoryTile(TaskCategory category)
    {
        // Tick returns a hidden node, so the tick is turned on here for good, and showing or
        // hiding the mark switches frame and tick together.
        var mark = Stack(Box(Color.Clear, 32).As(out var frame), Tick().Scaled(0.8f).At(Align.TopRight, -8, -8).As(out var tick))
            .Floating().Hidden();
        (frame.Border, tick.Active) = (new(Theme.Purple, 5), true);
        var tile = Column(Icon(category.Icon, category.Tone.Ink, 60), Bold(category.Caption, 28), mark)
            .Gap(4).Pad(16, 0).AlignItems(Align.Center).Background(category.Tone.Ground, 32);
        return (category.Type, tile, mark);
    }

    static Node Tick() => Circle(Theme.Purple, 56).Holding(Icon(MaterialIconKind.CheckBold, Theme.White, 34)).Hidden();
}
