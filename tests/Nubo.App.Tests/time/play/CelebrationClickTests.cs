/*
 * Double-taps at the height of the last screen's button, at two places across, because the second
 * tap could fall on the lobby that opens beneath it.
 */
namespace Nubo.App.Tests;

public sealed class CelebrationClickTests : PlayTest
{
    // Under the button lie the footer's Home and Money.
    [Theory]
    [InlineData(150)]
    [InlineData(700)]
    public void A_double_click_on_the_last_screen_leads_back_to_the_routines_and_no_further(float x)
    {
        mia.WithMorningRoutine("Brush my teeth").Previewing().CompleteAfter(20).WaitFor("You did it!");

        mia.DoubleTapAt(mia.Find("Hooray!").WorldRect.Center with { X = x }).WaitForScene(Lobby).Wait(2);

        Assert.Equal(Lobby, mia.SceneName);
    }
}
