/*
 * Checks the stars that a first sign-in, daily visits and a birthday pay. A test names the gifts
 * it expects, StarsFor adds up their amounts from the score table, and StarsFromVisit measures
 * what the server balance gains over one more sign-in. Moves of the clock add up, so the order of
 * visits within a test matters.
 */
namespace Nubo.App.Tests;

public sealed class HomeGiftsTests
{
    static int StarsFor(Device device, params string[] actions) =>
        device.Read(() => actions.Sum(action => ScoreSystem.Get(action).earnStars));

    /// <summary>
    /// The balance is read before the sign-in because the visit itself pays. With daysLater 0 it
    /// shows what a repeat on the same day adds.
    /// </summary>
    static int StarsFromVisit(Device device, int daysLater)
    {
        var before = device.StarsOnServer;
        return device.MoveClock(TimeSpan.FromDays(daysLater)).SignIn(device.Account).Wait(8).StarsOnServer - before;
    }

    [Fact]
    public void A_new_user_is_welcomed_once_and_sees_the_stars_arrive()
    {
        using var mia = Device.Fresh();

        mia.SignIn(new TestAccount(mia.Household, "Mia")).Tap("Let’s go!").Tap("Next").Tap("Next").Tap("Got it!").Wait(8);

        var stars = StarsFor(mia, "Welcome Star", "Daily Bonus - Day 1");
        Assert.Equal(stars, mia.StarsOnServer);
        Assert.Contains($"{stars}", mia.Texts);
        Assert.Equal(0, StarsFromVisit(mia, daysLater: 0));
    }

    [Fact]
    public void The_daily_bonus_climbs_for_a_week_and_starts_over_after_a_gap()
    {
        using var mia = Device.SignedIn("Mia");

        // SignedIn has already used Day 1, so seven visits a day apart earn Day 2 to Day 7 and
        // then Daily.
        foreach (var action in (string[])["Day 2", "Day 3", "Day 4", "Day 5", "Day 6", "Day 7", "Daily"])
            Assert.Equal(StarsFor(mia, $"Daily Bonus - {action}"), StarsFromVisit(mia, daysLater: 1));
        // Two days on, one day was missed, and the count falls back to Day 1.
        Assert.Equal(StarsFor(mia, "Daily Bonus - Day 1"), StarsFromVisit(mia, daysLater: 2));

        // A stored count of 99 makes the next visit the hundredth, which pays three gifts
        // together.
        mia.Do(() => ExtraDataManager.SetData("DailyBonusClaimedDayCount", "99", true));
        Assert.Equal(StarsFor(mia, "Daily Bonus - Daily", "Hundreds-day with Nubo", "Level up"), StarsFromVisit(mia, daysLater: 1));
    }

    // Both computers were open the day before; the next day the phone's home pays the day's bonus, and then the laptop's opens.
    [Fact]
    public void The_days_bonus_is_paid_once_on_two_computers()
    {
        using var phone = Device.SignedIn("Mia", scene: Device.EmptyScene);
        using var laptop = phone.SecondDevice(Device.EmptyScene);
        var before = phone.StarsOnServer;

        phone.MoveClock(TimeSpan.FromDays(1)).Wait(2).Open(Constants.LANEK_LOBBY_SCENE).Wait(8);
        laptop.Open(Constants.LANEK_LOBBY_SCENE).Wait(8);

        var stars = before + StarsFor(phone, "Daily Bonus - Day 2");
        Assert.Equal((stars, stars, stars), (phone.StarsOnServer, phone.Data.TotalStar, laptop.Data.TotalStar));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("fr-FR")]
    [InlineData("th-TH")]
    public void The_birthday_pays_once_in_any_culture(string culture)
    {
        // The visit falls on 15 June. Thai culture writes 2026 as 2569, so a date handled by
        // culture could miss the birthday.
        using var house = new Household(new DateTime(2026, 6, 14, 12, 0, 0), culture);
        using var mia = Device.SignedIn("Mia", household: house);

        Assert.Equal(StarsFor(mia, "Daily Bonus - Day 2", "Birthday Gift"), StarsFromVisit(mia, daysLater: 1));
        Assert.Equal(0, StarsFromVisit(mia, daysLater: 0));
    }
}
