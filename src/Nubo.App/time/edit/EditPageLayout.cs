/*
 * Builds the page for editing a routine, the page for its title and the box that asks about days
 * with a routine of their own. The methods store the nodes that change later in fields of the
 * lobby or of the panel they return, and wire the buttons to methods of those. Page gets its upper
 * card from Settings, which makes a DayToggle for each weekday. TitlePage takes the lobby's
 * previous button as it is, so that button must be set before the call.
 */
using static Nubo.App.Kit;

namespace Nubo.App;

public static class EditPageLayout
{
    /// <summary>
    /// Has to clear the title bar and the settings card, which is two touch rows, 100 for the days
    /// and the padding. A taller card needs a larger value.
    /// </summary>
    const float ListTop = 460;
    const float BarHeight = 136;
    const int LongestTitle = 30;

    public static Node Page(TimeLobbySceneManager lobby)
    {
        lobby.m_EditSaveButton = PrimaryButton("OK");
        lobby.m_EditSaveButtonText = lobby.m_EditSaveButton.Caption;
        // Three columns put 7 tasks in three rows, with one task in the last.
        var grid = new GridGroup
        {
            Columns = 3,
            CellSize = TaskControl_TaskInfomation.m_SmallSize,
            Spacing = 92,
            RowSpacing = 120,
            Alignment = Align.Top,
        };

        // Later children draw over earlier ones. The clouds therefore come first, behind
        // everything, and the moving task comes last, so that it passes over the list, the card
        // and the buttons. The list stops above the button bar by the same sum that gives the bar
        // its height, so both must change together.
        return Stack(
                Cloud(200, 0.1f).At(Align.TopRight, 40, -40),
                Cloud(260, 0.07f).At(Align.BottomLeft, -70, 330),
                lobby.m_EditScrollRect = Scroll(new Node("Tasks").With(grid).Pad(Theme.Margin, 40, Theme.Margin, 120))
                    .Inset(top: ListTop, bottom: Theme.FooterHeight + BarHeight),
                lobby.m_EmptyEditList = Column(
                        Picture(Mascot.PaleWaving).Height(260),
                        Heading("No tasks yet").Tint(Theme.White),
                        Body("Tap Add task to pick some.").Tint(Theme.Lilac))
                    .Gap(8).DockTop(ListTop + 100, Theme.Margin),
                TitleBar(lobby.m_EditTitleText = Title().Tint(Theme.White)).DockTop(),
                lobby.m_DiscardButton = CloseButton(() => lobby.EditPreviousButtonAction(isSound: true), Tone.White).AtTitleBarLeft(),
                Settings(lobby).DockTop(Theme.TitleBarHeight, Theme.Margin),
                ButtonRow(PillButton("Add task", Tone.White, lobby.SetAddStateButton, MaterialIconKind.PlusThick), lobby.m_EditSaveButton)
                    .Pad(Theme.Margin, 0, Theme.Margin, Theme.FooterHeight).Height(Theme.FooterHeight + BarHeight).DockBottom()
                    .Background(Constants.BrandColorType_900),

                // Its anchored height counts from a line that puts the start of the upward scrolling just inside the list.
                Stack(lobby.m_TempTaskMoveObject = TaskLayout.View(168, Theme.Shadow).At(Align.Center).Hidden()).Inset(top: 340)
                    .PassThrough())
            .Named("EditPage").Background(Theme.Purple);
    }

