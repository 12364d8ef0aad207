/*
 * Checks that the back key undoes navigation one screen at a time and does not abandon a save
 * under way. The constructor signs Ana in with one child, and xUnit builds a new instance for each
 * case, so no case inherits another's open screens.
 */
namespace Nubo.App.Tests;

public sealed class LobbyBackKeyTests : IDisposable
{
    readonly Device ana = Device.Fresh();

    public LobbyBackKeyTests() =>
        ana.SignIn(new TestAccount(ana.Household, "Ana", parent: true).Settled().WithFamily("Lees", new TestAccount(ana.Household, "Mia")));

    public void Dispose() => ana.Dispose();

    /// <summary>Taps its way in, and expects the back key to lead past these sights, one for each press, and then home.</summary>
    [Theory]
    [InlineData("Works, Add work, Make a work, Work picture", "Assign to, Pick a work, No works yet")]
    [InlineData("Works, Add work, Make a work, Assign to", "Name of the work, Pick a work, No works yet")]
    [InlineData("Works, Report, Choose a member", "Tasks done")]
    [InlineData("Family, Delete this family", "2 members now")]
    [InlineData("Family, Chat", "2 members now")]
    [InlineData("Family, Invite, Send an invitation", "Our family code, 2 members now")]
    [InlineData("Leaderboard", "Nice to see you")]
    [InlineData("My page, Profile, Birthday", "Save, Nice to see you")]
    [InlineData("My page, Settings, Music", "Log out, Nice to see you")]
    [InlineData("My page, Settings, Website", "Log out, Nice to see you")]
    [InlineData("My page, Invite friends, How it works", "My invitation code, Nice to see you")]
    public void The_back_key_retraces_every_step(string taps, string sights)
    {
        // Settling after each tap lets a screen finish opening before the next label is looked
        // for.
        foreach (var label in taps.Split(", "))
            ana.Tap(label).Settle();

        // The first case has three sights, so with the home added it takes four presses.
        foreach (var sight in sights.Split(", ").Append("Hi, Ana"))
            ana.Back().Settle().WaitFor(sight);

        // One press more at home must leave the home in place.
        Assert.True(ana.Back().Sees("Hi, Ana"));
    }

    [Fact]
    public void The_back_key_waits_for_a_save()
    {
        // Holding the network keeps the save unanswered while the back key is pressed. The work
        // screen must still exist afterwards, and the reply then leads on to the list with the new
        // work.
        ana.Tap("Works").Recommending("Feed cat/dog").Network.Hold();

        ana.Tap("Save").Back().Network.Release();

        Assert.True(ana.Read(() => Scenes.Find<AddWorkController>() is not null));
        ana.WaitFor("Add work").WaitFor("Feed cat/dog");
    }
}
