/*
 * Turns a start time in minutes since midnight into three wheel positions and back.
 * StartSetRoutineAlarm opens the sheet on the working copy's time, and EndSetAlarm either just
 * closes it or writes the new time to that copy and passes Close to the lobby. The two day methods
 * keep a separate list, in which None or EveryDay takes the place of single days.
 */
namespace Nubo.App;

/// <summary>The three wheels that set when the edited routine starts.</summary>
public sealed class RoutineAlarmScrollControl : LobbyPanel
{
    const int Noon = 720;

    public required Text m_RoutineTypeText;
    public required PickerWheel m_HourPickerScrollRect;
    public required PickerWheel m_MinPickerScrollRect;
    public required PickerWheel m_AmPmPickerScrollRect;

    public List<EDayOfWeekType> m_AlarmDayOfWeekType { get; private set; } = [];

    public void StartSetRoutineAlarm()
    {
        // The working copy's: opening on the saved time, "Done" would quietly undo a time set a moment ago.
        var routine = m_TimeLobbySceneManager.TempRoutineData;
        var minute = routine.AlarmOrDefault();
        Node.Active = true;
        m_RoutineTypeText.Value = routine.RoutineType.ToString();

        // The hour wheel runs from 1 to 12, so hour 0 is its last item.
        m_HourPickerScrollRect.ScrollTo((minute / 60 + 11) % 12);
        m_MinPickerScrollRect.ScrollTo(minute % 60);
        m_AmPmPickerScrollRect.ScrollTo(minute / Noon);
    }

    public void EndSetAlarm(bool isChange)
    {
        if (!isChange)
        {
            Close();
            return;
        }

        NuboGeneral.PlayButtonClickSound();
        // For 1:05 PM the wheels stand at 0, 5 and 1, which gives hour 1 and 720 + 60 + 5 = 785.
        // Position 11, the "12", wraps to hour 0, so 12:00 AM is 0 and 12:00 PM is 720.
        var hour = (m_HourPickerScrollRect.SelectedIndex + 1) % 12;
        m_TimeLobbySceneManager.TempRoutineData.AlarmTime =
            m_AmPmPickerScrollRect.SelectedIndex * Noon + hour * 60 + m_MinPickerScrollRect.SelectedIndex;
        m_TimeLobbySceneManager.EndSetRoutineAlarm(Close);
    }

    /// <summary>
    /// Six listed days and one more become EveryDay alone, and the first day replaces None.
    /// </summary>
    public void AddDayOfWeekList(EDayOfWeekType day) => m_AlarmDayOfWeekType = m_AlarmDayOfWeekType switch
    {
        [EDayOfWeekType.EveryDay, ..] and var all => all,
        [EDayOfWeekType.None, ..] => [day],
        { Count: >= 6 } => [EDayOfWeekType.EveryDay],
        var days => [.. days, day],
    };

    public void RemoveDayOfWeekList(EDayOfWeekType day)
    {
        if (m_AlarmDayOfWeekType is [EDayOfWeekType.None, ..])
            return;
        // EveryDay is spelled out first, so that removing Tuesday leaves the other six. The filter
        // needs None and EveryDay to come after Sunday in the enum.
        if (m_AlarmDayOfWeekType is [EDayOfWeekType.EveryDay, ..])
            m_AlarmDayOfWeekType = [.. Enum.GetValues<EDayOfWeekType>().Where(weekday => weekday <= EDayOfWeekType.Sunday)];

        m_AlarmDayOfWeekType.Remove(day);
        if (m_AlarmDayOfWeekType.Count == 0)
            m_AlarmDayOfWeekType.Add(EDayOfWeekType.None);
    }
}
