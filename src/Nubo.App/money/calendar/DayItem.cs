/*
 * Holds the day, look and press action of a cell that is reused from month to month.
 * CalendarController blanks all cells with BeforeInit, gives the month's days to some with Init,
 * then sets ring, state and colours in its Draw. Init alone leaves a cell disabled.
 */
namespace Nubo.App.MoneyScene;

/// <summary>One cell of the calendar.</summary>
public sealed class DayItem : Component
{
    /// <summary>Days that can't be chosen: quieter than the others, but still easy to read on white.</summary>
    static readonly Color gray = Color.Rgb(0x8A869A);
    static readonly Color red = Color.Rgb(0xFF0000);
    static readonly Color blue = Color.Rgb(0x0000FF);

    public required Text txtDay;
    public required Image imgBg;
    public required Image imgToday;
    public required Button btnItem;

    DateTime mDate;
    DayOfWeek mDow;

    public DateTime GetDate => mDate;
    public DayOfWeek GetDow => mDow;

    /// <summary>Makes the cell blank.</summary>
    public void BeforeInit()
    {
        (mDate, txtDay.Value) = (default, "");
        btnItem.SetClickEvent(null);
        DisableItem();
        NotTodayItem();
    }

    public void Init(DateTime date, DayOfWeek dow, Action onPress)
    {
        (mDate, mDow, txtDay.Value) = (date, dow, $"{date.Day}");
        btnItem.SetClickEvent(onPress);
    }

    public void SelectItem() => Paint(Theme.Pink, Color.White);

    /// <summary>
    /// Needs the weekday from Init, since the ink depends on it.
    /// </summary>
    public void DeselectItem() => Paint(Color.White, mDow switch
    {
        DayOfWeek.Sunday => red,
        DayOfWeek.Saturday => blue,
        _ => Color.Black,
    });

    public void AbleItem() => btnItem.Interactable = true;

    /// <summary>
    /// Grey replaces the weekday colour too, so a select or deselect afterwards would paint over
    /// it.
    /// </summary>
    public void DisableItem()
    {
        btnItem.Interactable = false;
        Paint(Color.White, gray);
    }

    public void TodayItem() => imgToday.Node.Active = true;

    public void NotTodayItem() => imgToday.Node.Active = false;

    void Paint(Color ground, Color ink) => (imgBg.Color, txtDay.Color) = (ground, ink);
}
