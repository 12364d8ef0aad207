/*
 * Checks the app's sound clips by their lengths and by their rendered samples. Clip looks up each
 * name in the app's content, and a name that is not there fails the test at its first use. The
 * three name lists are what the tests cover, so a new clip is checked only once it is added to
 * one.
 */
using Nubo.Engine;

namespace Nubo.App.Tests;

public class ScoreTests
{
    static readonly string[] Songs =
        ["Song 1", "Song 2", "Song 3", "Song 4", "Morning_1", "Morning_2", "Afternoon_1", "Afternoon_2", "Evening_3", "Evening_4"];

    static readonly string[] Effects = ["Button_2", "Star_1", "Logo", "Yah", "Success_Sound", "Failed_Sound", "Broken_Star"];
    static readonly string[] Clocks = ["Timer_1", "Timer_4", "On_Time_Alarm_3s", "Countdown_20s", "Countdown_10s_Type2"];

    [Fact]
    public void Clips_last_as_long_as_their_use_needs()
    {
        Assert.All(Songs, song => Assert.InRange(Clip(song).Length, 20, 60));
        Assert.All(Effects, effect => Assert.InRange(Clip(effect).Length, 0.1, 2));
        // These lengths must match exactly, in seconds.
        Assert.Equal([3, 10, 20], [Clip("On_Time_Alarm_3s").Length, Clip("Countdown_10s_Type2").Length, Clip("Countdown_20s").Length]);
    }

    [Fact]
    public async Task No_clip_clicks_at_its_ends_and_songs_sit_well_below_the_effects()
    {
        Dictionary<string, double> decibels = [];
        foreach (var name in Songs.Concat(Effects).Concat(Clocks))
        {
            var samples = (await Clip(name).RenderAsync()).ToArray();
            // The mean of the squared samples on a logarithmic scale: a mean of 1,000,000 gives
            // 60. Only differences between clips matter here.
            decibels[name] = 10 * Math.Log10(samples.Average(sample => (double)sample * sample));

            // Across the join the wave must go on in the direction that it had.
            var kink = Math.Abs(samples[0] - (2 * samples[^1] - samples[^2]));
            // After final samples of 40 and 60 the wave is expected to go on at 80, so a first
            // sample of 180 is already too far off.
            Assert.True(kink < 100, $"{name} clicks where it ends.");
            // The cast to int matters, since Math.Abs throws for the lowest short.
            Assert.True(samples.Max(sample => Math.Abs((int)sample)) < short.MaxValue * 0.7, $"{name} leaves no room for other sounds.");
        }
        // Even the loudest song must lie more than 5 decibels below the quietest effect.
        Assert.True(Songs.Max(song => decibels[song]) < Effects.Min(effect => decibels[effect]) - 5);
    }

    static AudioClip Clip(string name) => NuboApp.Content.FindClip(name)!;
}
