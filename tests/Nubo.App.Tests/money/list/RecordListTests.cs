/*
 * Checks, for both the Account and Savings views, that the record list scrolls far enough for its
 * bottom amount to clear the plus button.
 */
using Nubo.App.MoneyScene;
using static Nubo.App.Tests.MoneyTest;
using static Nubo.Testing.MoneyBookSteps;

namespace Nubo.App.Tests;

public class RecordListTests
{
    [Theory]
    [InlineData("Account")]
    [InlineData("Savings")]
    public void Scrolled_to_its_end_the_list_shows_its_last_amount_above_the_plus_button(string view)
    {
        using var mia = Mia().WithRecords(Enumerable.Range(1, 12).Select(n => Saved(n, goal: -1, order: n))).AtHomeWithMoney();
        if (view == "Savings")
            mia.Tap("Savings").Settle();

        // Single throws unless exactly one list is shown, so a list left visible by the other view
        // fails here. Position 0 is the bottom end.
        mia.Do(() => Scenes.FindAll<TransactionController>().Single(list => list.Node.IsShown).mScrollRect.VerticalPosition = 0).Settle();

        var (amount, plus) = mia.Read(() =>
        {
            var rows = Scenes.FindAll<TransactionItem>().Where(row => row.Node.IsShown);
            // World Y grows upwards, so the smallest Min.Y belongs to the bottom row.
            var lowest = rows.MinBy(row => row.Node.WorldRect.Min.Y)!;
            return (lowest.txtCost.Node.WorldRect, Scenes.FindAll<PlusButton>().Single(button => button.Node.IsShown).Node.WorldRect);
        });
        Assert.True(amount.Min.Y >= plus.Max.Y, $"The last amount reaches down to {amount.Min.Y}, the plus button up to {plus.Max.Y}.");
    }
}
