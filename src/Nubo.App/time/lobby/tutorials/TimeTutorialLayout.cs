/*
 * Builds the tutorials of the time screens from titles, texts, example pictures and mascots. Each
 * public method lists its pages and hands them to Pages, which ties them to a kind and a back
 * button. The private helpers draw the examples with the same builders as the real screens, such
 * as TaskLayout and BoardLayout, so a change there shows here too. Nothing is put on screen here:
 * that is up to TimeTutorial.ShowIfUnread.
 */
using static Nubo.App.Kit;

namespace Nubo.App;

public static partial class TimeTutorialLayout
{
    /// <summary>
    /// These have to be TaskIndex values of the catalogue, because Task looks its picture up by
    /// them.
    /// </summary>
    const int GetDressed = 1, BrushTeeth = 6, EatBreakfast = 12;

    static readonly Color Morning = Color.Rgb(0xFFCF55);

    /// <summary>
    /// There is no back button to hide on this screen, hence the null. TimeTutorial also makes an
    /// exception for this kind when the pages have been read.
    /// </summary>
    public static TimeTutorial RoutineList() => Pages(TimeTutorial.ETutorial.RoutineList, previous: null,
        new("Three routines a day", "Swipe sideways to see your morning, afternoon and evening.", DayParts(), Mascot.Waving),
        new("Plan your day", "Tap the plus to add tasks. Tap the pencil to change them.", PlanButtons(), Mascot.Thinking, Morning),
        new("Ready, set, play!", "Tap the big task to start its timer and earn stars.", PlayableTask(), Mascot.Cheering, Morning));

    /// <summary>
    /// The button belongs to the screen. The tutorial only hides it, and shows it again after the
    /// last page. The chips are examples and do not follow the routine being edited.
    /// </summary>
    public static TimeTutorial EditRoutine(Button previous) => Pages(TimeTutorial.ETutorial.EditRoutine, previous,
        new("Put them in order", "Drag a task to move it. Tap its cross to take it out.",
            Row(Task(BrushTeeth), Icon(MaterialIconKind.SwapHorizontalBold, Theme.White, 72), Marked(Task(GetDressed), TaskLayout.Cross()))
                .Gap(24).Hug(),
            Mascot.Pointing, Theme.Purple),
        new("Set your times", "Tap the clock to choose when you start. Tap the minutes to say how long a task takes.",
            Column(Chip("07 : 30 AM", Tone.White, MaterialIconKind.Alarm), Chip("5 min", Tone.White, MaterialIconKind.TimerOutline))
                .Gap(24),
            Mascot.Thinking, Theme.Purple),
        new("Pick your days", "Choose the days for this routine. Then tap Save.", Days(), Mascot.Happy));

    /// <summary>
    /// The first page shows two tasks numbered in the order of tapping and a third without a mark,
    /// so that picked and unpicked can be compared.
    /// </summary>
    public static TimeTutorial AddTask(Button previous) => Pages(TimeTutorial.ETutorial.AddTask, previous,
        new("Pick your tasks", "Tap the tasks in the order that you want to do them.",
            Row(Picked(BrushTeeth, 1), Picked(GetDressed, 2), Task(EatBreakfast)).Gap(24).Hug(), Mascot.Searching, Theme.Lilac),
        new("Make your own", "Missing something? Make a task with your own name and picture.",
            Marked(Task(taskId: 25, size: 168), IconButton(MaterialIconKind.Plus, "", tone: Tone.Primary, size: 64)), Mascot.Thinking,
                Theme.Lilac),
        new("Help at home", "Works from your family show up here too. They earn stars or money.",
            Row(Picture("Image/_WorkImage/WorkImage_1").Size(168), Picture(Icons.Star).Size(80), Picture(Icons.Coin).Size(80)).Gap(24)
                .Hug(),
            Mascot.Cheering));

    /// <summary>
    /// Tutorial returns something that carries the component, so the component is fetched from it
    /// for the caller, who needs it to call ShowIfUnread.
    /// </summary>
    static TimeTutorial Pages(TimeTutorial.ETutorial kind, Button? previous, params TutorialPage[] pages) =>
        Tutorial(new TimeTutorial { m_ETutorial = kind, m_PreviousButton = previous }, pages).Get<TimeTutorial>();

    /// <summary>
    /// The names of the enum serve both as captions and as picture files under "Time/", so a
    /// renamed or added routine type needs a picture of that name.
    /// </summary>
    static Node DayParts() => Row(Enum.GetNames<ERoutineType>().Select(name =>
        Column(Picture($"Time/{name}").Size(136), Bold(name, 24)).Gap(8).Width(152))).Gap(8).Hug();

    static Node PlanButtons() => Row(
        IconButton(MaterialIconKind.PlusThick, "", tone: Tone.Primary, size: 136),
        IconButton(MaterialIconKind.Pencil, "", size: 136)).Gap(48).Hug();

    /// <summary>
    /// Imitates the play mark of the real card, but nothing is connected to it, so a tap on it
    /// starts no task.
    /// </summary>
    static Node PlayableTask() => Task(BrushTeeth, size: 208)
        .Holding(Circle(Theme.Pink, 80).Holding(Icon(MaterialIconKind.Play, Theme.White, 56)).At(Align.BottomRight, 16));

    /// <summary>
    /// The values come in numeric order from Sunday, 0, to Saturday, 6, so the two quiet discs
    /// stand at the ends of the row with the five accented ones between them.
    /// </summary>
    static Node Days() => Row(Enum.GetValues<DayOfWeek>().Select(day =>
    {
        var disc = BoardLayout.Day(day, out var letter, out _, size: 64).Named("Day");
        (disc.Color, letter.Color) = day is DayOfWeek.Saturday or DayOfWeek.Sunday ? Tone.Quiet : Tone.Accent;
        return disc.Node;
    })).Gap(6).Hug();

    static Node Task(int taskId, float size = 136)
    {
        // The catalogue must be loaded before SetTaskData searches it, and a tutorial may be built
        // before anything else has asked for it.
        GoogleDataControl.Instance.Initialize();
        var view = TaskLayout.View(size);
        // The id serves as task and image alike. The view has no name text, so the size flag has
        // no visible effect.
        view.SetTaskData(new() { TaskId = taskId, TaskImageId = taskId }, taskNameBigSize: false);
        return view;
    }

    static Node Picked(int taskId, int number) =>
        Marked(Task(taskId), Circle(Theme.Pink, 52).Holding(Label($"{number}").Tint(Theme.White)));

    /// <summary>
    /// Returns the task and not the mark, so the result can go straight into a row. The mark sits
    /// in the top right corner of the disc's box.
    /// </summary>
    static Node Marked(Node task, Node mark) => task.Holding(mark.At(Align.TopRight, 8, 8));
}
