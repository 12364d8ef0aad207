/*
 * Sets up the calendar for a mode and a starting day, and hands the chosen day to the caller when
 * OK is pressed. If no cell was pressed, that is the day CalendarController.Init settled on.
 */
namespace Nubo.App.MoneyScene;

/// <summary>Picks the day of a record or the due day of a goal.</summary>
public sealed class CalendarPopup : BasePopup
{
    const int StarsForMoreTime = 10;

    public required Button btnOk;
    public required CalendarController mCalendarController;

    CALENDAR mCalendar;

    DateTime mDate => mCalendarController.GetDate;

    public void Popup(CALENDAR mode, DateTime date, Action<DateTime>? action, string? reason = null)
    {
        mCalendarController.Init(mCalendar = mode, date);
        CloseThen(btnOk, () =>
        {
            // Moving a due day brings up the star notice first; the action then runs without
            // waiting for an answer to it.
            if (mCalendar == CALENDAR.CHANGE_DATE)
            {
                PopupManager.Instance.PopNotice(
                    NOTICE.FAIL, "HaHaHa", "I am stealing your stars!", StarsForMoreTime,
                    NoticePopup.Violet, MoneyMascot.Pose("Fail"), null, reason: reason);
            }
            action?.Invoke(mDate);
        });
        OnPopupEvent.Invoke();
    }
}
