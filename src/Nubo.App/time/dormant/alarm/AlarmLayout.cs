/*
 * Builds a trial page whose button has the clock set an alarm from the clipboard and writes the
 * outcome into the heading: 7:45 gives a ring time, 24:10 the request to copy one.
 */
namespace Nubo.App;

static class AlarmLayout
{
    public static Node Scene()
    {
        var (clock, outcome) = (new AlarmClock(), Kit.Heading("No alarm yet"));
        return Kit.Scene(TrialLayout.Page("Alarm test", "Copy a time, such as 7:45.",
            AccountLayout.Illustration(Resources.Sprite("Time/OnTime"), 420),
            outcome,
            Kit.Body("An alarm rings only while Nubo is open."),
            Space(24),
            Kit.PrimaryButton("Set the alarm", () =>
                outcome.Value = clock.CreateAlarm() is { } time ? $"It rings at {time:t}" : "Copy a time first"))).With(clock);
    }
}
