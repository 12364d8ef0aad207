/*
 * Builds the day and currency sheets. Each puts a PickerController on the node that is to hold its
 * items, with Day or Currency as the factory that the controller calls once per value, and hands
 * the controller to its popup. Item ties a row's text, tick and button into a PickerItem.
 */
using Nubo.App.MoneyPicker;

namespace Nubo.App.MoneyScene;

static class PickerLayout
{
    public static DayPickerPopup Days()
    {
        var (wheel, ok) = (Kit.Wheel("Day"), Kit.PrimaryButton("OK"));
        var days = wheel.Content.Add(new MoneyPicker.PickerController { mDummyPickerItem = Day });
        return PopupsLayout.Sheet(
            new DayPickerPopup { btnOK = ok, mDayPicker = days, pickerScrollRect = wheel },
            Kit.Heading("Which day of the month?"), Kit.Wheels(wheel), ok);
    }

    public static CurrencyPickerPopup Currencies()
    {
        var ok = Kit.PrimaryButton("OK");
        var currencies = Grid(2, Theme.TouchSize, 16).Add(new MoneyPicker.PickerController { mDummyPickerItem = Currency });
        return PopupsLayout.Sheet(
            new CurrencyPickerPopup { btnOK = ok, mCurrencyPicker = currencies },
            Kit.Heading("Which money do you use?"), currencies, ok);
    }

    static PickerItem Day() => Item(Stack(Kit.Bold("", 40).As(out var day), Tick().At(Align.Right, -32).As(out var tick)), day, tick);

    static PickerItem Currency()
    {
        var row = Row(Kit.Label().Left().Grow().As(out var name), Tick().As(out var tick)).Pad(24, 0, 16, 0).Background(Theme.White, 28);
        // Get finds the image that Background has just put on the row.
        row.Get<Image>().Border = new(Theme.Lilac, 3);
        return Item(row, name, tick);
    }

    /// <summary>
    /// White is also the colour of an unchosen tick; PickerItem tints it when its value is chosen.
    /// </summary>
    static Image Tick() => Kit.Icon(MaterialIconKind.CheckCircle, Theme.White, 44);

    static PickerItem Item(Node node, Text text, Image tick) =>
        node.Add(new PickerItem { txtItem = text, imgItem = tick, btnItem = node.Add(new Button()) });
}
