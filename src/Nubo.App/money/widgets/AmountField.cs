using System.Globalization;

namespace Nubo.App.MoneyScene;

/// <summary>A field for an amount of money. Like the number pad, it takes only what the book can hold as it was typed.</summary>
public sealed class AmountField : InputField
{
    string accepted = "";

    AmountField()
    {
        (Mode, CharacterLimit) = (InputMode.Decimal, NumberPad.MaxLength);
        EditBegan.Wire(() => Value = Amount == 0 ? "" : Value);
        Changed.Wire(text => Value = accepted = IsFocused && !Amounts.CanHold(text) ? accepted : text);
        EditEnded.Wire(_ => Amount = Amount);
    }

    /// <summary>The field takes a point as its decimal mark in every culture.</summary>
    public float Amount
    {
        get => Amounts.Round(Amounts.Parse(Value));
        set => Value = Amounts.Exact(value).ToString("0.##", CultureInfo.InvariantCulture);
    }

    /// <summary>The field behind a currency sign.</summary>
    public static Node WithCurrency(out Text currency, out AmountField field)
    {
        field = Kit.Field(new AmountField(), "Amount").Grow();
        (field.FontSize, field.Weight) = (40, FontWeight.ExtraBold);
        return Row(currency = Kit.Bold("", 48).Tint(Theme.Purple).MinSize(width: 48), field).Gap(16);
    }
}
