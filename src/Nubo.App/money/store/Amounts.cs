using System.Globalization;

namespace Nubo.App.MoneyScene;

/// <summary>Amounts are floats in the files, but mean whole cents.</summary>
public static class Amounts
{
    /// <summary>From here on, neighbouring floats lie more than a cent apart.</summary>
    const float Coarse = 131_072;

    /// <summary>The amount that a float stands for: 999999.9 is held as 999999.875, but typed and stored as the former.</summary>
    public static double Exact(float amount) => Math.Abs(amount) < Coarse || float.IsInteger(amount)
        ? Cents(amount) / 100
        : double.Parse(amount.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    /// <summary>Whether the book can hold a typed amount just as it is. A fraction of a cent or 99999999 would be changed.</summary>
    public static bool CanHold(string typed) =>
        !double.TryParse(typed, CultureInfo.InvariantCulture, out var amount) || Exact((float)amount) == amount;

    /// <summary>Rounds to cents. Do so before an amount or a sum is compared or shown.</summary>
    public static float Round(double amount) => (float)(Cents(amount) / 100);

    /// <summary>Adds up whole cents, so that a long book gathers no rounding error.</summary>
    public static double Sum(IEnumerable<TransactionData> records) => records.Sum(record => Cents(Exact(record.cost))) / 100;

    /// <summary>What the records do to the account's balance together, in whole cents as <see cref="Sum"/>.</summary>
    public static double Net(IEnumerable<TransactionData> records) =>
        records.Sum(record => record.OnBalance * Cents(Exact(record.cost))) / 100;

    /// <summary>The sign of the book's currency.</summary>
    public static string Symbol => Infomations.GetCurrencyString(DataManager.Data.Instance.Currency);

    /// <summary>An amount as plain number text, with at most two decimals and never an exponent.</summary>
    public static string Show(double amount, string format = "0.##") => (Cents(amount) / 100).ToString(format);

    public static string Show(float amount) => Show(Exact(amount));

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
