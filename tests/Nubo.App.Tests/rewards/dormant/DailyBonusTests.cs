/*
 * Opens the daily bonus popup for a given day and checks its ticks, its star count and when its
 * effect starts and ends, without any stars being paid.
 */
namespace Nubo.App.Tests;

public sealed class DailyBonusTests
{
    /// <summary>
    /// Up to day 7 each earlier day has a tick, so day 7 shows 6. From day 8 a single panel with
    /// 100 stars replaces the tiles.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 5)]
    [InlineData(7, 6, 50)]
    [InlineData(8, 0, 100)]
    [InlineData(30, 0, 100)]
    public void Earlier_days_are_ticked_until_one_panel_takes_over(int day, int ticks, uint stars)
    {
        using var mia = Device.SignedIn("Mia", scene: "Dormant.DailyBonus");

        var popup = mia.Tap($"Day {day}").Wait(1).Get<DailyBonusControl>();

        Assert.Equal(stars, popup.m_StarCount);
        Assert.Equal(ticks, popup.m_DailyObjectArray_NoTablet.Count(tile => tile.m_CompleteCheckObject.IsShown));
        Assert.Equal((day <= 7, day > 7), (mia.Sees("Day 2"), popup.m_DailyBonusOverSeven.IsShown));
        Assert.True(mia.Sees($"Day {day}"));
    }

    [Fact]
    public void It_cheers_only_once_it_has_arrived_and_stays_until_the_back_key()
    {
        using var mia = Device.SignedIn("Mia", scene: "Dormant.DailyBonus");
        var popup = mia.Do(() => Scenes.Add(Kit.Scene()).AddChild(DailyBonusLayout.Popup()).StartDailyBonus(2)).Get<DailyBonusControl>();

        // Closing is asked for while the popup is still arriving, so it must not cheer yet.
        Assert.False(mia.Do(popup.CloseDailyBonus).Frames(1).Read(IsCheering));
        Assert.True(mia.Wait(1).Tap("Hooray!").Read(IsCheering));
        Assert.True(mia.Wait(3).Sees("Hooray!"));
        Assert.False(mia.Back().Sees("Hooray!"));
        Assert.Equal(0, mia.StarsOnServer);

        static bool IsCheering() => Scenes.Find<FirecrackerEffect_EffectState>() is not null;
    }
}
