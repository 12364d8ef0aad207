/*
 * Makes one item for each value on offer and colours the chosen one. Init fills the list through
 * the mDummyPickerItem factory and connects each item's press to Choose, which stores the value
 * and has UpdateUI repaint the items. A popup can then read the choice from GetSelectInt.
 */
using Nubo.App.MoneyScene;

namespace Nubo.App.MoneyPicker;

/// <summary>Fills its node with numbers or currencies, and keeps one of them chosen.</summary>
public sealed class PickerController : Component
{
    public required Func<PickerItem> mDummyPickerItem;

    readonly List<PickerItem> mListPickerItem = [];
    int mSelectInt;

    public int GetSelectInt => mSelectInt;

    /// <summary>Offers the values from 1 to <paramref name="count"/>.</summary>
    public void Init(int count, int initial, bool isCurrency)
    {
        // The END marker is no currency to offer: with END as the count, the values run from 1 to
        // END - 1.
        foreach (var value in Enumerable.Range(1, count).Where(value => !isCurrency || value != (int)CURRENCY.END))
        {
            var item = Node.AddChild(mDummyPickerItem().Named($"Picker_{value}"));
            var text = isCurrency ? $"{Infomations.GetCurrencyString((CURRENCY)value)} {(CURRENCY)value}" : $"{value}";
            item.Init(value, text, () => Choose(value));
            mListPickerItem.Add(item);
        }
        Choose(initial);
    }

    public void Choose(int value)
    {
        mSelectInt = value;
        UpdateUI();
    }

    public void UpdateUI()
    {
        foreach (var item in mListPickerItem)
        {
            if (item.GetInt == mSelectInt)
                item.SelectItem();
            else
                item.DeselectItem();
        }
    }
}
