/*
 * Offers the days 1 to 31 on a wheel, and passes the one selected there to the caller's action
 * when OK is pressed.
 */
namespace Nubo.App.MoneyScene;

/// <summary>A wheel with the days of a month.</summary>
public sealed class DayPickerPopup : BasePopup
{
    public required Button btnOK;
    public required MoneyPicker.PickerController mDayPicker;
    public required PickerWheel pickerScrollRect;

    int mDay => pickerScrollRect.SelectedItem!.Get<MoneyPicker.PickerItem>().GetInt;

    public override void Init()
    {
        base.Init();
        mDayPicker.Init(31, 1, isCurrency: false);
        // The answer is read from the wheel; the picker is told of each change so that its colours
        // follow.
        pickerScrollRect.SelectionChanged.Set(_ => mDayPicker.Choose(mDay));
    }

    public void Popup(Action<int>? action)
    {
        CloseThen(btnOK, () => action?.Invoke(mDay));
        OnPopupEvent.Invoke();
    }
}
