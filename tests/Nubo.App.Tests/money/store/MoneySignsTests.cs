/*
 * Pins down how each kind of record changes the balance and the piggy bank, and which sign it
 * shows.
 */
using Nubo.App.MoneyScene;

namespace Nubo.App.Tests;

public class MoneySignsTests
{
    [Theory]
    [InlineData(TRANSACTION.SPENDING, false, -1, 0, "-")]
    [InlineData(TRANSACTION.EARNING, false, 1, 0, "+")]
    [InlineData(TRANSACTION.SAVING, false, -1, 1, "+")]
    [InlineData(TRANSACTION.SAVING, true, 1, -1, "+")]
    [InlineData(TRANSACTION.NONE, false, 0, 0, "")]
    public void Each_kind_of_record_moves_its_cost_into_or_out_of_the_balance_and_the_piggy_bank(
        TRANSACTION kind, bool givesGoalBack, int onBalance, int onPiggyBank, string sign)
    {
        var category = givesGoalBack ? CategoryData.BREAK_THE_SAVING : CategoryData.SAVING;
        var record = new TransactionData { cost = 30.1f, transactionKind = kind, categoryHash = category.Hash };

        Assert.Equal((onBalance, onPiggyBank), (record.OnBalance, record.OnPiggyBank));
        // Widened to double, 30.1f is about 30.10000038, so nine decimals hold only if Net works
        // in whole cents.
        Assert.Equal(onBalance * 30.1, Amounts.Net([record, record with { cost = 0 }]), precision: 9);
        Assert.Equal(sign, Infomations.GetSign(kind));
    }
}
