/*
 * Shows one weekday and reports presses through the action given to Init. It does not track
 * selection itself: a press only runs that action, and the owner calls SelectItem or DeSelectItem
 * on each item.
 */
namespace Nubo.App.MoneyScene;

/// <summary>A weekday as a round, one-letter button.</summary>
public sealed class DayOfWeekItem : Component
{
    public required Text txt;
    public required Image img;
    public required Button btn;

    DayOfWeek mDayOfWeek;

    public DayOfWeek GetDayOfWeek => mDayOfWeek;

    public static DayOfWeekItem Create()
    {
        var disc = Circle(Theme.Purple, 80);
        var item = Stack(disc, Kit.Label().As(out var letter)).Height(Theme.TouchSize).Grow();
        return item.Add(new DayOfWeekItem { txt = letter, img = disc, btn = item.Add(new Button()) });
    }

    public void Init(DayOfWeek day, Action onPress)
    {
        mDayOfWeek = day;
        // The first letter of the English enum name, so Tuesday and Thursday both show "T".
        txt.Value = day.ToString()[..1];
        btn.SetClickEvent(onPress);
    }

    public void SelectItem() => (img.Color, txt.Color) = (Theme.Purple, CommonScene.Constants.M_WHITE);

    public void DeSelectItem() => (img.Color, txt.Color) = (Theme.Purple.WithAlpha(1 / 255f), CommonScene.Constants.M_PURPLE);
}
