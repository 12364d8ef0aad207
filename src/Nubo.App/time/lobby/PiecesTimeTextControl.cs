namespace Nubo.App;

/// <summary>A routine's start and its expected end, each with an icon.</summary>
public sealed class PiecesTimeTextControl : Component
{
    public required Text m_StartTimeText;
    public required Image m_StartTimeImage;
    public bool m_BIsAMPM_CheckIn = true;
    public required Text m_EndTimeText;
    public required Image m_EndTimeImage;
    public bool m_BIsAMPM_CheckOut = true;

    /// <summary>
    /// The end that was shown last, as a universal time: moved by a span, it stays right on a day when the clocks change.
    /// </summary>
    public DateTime CheckOutDateTime { get; set; }

    public void SetCheckInText(DateTime time) => m_StartTimeText.Value = Format(time, m_BIsAMPM_CheckIn);

    /// <param name="time">A universal time, or a time of the local clock.</param>
    public void SetCheckOutText(DateTime time)
    {
        CheckOutDateTime = time.Kind == DateTimeKind.Utc ? time : Clock.ToUtc(time);
        m_EndTimeText.Value = Format(Clock.ToLocal(CheckOutDateTime), m_BIsAMPM_CheckOut);
    }

    public void SetAlarmTimeColor(bool overTime) =>
        m_StartTimeImage.Color = m_EndTimeImage.Color = overTime ? Constants.PinkColorType : Constants.BlueColorType;

    /// <summary>Shows when a routine is due, and when it ends if every task takes its planned minutes.</summary>
    public void ShowPlan(RoutineData routine)
    {
        var start = Clock.Today.AddMinutes(routine.AlarmOrDefault());
        SetCheckInText(start);
        SetCheckOutText(Clock.ToUtc(start).AddMinutes(routine.TaskDataList.Sum(task => task.TaskTime)));
    }

    static string Format(DateTime time, bool twelveHours) => twelveHours ? $"{time:hh} : {time:mm} {time:tt}" : $"{time:HH} : {time:mm} ";
}
