/*
 * Plays through the day on which a saving goal falls due: it is reached, given more time or
 * stopped, and later its records are deleted. ShortOnTheDueDay prepares a goal that is not reached
 * and waits for the question that opens with the scene; the tests then answer the dialogs in turn.
 * Each checks the balance together with the stars, since every answer moves savings, stars or
 * both.
 */
using Nubo.App.MoneyScene;
using static Nubo.App.Tests.MoneyTest;
using static Nubo.Testing.MoneyBookSteps;
using Book = Nubo.App.MoneyScene.DataManager.Data;

namespace Nubo.App.Tests;

public class GoalCheckTests
{
    /// <summary>
    /// 30 of 90 is saved, so the goal is missed by 60, and 100 - 30 leaves a balance of 70.
    /// </summary>
    static Device ShortOnTheDueDay() =>
        Mia().WithGoal("Bike", 90, dueInDays: 0).WithRecords(Earned(100, 5), Saved(30, 4)).AtHomeWithMoney().WaitFor("Goal D-Day");

    [Fact]
    public void A_goal_reached_on_its_due_day_is_rewarded_once_and_its_savings_come_back()
    {
        // As floats, 0.1 and 2.1 add up to about 2.1999999, just under the float 2.2. The goal
        // must count as reached all the same.
        using var mia = Mia().WithGoal("Stickers", 2.2f, dueInDays: 0).WithRecords(Earned(10, 5), Saved(0.1f, 4), Saved(2.1f, 3, order: 2));
        // Entering again before the answer has to bring the same message back. The savings stay
        // put until then: 10 - 2.2 = 7.8.
        mia.AtHomeWithMoney().WaitFor("You made it!").AtHomeWithMoney().WaitFor("You made it!");
        Assert.Equal("$7.8", mia.ShownBalance);

        mia.Confirm("OK!").Confirm("Check it out!");

        Assert.Equal(("$10", false), (mia.ShownBalance, mia.Wait(0.5).Sees("Dialog")));
        // Giving the savings back is scored as one saving record. The two savings loaded
        // beforehand bring no stars.
        Assert.Equal(StarsFor("Achieve the Saving Goal", "Record a Saving transaction"), mia.StarsGained());
        Assert.Equal("Finished the Saving Goal \n: Stickers", mia.Data.FeedData.Data.Single().Message);
    }

    [Fact]
    public void A_goal_that_gets_more_time_keeps_its_savings()
    {
        using var mia = ShortOnTheDueDay();

        // Back must not dismiss the question, so "Keep it" can still be confirmed after it.
        mia.Back().Confirm("Keep it").WaitFor("Make a new plan!");
        // A long answer takes the room it needs, so that it is written as large as the short one beside it.
        var popup = mia.Get<ShortNoticePopup>();
        var answers = mia.Read(() => new[] { popup.btn1, popup.btn2 }.Select(answer => (answer.Caption.PreferredWidth, answer.Caption.Node.Width)).ToList());
        Assert.All(answers, answer => Assert.True(answer.PreferredWidth <= answer.Width + 1, $"{answer.PreferredWidth} > {answer.Width}"));

        mia.Confirm("Change the date").Tap("17").Tap("OK").WaitFor("HaHaHa").WaitFor("My money");

        Assert.Equal(("17/Mar/2026", false), (Book.Instance.SavingGoals[0].endDate, Book.Instance.SavingGoals[0].isEnd));
        // The 30 stays in the piggy bank, so the balance remains 70, and the new date costs ten
        // stars.
        Assert.Equal(("$70", -10), (mia.ShownBalance, mia.StarsGained()));
        Assert.False(mia.AtHomeWithMoney().Wait(0.5).Sees("Goal D-Day"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stopped_goal_gives_its_savings_back(bool onSecondThought)
    {
        using var mia = ShortOnTheDueDay();
        if (onSecondThought)
            mia.Confirm("Keep it");

        mia.Confirm("Stop").WaitFor("You’ll do better next time").Confirm("Later").Tap("Account");

        Assert.Equal(("$100", true), (mia.ShownBalance, Book.Instance.SavingGoals[0].isEnd));
        // Both ways cost 50 stars and earn those for the record that gives the 30 back. Stopping
        // after "Keep it" also counts "Stop the Goal", and it leaves no card in the feed.
        Assert.Equal(-50 + StarsFor("Record a Saving transaction") + (onSecondThought ? StarsFor("Stop the Goal") : 0), mia.StarsGained());
        Assert.Equal(
            onSecondThought ? [] : ["Failed to complete the Saving Goal\n: Bike"],
            mia.Data.FeedData.Data.Select(card => card.Message));
    }

    [Fact]
    public void The_savings_of_an_ended_goal_go_only_all_together_for_ten_stars()
    {
        using var mia = Mia().WithGoal("Bike", 90, dueInDays: -1, ended: true)
            .WithRecords(Earned(100, 5), Saved(10, 4), Saved(20, 3, order: 2), GivenBack(30, 1)).AtHomeWithMoney();

        // The wait gives the row time to open, so that a missing "Delete" is not just a late one.
        Assert.False(mia.Tap("Saving2").Wait(0.6).Sees("Delete"));
        // "Edit" on this row leads nowhere: the account with "My money" is still showing.
        Assert.True(mia.Tap("Empty Piggy").Tap("Edit").Sees("My money"));
        mia.Tap("Delete").WaitFor("delete your goal and lose 10 stars.").Confirm("Delete");

        // The goal's three records go together. They add up to -10 - 20 + 30 = 0, so the balance
        // stays at 100 and the one earning remains.
        Assert.Equal(("$100", -10), (mia.ShownBalance, mia.StarsGained()));
        Assert.Equal((1, 0), (Book.Instance.Transactions.Count, Book.Instance.SavingGoals.Count));
    }
}
