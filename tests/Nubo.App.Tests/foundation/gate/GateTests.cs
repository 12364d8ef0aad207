/*
 * Holds numbers on the quiz popup and counts in passed how often its success action runs. Each
 * round starts with Open, which starts the quiz and returns the number it asks for.
 */
namespace Nubo.App.Tests;

public sealed class GateTests : IDisposable
{
    readonly Device device;
    QuizPopupControl gate = null!;
    int passed;

    public GateTests() => device = Device.Showing(() => Kit.Scene(gate = QuizPopupLayout.Build()));

    public void Dispose() => device.Dispose();

    [Fact]
    public void It_opens_only_after_the_named_number_is_held_for_three_seconds()
    {
        var number = Open();

        // Each hold of 2.8 seconds falls short of 3, and the pause of 1.2 drains the bar between
        // them. The 0.6 that follows at once makes 3.4 and passes.
        device.Hold(number, 2.8).Wait(1.2).Hold(number, 2.8);
        Assert.Equal(0, passed);

        // Before the bar has drained, the rest is enough.
        device.Hold(number, 0.6);
        Assert.Equal(1, passed);
        Assert.False(gate.Node.Active);

        device.Hold(Open(), 3.1);
        Assert.Equal(2, passed);
    }

    [Fact]
    public void A_wrong_number_closes_it_and_the_back_key_is_the_screens_again()
    {
        var stepsBack = 0;
        SingletonFunctionManager.Instance.BackButtonAction = () => stepsBack++;

        // Picks a number that is not the one asked for.
        device.Hold(Open() == "3" ? "6" : "3", 4);
        Assert.False(gate.Node.Active);

        device.Back();
        Open();
        // The first press closes the gate, the second reaches the screen; with the press before
        // Open that makes 2.
        device.Back().Back();
        Assert.Equal((0, 2, false), (passed, stepsBack, gate.Node.Active));
    }

    string Open() => device.Do(() => gate.StartQuiz(() => passed++)).GateNumber();
}