    public static EditTitleControl TitlePage(TimeLobbySceneManager lobby)
    {
        var page = new EditTitleControl
        {
            m_TimeLobbySceneManager = lobby,
            m_PreviousButton = lobby.m_PreviousButton,
            m_EditTitleInputField = Field("Ready for school", MaterialIconKind.Pencil, limit: LongestTitle).Named("Title field"),
            m_SaveTitleButton = PrimaryButton("Save"),
        };
        // Submitting the field and tapping Save run the same method, which does nothing more than
        // click while saving isn't allowed.
        page.m_EditTitleInputField.Submitted.Wire(_ => page.OnSaveTitleButtonClicked());

        // Needs the class name, because a bare Page would mean this class's own method.
        return Kit.Page(TitleBar(Title("Routine title")),
                Space(40),
                EmptyState(Mascot.Thinking, "What shall we call it?", "Give your routine a name that makes you smile."),
                page.m_EditTitleInputField,
                Spacer(),
                page.m_SaveTitleButton.OnClick(page.OnSaveTitleButtonClicked))
            .Hidden().Add(page);
    }

    /// <summary>
    /// Keep is wired here, while the Change button is only handed to the lobby. DayLabel is passed
    /// as a factory: the control calls it seven times, once for each weekday name, and shows as
    /// many labels as there are days to ask about.
    /// </summary>
    public static ChangeRoutineControl ChangeRoutineBox(TimeLobbySceneManager lobby) => Dialog(Mascot.Surprised,
            Heading("Change these days too?"),
            Row().Gap(8).AlignItems(Align.Center).As(out var days),
            Body("They already have a routine. Keep theirs, or change it to this one."),
            ButtonRow(QuietButton("Keep", lobby.KeepRoutineButtonClicked), lobby.m_ChangeRoutineButton = PrimaryButton("Change")))
        .Hidden().Add(new ChangeRoutineControl { m_TimeLobbySceneManager = lobby, m_RepeatDayList = days, m_DayOfWeekObject = DayLabel });

    /// <summary>
    /// The text starts empty, and SetDayOfWeekText fills it when the label is shown.
    /// </summary>
    static DayOfWeekControl DayLabel() =>
        Circle(Theme.Purple, 84).Holding(Bold("", 26).Tint(Theme.White).As(out var name))
            .Node.Add(new DayOfWeekControl { m_DayOfWeek = name });

    static Node Settings(TimeLobbySceneManager lobby)
    {
        lobby.m_RoutinePiecesTimeTextControl = RoutineClockLayout.Build(Tone.Violet.Ground);
        // The lobby's m_WeekDaysList must exist by now, since it keeps the toggles. They run from
        // Sunday to Saturday, and the row below shows these same objects.
        var days = lobby.m_WeekDaysList.m_EditDateToggleControl = [.. Enum.GetValues<DayOfWeek>().Select(day => DayToggle(lobby, day))];
        return Card(
                Row(lobby.m_RoutineTitleText = Bold("", 36).Left().Grow(), Pencil())
                    .Gap(16).Height(Theme.TouchSize).Named("Title").OnClick(lobby.OnEditTitleButtonClicked),
                Row(lobby.m_RoutinePiecesTimeTextControl, Spacer(), Pencil())
                    .Height(Theme.TouchSize).Named("Start time").OnClick(lobby.StartSetRoutineAlarm),
                Row(days.Select(day => day.Node)).Gap(14).Height(100).AlignItems(Align.Center))
            .Gap(0).Pad(32, 16);

        // Only a picture: the row around it takes the tap, so the text beside it works as well.
        static Image Pencil() => IconTile(MaterialIconKind.Pencil, Tone.Violet, 64);
    }

    /// <summary>
    /// The toggle recolours the disc and the letter, and shows the border only if its day is today.
    /// The pink tint sets that border apart from the disc's purples.
    /// </summary>
    static EditDateToggleControl DayToggle(TimeLobbySceneManager lobby, DayOfWeek day)
    {
        var disc = BoardLayout.Day(day, out var letter, out var border, size: 74);
        var toggle = disc.Node.Add(new EditDateToggleControl
        {
            m_TimeLobbySceneManager = lobby,
            m_DayOfWeek = day,
            m_BackgroundImage = disc,
            m_DateText = letter,
            m_BorderImage = border.Tint(Theme.Pink),
        });
        return toggle.OnClick(toggle.OnEditToggleClicked);
    }
}
