namespace Nubo.App;

/// <summary>
/// The pages that explain one of the time screens, until they have been read to the end. Lay them out with <see cref="Kit.Tutorial"/>.
/// </summary>
public sealed class TimeTutorial : PagedTutorial
{
    public required ETutorial m_ETutorial;

    /// <summary>The screen's back button, which is hidden while the tutorial shows.</summary>
    public Button? m_PreviousButton;

    public enum ETutorial { RoutineList, EditRoutine, AddTask, TimePlay }

    public static string PreferenceOf(ETutorial kind) => PlayerPreferences.Key(kind switch
    {
        ETutorial.RoutineList => "RoutineListTutorial",
        ETutorial.EditRoutine => "EditRoutineTutorial",
        ETutorial.AddTask => "AddTaskTutorial",
        _ => "TimePlayTutorial",
    });

    public void ShowIfUnread()
    {
        if (Prefs.GetInt(PreferenceOf(m_ETutorial)) != 0)
            return;

        m_PreviousButton.SafeSetActive(false);
        Node.Active = true;
        Init();
    }

    protected override void OnReadToEnd()
    {
        Prefs.SetInt(PreferenceOf(m_ETutorial), 1);
        if (m_ETutorial != ETutorial.RoutineList)
            m_PreviousButton.SafeSetActive(true);
    }
}
