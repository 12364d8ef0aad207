/*
 * Builds the sheet for a task's minutes and the one for a routine's start time. Each method first
 * makes the control with its wheels, then lays those same objects out in a hidden sheet and adds
 * the control to it. Both get their heading row from Top. A wheel deals in positions from 0, so
 * the order of its items decides what a position means.
 */
using static Nubo.App.Kit;

namespace Nubo.App;

/// <summary>The two sheets of wheels in the time lobby.</summary>
public static class PickerLayout
{
    public static TaskTimerScrollControl Minutes(TimeLobbySceneManager lobby)
    {
        var picker = new TaskTimerScrollControl
        {
            m_TimeLobbySceneManager = lobby,
            m_FinishSetting = PrimaryButton("Done"),
            m_TimerPickerScrollRect =
                Wheel("Task minutes", Enumerable.Range(1, TaskTimerScrollControl.MostMinutes).Select(number => $"{number}")),
            m_TaskImageData = TaskLayout.View(144),
        };
        var preview = picker.m_TaskImageData;
        preview.Node.Get<Image>().Color = Tone.Violet.Ground;
        // Top places this text beside the picture, so the field points to a text outside the
        // view's own node.
        preview.m_TaskNameText = Bold("", 36).Left().Lines(2);

        return Sheet(picker.Close,
                Top(picker, preview, preview.m_TaskNameText, "How long does it take?"),
                Wheels(picker.m_TimerPickerScrollRect).Holding(Bold("min", 34).Tint(Theme.Purple).At(Align.Center, x: 96).Floating()),
                picker.m_FinishSetting)
            .Hidden().Add(picker);
    }

    public static RoutineAlarmScrollControl Alarm(TimeLobbySceneManager lobby)
    {
        // RoutineAlarmScrollControl calculates with these exact ranges: hour position 0 is "1",
        // minute position 5 is "05", and AM must come before PM.
        var picker = new RoutineAlarmScrollControl
        {
            m_TimeLobbySceneManager = lobby,
            m_RoutineTypeText = Heading().Left(),
            m_HourPickerScrollRect = Wheel("Hour", Enumerable.Range(1, 12).Select(hour => $"{hour}")),
            m_MinPickerScrollRect = Wheel("Minute", Enumerable.Range(0, 60).Select(minute => $"{minute:00}")),
            m_AmPmPickerScrollRect = Wheel("AM or PM", "AM", "PM"),
        };
        return Sheet(picker.Close,
                Top(picker, Picture("Time/Clock").Size(128), picker.m_RoutineTypeText, "When do you start?"),
                Wheels(picker.m_HourPickerScrollRect, Bold(":", 44).Tint(Theme.Purple), picker.m_MinPickerScrollRect,
                    picker.m_AmPmPickerScrollRect),
                PrimaryButton("Done", () => picker.EndSetAlarm(isChange: true)))
            .Hidden().Add(picker);
    }

    /// <summary>
    /// Delegates joined with + run in order, so the click sounds before the sheet closes.
    /// </summary>
    static Node Top(LobbyPanel picker, Node picture, Text title, string question) => Row(
        picture,
        Column(title, Body(question).Left()).AlignItems(Align.Left).Grow(),
        CloseButton((Action)NuboGeneral.PlayButtonClickSound + picker.Close)).Gap(24);
}
