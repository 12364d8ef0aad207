/*
 * Photographs the feed when empty, when filled with one entry after another, and in a second scene
 * that recycles its rows. Entries are made by calling FeedManager directly, and "Refresh" is
 * tapped before the panel is pictured again.
 */
using Nubo.App.NuboFeed;

namespace Nubo.Tour;

sealed class FeedTour : Tour
{
    public override void Walk()
    {
        using var mia = Device.SignedIn("Mia").Settle();
        Snap(mia, "badge");
        // Signing in has already left something to show as a badge, so the feed is emptied before
        // the "empty" picture.
        mia.Do(FeedManager.Instance.ResetFeedData);
        Snap(mia.Tap("Feed"), "empty");

        mia.Do(() =>
        {
            var feed = FeedManager.Instance;
            feed.SetTheSaveGoal();
            feed.SetAllowanceDday();
            feed.SetDDayNotification(5, "A very fast red mountain bike");
            feed.SetRecordTheMoneyFor3days();
            feed.SetFeedParentSetTheAllowance();
            feed.SetDoYouHaveMoneyRecordToday();
            feed.SetRecordTheMoney("Mia", "Spending $12.5 on Toys");
            feed.SetCheckTheMonthlyReport();
        });
        Snap(mia.Tap("Refresh").Wait(1), "newest");
        Snap(mia.Tap("No expense"), "no-expense", after: 0.3);
        Snap(ScrollTo(mia, 0.5f), "older");
        Snap(ScrollTo(mia, 0), "oldest");

        Snap(mia.Open("Dormant.RecycledFeed").Tap("Feed"), "recycled");
        Snap(ScrollTo(mia, 0.5f), "recycled-older");
        Snap(ScrollTo(mia, 0), "recycled-oldest");
    }

    /// <summary>
    /// Position 0 is the oldest end of the list and 0.5 its middle.
    /// </summary>
    static Device ScrollTo(Device device, float position) =>
        device.Do(() => device.Get<FeedPanel>().Node.Get<ScrollView>().VerticalPosition = position);
}
