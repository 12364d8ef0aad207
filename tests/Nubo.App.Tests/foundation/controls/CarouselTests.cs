/*
 * Drives a carousel of three pages, each 750 wide, with arrows, swipes and direct shifts. It
 * starts on B, and the pages form a ring: after C comes A. The tests watch two things: the page
 * that comes to rest in the middle, through AssertRestsOn, and the names gathered in announced
 * whenever the carousel reports the end of a scroll.
 */
namespace Nubo.App.Tests;

public sealed class CarouselTests : IDisposable
{
    readonly Device device = Device.Showing(() => Kit.Scene(Kit.Carousel(750, Page("A"), Page("B"), Page("C"))));
    readonly InfiniteScrollControl carousel;
    readonly List<string> announced = [];

    public CarouselTests()
    {
        carousel = device.Get<InfiniteScrollControl>();
        // Asks for the current page at the moment of the call, so the carousel must have settled
        // on the new page before it announces it.
        carousel.ScrollEndAction = () => announced.Add(carousel.GetCurrentContentItem().Name);
    }

    static Node Page(string name) => Ui.Stack(Kit.PrimaryButton($"Play {name}").DockTop()).Named(name);

    public void Dispose() => device.Dispose();

    /// <summary>
    /// Gives a glide two seconds to end. The page must then be centred to a hundredth of a unit, so
    /// one that stopped between two pages fails even if its name is right.
    /// </summary>
    void AssertRestsOn(string page)
    {
        var current = device.Wait(2).Read(carousel.GetCurrentContentItem);
        Assert.Equal(page, current.Name);
        Assert.Equal(Screen.Width / 2f, current.WorldRect.Center.X, tolerance: 0.01);
    }

    [Fact]
    public void The_arrows_go_round_for_ever_and_announce_each_page_once()
    {
        for (var i = 0; i < 4; i++)
            device.Do(carousel.MoveRightScrollButton).Wait(0.7);
        for (var i = 0; i < 2; i++)
            device.Do(carousel.MoveLeftScrollButton).Wait(0.7);

        Assert.Equal(["C", "A", "B", "C", "B", "A"], announced);
        AssertRestsOn("A");
    }

    [Fact]
    public void A_second_arrow_during_a_glide_goes_one_whole_page_further()
    {
        // The second arrow comes a tenth of a second into the first glide. From B the two steps
        // lead past C to A, and C is not announced because the carousel did not rest there.
        device.Do(carousel.MoveRightScrollButton).Wait(0.1).Do(carousel.MoveRightScrollButton);

        AssertRestsOn("A");
        Assert.Equal(["A"], announced);
    }

    /// <summary>
    /// Half a page is 375. A slow drag of 340 falls back to B, which is announced all the same, and
    /// one of 480 goes on to the next page. A fling needs less: 250 is enough. The last case begins
    /// on a page's button, which must not swallow the swipe.
    /// </summary>
    [Theory]
    [InlineData("B", -340, false, "B")]
    [InlineData("B", -480, false, "C")]
    [InlineData("B", 480, false, "A")]
    [InlineData("B", -250, true, "C")]
    [InlineData("Play B", 250, true, "A")]
    public void A_swipe_settles_on_a_page_wherever_it_began(string from, float right, bool fling, string page)
    {
        device.Drag(from, right, seconds: 0.3, fling: fling);

        AssertRestsOn(page);
        Assert.Equal([page], announced);
    }

    [Fact]
    public void A_glide_that_a_forwarded_press_stopped_still_ends_on_a_page()
    {
        // The press is handed to the carousel directly while it glides, and stops it between
        // pages. Clearing BIsClick lets go, and the glide must still finish on C.
        device.Do(carousel.MoveRightScrollButton).Wait(0.3).Do(() => carousel.OnPointerDown(new())).Frames(2);
        carousel.BIsClick = false;

        AssertRestsOn("C");
    }

    [Fact]
    public void A_direct_shift_brings_a_later_page_to_the_middle()
    {
        // Shifts two pages at once, from B past C to A. It is not a scroll, so nothing is
        // announced.
        carousel.ChangeLeftDirectPosition(2);

        AssertRestsOn("A");
        Assert.Empty(announced);
    }
}
