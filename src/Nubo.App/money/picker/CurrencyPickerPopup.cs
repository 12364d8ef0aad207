/*
 * Lets the user pick a currency in a PickerController, and saves it to the book only when OK is
 * pressed.
 */
namespace Nubo.App.MoneyScene;

/// <summary>Chooses and stores the book's currency.</summary>
public sealed class CurrencyPickerPopup : BasePopup
{
    public required Button btnOK;
    public required MoneyPicker.PickerController mCurrencyPicker;

    static DataManager.Data Book => DataManager.Data.Instance;

    public override void Init()
    {
        base.Init();
        mCurrencyPicker.Init((int)CURRENCY.END, (int)Book.Currency, isCurrency: true);
    }

    public void Popup(Action? action)
    {
        // Starts again from the saved currency, so a choice that was left without OK is forgotten.
        mCurrencyPicker.Choose((int)Book.Currency);
        CloseThen(btnOK, () =>
        {
            Book.SaveCurrency((CURRENCY)mCurrencyPicker.GetSelectInt);
            action?.Invoke();
        });
        OnPopupEvent.Invoke();
    }
}
