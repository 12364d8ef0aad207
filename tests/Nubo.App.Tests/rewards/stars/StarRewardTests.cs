/*
 * Checks the star reward popup and the pulsing star counter. Each test gets its own instance,
 * hence a fresh device with 1000 stars and counters at zero. Reward claims a flag and opens the
 * popup; ends counts finished popups and pulses, and stepsBack counts the back presses that reach
 * the screen.
 */
namespace Nubo.App.Tests;

public sealed class StarRewardTests : IDisposable
{
    // Rewards that nothing else claims, so that each test claims its own.
    static readonly string[] Flags = [nameof(StarReward.ReadingNews), nameof(StarReward.FirstSharingAvatar)];

    readonly Device mia = Device.SignedIn("Mia", stars: 1000, scene: Device.EmptyScene);
    int rewards;
    int ends;
    int stepsBack;

    /// <summary>
    /// Runs after the field above has signed the device in, so the sign-in can't replace this
    /// action.
    /// </summary>
    public StarRewardTests() => SingletonFunctionManager.Instance.BackButtonAction = () => stepsBack++;

    public void Dispose() => mia.Dispose();

    [Fact]
    public void Its_claim_pays_as_it_opens_it_closes_after_three_seconds_and_leaves_the_back_key_to_the_screen()
    {
        // One frame is enough for the server to hold 1000 + 150, long before the popup closes.
        Assert.Equal(1150, mia.Do(Reward).Frames(1).StarsOnServer);

        // About 2.6 seconds in, the popup is still open, yet the back press goes to the screen.
        mia.Wait(1.2).WaitFor("+ 150").Back().Wait(1.4);
        Assert.True(mia.Sees("Hello!"));
        Assert.Equal((0, 1), (ends, stepsBack));

        // Another half second passes the three-second mark.
        Assert.False(mia.Wait(0.5).Back().Sees("Hello!"));
        Assert.Equal((1150, 1, 2), (mia.StarsOnServer, ends, stepsBack));
    }

    [Theory]
    [InlineData(0.2, false)]
    [InlineData(1.1, false)]
    [InlineData(0.2, true)]
    public void It_pays_and_ends_once_when_something_takes_its_place(double after, bool bySecondReward)
    {
        // How many rewards are expected, apart from the field of the same name, which picks the
        // next flag.
        var rewards = bySecondReward ? 2 : 1;

        mia.Do(Reward).Wait(after).Do(bySecondReward ? Reward : () => NuboGeneral.ShowPopup("Oops", "Sorry")).Back().Wait(4);

        // Two rewards give 1300 stars and two ends, so the popup that was replaced ends as well.
        Assert.Equal((1000 + 150 * rewards, rewards, 1), (mia.StarsOnServer, ends, stepsBack));
    }

    [Fact]
    public void Quitting_before_the_badge_still_pays()
    {
        Assert.Equal(1150, mia.Do(Reward).Wait(0.3).Restart().StarsOnServer);
    }

    [Fact]
    public void The_counter_shows_the_new_balance_at_the_height_of_each_pulse()
    {
        var counter = mia.Show(() => Kit.Scene(StarRewardLayout.Counter())).WaitFor("1,000").Get<StarAnimationControl>();
        counter.SetEndOfAction(() => ends++);

        // A much longer number than 1,000, so the background has to widen with the text.
        mia.Data.TotalStar = 1_234_567;
        mia.Do(counter.PlayAnimation).Wait(1).Do(counter.PlayAnimation).Wait(1);

        Assert.True(mia.Sees("1,234,567"));
        Assert.Equal(counter.m_StarCountText.PreferredWidth + 120, counter.m_BackgroundTransform.Width);
        // Each pulse ends once and leaves the counter at its normal size.
        Assert.Equal((2, Vector2.One), (ends, counter.Node.Scale));
    }

    // As every one-time reward does: the claim pays, and opens the popup once the reward is the child's.
    void Reward() => DataManager.Instance.ClaimStarReward(Flags[rewards++], 150, () =>
        TotalUIController.Instance.StarPopup.ShowStarRewardPopup(
            TotalUIController.EStarRewardSprite.WelcomeStar, "Hello!", "Nice to meet you", 150, Theme.Purple, () => ends++));
}
