namespace Nubo.App.MoneyScene;

/// <summary>
/// What a record does to the money. Its cost goes into or out of the account's balance; what a saving takes out of the balance goes
/// into the piggy bank, until the record that gives a goal back moves it out again.
/// </summary>
public static class MoneySigns
{
    /// <summary>1 when the record adds its cost to the balance, -1 when it takes it away, 0 for a kind the book does not know.</summary>
    public static int OnBalance(TRANSACTION kind, bool givesGoalBack) => kind switch
    {
        TRANSACTION.SPENDING => -1,
        TRANSACTION.EARNING => 1,
        TRANSACTION.SAVING => givesGoalBack ? 1 : -1,
        _ => 0,
    };

    /// <summary>What the piggy bank gains the balance loses, and the other way round; only savings reach it.</summary>
    public static int OnPiggyBank(TRANSACTION kind, bool givesGoalBack) =>
        kind == TRANSACTION.SAVING ? -OnBalance(kind, givesGoalBack) : 0;

    /// <summary>What a kind's records do where they land: spending and earning in the account, savings in the piggy bank.</summary>
    public static int OnOwnPot(TRANSACTION kind) =>
        kind == TRANSACTION.SAVING ? OnPiggyBank(kind, givesGoalBack: false) : OnBalance(kind, givesGoalBack: false);

    /// <summary>The sign that goes before an amount with that effect.</summary>
    public static string Text(int effect) => effect switch
    {
        > 0 => "+",
        < 0 => "-",
        _ => "",
    };
}
