/*
 * Drives the money scene's popups through a signed-in device and checks what they cost, whom they
 * answer and what they leave behind. Popups are opened through the shared PopupManager inside Do,
 * then worked by taps, and star prices are read from the server after Settle.
 */
using Nubo.App.MoneyScene;

namespace Nubo.App.Tests;

public class MoneyPopupTests
{
    static Device Mia(int stars) => Device.SignedIn("Mia", stars, Device.EmptyScene).AtHomeWithMoney();

    /// <summary>
    /// The notice costs 50 stars, but the count stops at zero: 80 leaves 30, while 30 leaves 0
    /// instead of -20. The second case closes without a tap.
    /// </summary>
    [Theory]
    [InlineData(true, 80, 30)]
    [InlineData(false, 30, 0)]
    public void A_fail_notice_takes_its_stars_and_closes_once(bool tapped, int stars, int left)
    {
        using var mia = Mia(stars);
        var closed = 0;

        mia.Do(() => PopupManager.Instance.PopResultFail(() => closed++, null)).Wait(1).WaitFor("- 50");
        if (tapped)
            mia.Tap("Fail");

        Assert.Equal(left, mia.Wait(4).Settle().StarsOnServer);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_notice_opened_after_one_with_a_close_button_shows_only_its_own_button()
    {
        using var mia = Mia(0);
        mia.Tap("New record").Type("1").Tap("OK").Tap("My categories").WaitFor("My Category");
        var notice = mia.Get<ShortNoticePopup>();
        mia.Tap(notice.btnClose.Node).WaitUntilGone("My Category");

        // Clearing this entry makes the first-amount notice due again when Back returns to the
        // account.
        mia.Do(() => ExtraDataManager.SetData("WroteFirstEarning", null, saveToServer: false)).Tap("Back").WaitFor("Let’s write account amount");

        Assert.False(mia.Read(() => notice.btnClose.Node.IsShown));
        mia.Back().WaitUntilGone("Let’s write account amount");
    }

    [Fact]
    public void A_new_due_day_lies_ahead_and_costs_ten_stars()
    {
        using var mia = Mia(25);
        DateTime? chosen = null;
        mia.Do(() => PopupManager.Instance.PopCalendar(CALENDAR.CHANGE_DATE, new(2026, 7, 31), day => chosen = day)).WaitFor("Jul 2026");
        Assert.False(mia.Sees("Previous month") || mia.Sees("Today"));

        // August begins on a Saturday and needs all six weeks.
        mia.Tap("Next month").Tap("Day37").Tap("Day38").Tap("Previous month").Tap("30").Tap("OK").WaitFor("HaHaHa");

        Assert.Equal(new DateTime(2026, 8, 31), chosen);
        Assert.Equal(15, mia.Settle().StarsOnServer);
    }

    [Fact]
    public void The_day_picker_answers_only_its_latest_caller()
    {
        using var mia = Mia(0);
        List<int> answers = [];

        mia.Do(() => PopupManager.Instance.PopDayPicker(answers.Add)).Pick("Day", "31").Tap("OK");
        // Were the first callback still attached, this OK would add a plain 30 beside the -30.
        mia.Do(() => PopupManager.Instance.PopDayPicker(day => answers.Add(-day))).Wait(0.5).Tap("30").Tap("OK");

        Assert.Equal([31, -30], answers);
    }
}
