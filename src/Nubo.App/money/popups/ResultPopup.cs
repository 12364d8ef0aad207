/*
 * Shows an amount with its sign and currency, and adds the stars through Open in TimedPopup, which
 * also closes the popup after a while.
 */
namespace Nubo.App.MoneyScene;

/// <summary>Celebrates an amount, and gives stars for it.</summary>
public sealed class ResultPopup : TimedPopup
{
    public required Text txtSign;
    public required Text txtCurrency;
    public required Text txtNumber;

    public void Popup(string title, string sign, string amount, string message, int stars, Color background, Sprite? sprite, Action? action)
    {
        (txtSign.Value, txtCurrency.Value, txtNumber.Value, txtStar.Value) = (sign, Amounts.Symbol, amount, $"+ {stars}");
        // Only the width counts here: a picture 1200 wide is shown at 400, one 1000 wide at 500.
        imgNubo.Strike(sprite, sprite?.Size.X > LargePicture ? 1 / 3f : 0.5f);
        Open(title, message, stars, background, action);
    }
}
