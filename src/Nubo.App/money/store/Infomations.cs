/*
 * Maps the money enums to the texts and colours that stand for them. Each switch ends in a
 * fallback, so an unlisted value still gives a result: "None", the dollar sign or the saving
 * colours.
 */
namespace Nubo.App.MoneyScene;

/// <summary>How the money screens write and colour kinds and currencies.</summary>
public static class Infomations
{
    public static string GetSmallCharacterTransaction(TRANSACTION kind) => kind switch
    {
        TRANSACTION.SPENDING => "Spending",
        TRANSACTION.EARNING => "Earning",
        TRANSACTION.SAVING => "Saving",
        _ => "None",
    };

    /// <summary>
    /// A saving is judged by the piggy bank it fills, so it gets "+" although it lowers the
    /// balance.
    /// </summary>
    public static string GetSign(TRANSACTION kind) => MoneySigns.Text(MoneySigns.OnOwnPot(kind));

    public static string GetCurrencyString(CURRENCY currency) => currency switch
    {
        CURRENCY.Won => "₩",
        CURRENCY.Euro => "€",
        CURRENCY.Pound => "£",
        CURRENCY.Yen => "¥",
        CURRENCY.Ruble => "₽",
        CURRENCY.Lira => "₤",
        CURRENCY.Rupee => "₹",
        CURRENCY.SwissFranc => "CHF",
        CURRENCY.ZAR => "R",
        _ => "$",
    };

    /// <summary>Ranks count from 1 and go round the kind's six colours.</summary>
    public static Color GetRankingColor(TRANSACTION kind, int rank)
    {
        var colors = kind switch
        {
            TRANSACTION.SPENDING => CommonScene.Constants.mSpendingColor,
            TRANSACTION.EARNING => CommonScene.Constants.mEarningColor,
            _ => CommonScene.Constants.mSavingColor,
        };
        // Rank 1 gives (1 + 5) % 6 = 0, rank 6 gives 5, and rank 7 starts again at 0.
        return colors[(rank + 5) % 6];
    }
}
