using Nubo.App.MoneyScene;

namespace Nubo.App.MoneyPicker;

/// <summary>A day or a currency on offer, with a tick when it is the chosen one.</summary>
public sealed class PickerItem : Component
{
    public required Text txtItem;
    public required Image imgItem;
    public required Button btnItem;

    int mData;

    public int GetInt => mData;
    public CURRENCY GetCurrency => (CURRENCY)mData;

    public void Init(int value, string text, Action onPress)
    {
        (mData, txtItem.Value) = (value, text);
        btnItem.SetClickEvent(onPress);
    }

    public void SelectItem() => txtItem.Color = imgItem.Color = CommonScene.Constants.M_PURPLE;

    public void DeselectItem() => (txtItem.Color, imgItem.Color) = (Theme.Muted, Theme.White);
}
