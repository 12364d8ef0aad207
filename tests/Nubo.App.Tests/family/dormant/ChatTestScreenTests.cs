/*
 * Checks that the operators' chat screen shows the newest twelve lines as typed, keeps them over a
 * restart and leaves them out of the log.
 */
namespace Nubo.App.Tests;

public sealed class ChatTestScreenTests
{
    [Fact]
    public void Operators_see_the_last_twelve_lines_and_none_is_logged()
    {
        using var ana = Device.SignedIn("Ana", scene: "Dormant.ChatTest");
        ana.WaitFor("For operators only").AsOperator().Open("Dormant.ChatTest").Settle().Type("Name", "Ana");

        // Thirteen lines are sent, one more than fits, so the first drops out and 2 to 13 remain.
        // The unclosed tag must appear as plain text.
        for (var i = 1; i <= 13; i++)
            ana.Type("Message", $"<b>hush {i}").Tap("Send").WaitFor($"Ana: <b>hush {i}");

        var expected = Enumerable.Range(2, 12).Select(i => $"Ana: <b>hush {i}");
        Assert.Equal(expected, Lines(ana.Frames(2)));
        Assert.Equal(expected, Lines(ana.Restart("Dormant.ChatTest").WaitFor("hush 13")));
        Assert.DoesNotContain(ana.LogLines, line => line.Message.Contains("hush"));

        static IEnumerable<string> Lines(Device device) => device.Texts.Where(text => text.Contains("hush"));
    }
}
