/*
 * Shows the news popup and page, then the update notice, by changing data on the household's
 * server and signing the same account in again. The server data must be in place before that
 * sign-in, hence the blocking Task.WaitAll.
 */
namespace Nubo.Tour;

sealed class NewsTour : Tour
{
    public override void Walk()
    {
        using var mia = Device.SignedIn("Mia", stars: 40);
        Snap(mia.Tap("My page").Tap("News").Settle(), "welcome-only").Tap("Back");
        var tools = mia.MoveClock(TimeSpan.FromHours(1)).Household.Server.Operator;
        Task.WaitAll(
            tools.AddNewsAsync("New pets in the shop", "A dragon, a bunny and a fox have moved in, and they can’t wait to meet you."),
            tools.SetTitleDataAsync(Constants.NEWSSTARBONUS, "20"));
        Snap(mia.MoveClock(TimeSpan.FromHours(1)).SignIn(mia.Account), "popup").Tap("Bonus stars");
        Snap(mia, "stars").Wait(3);
        Snap(mia.Tap("My page").Tap("News").Settle(), "page").Tap("OK");

        Task.WaitAll(tools.SetTitleDataAsync("Version", @"(99.0.0)<New pets and songs>=>Three new pets\nAn evening song\nFaster start"));
        // The website is assigned after this picture, so only the next sign-in has a page to
        // offer.
        Snap(mia.SignIn(mia.Account), "update-no-page").Settings = new() { WebSite = "https://nubo.example" };
        Snap(mia.SignIn(mia.Account), "update");
    }
}
