using System.Globalization;

namespace Nubo.App.MoneyScene;

/// <summary>Amounts are floats in the files, but mean whole cents.</summary>
public static class Amounts
{
    /// <summary>Rounds to cents. Do so before an amount or a sum is compared or shown.</summary>
    public static float Round(double amount) => (float)(Cents(amount) / 100);

    /// <summary>Adds up whole cents, so that a long book gathers no rounding error.</summary>
    public static double Sum(IEnumerable<TransactionData> records) => records.Sum(record => Cents(record.cost)) / 100;

    /// <summary>The sign of the book's currency.</summary>
    public static string Symbol => Infomations.GetCurrencyString(DataManager.Data.Instance.Currency);

    /// <summary>An amount as plain number text, with at most two decimals and never an exponent.</summary>
    public static string Show(double amount, string format = "0.##") => (Cents(amount) / 100).ToString(format);

    /// <summary>The stored text of a goal's target or an allowance.</summary>
    public static string ToText(float amount) => amount.ToString();

    /// <summary>Reads such a text, whatever decimal mark the device that wrote it used; 0 when it is no number.</summary>
    public static float Parse(string? text)
    {
        var plain = text?.Replace(',', '.').Replace('٫', '.');
        var isNumber = float.TryParse(plain, NumberStyles.Float, CultureInfo.InvariantCulture, out var amount);
        return isNumber && float.IsFinite(amount) ? amount : 0;
    }

    // Adding zero turns a negative zero, which prints as "-0", into a plain one.
    static double Cents(double amount) => Math.Round(amount * 100, MidpointRounding.AwayFromZero) + 0.0;
}
