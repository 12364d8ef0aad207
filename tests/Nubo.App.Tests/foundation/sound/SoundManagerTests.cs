/*
 * Runs SoundManager in a real Game without a device and records in heard the name of each clip as
 * it is played. Time moves only through Run, which steps the game frame by frame, so delays are
 * exact to a frame. Start can be called again on the same data folder, which is how a restart of
 * the app is played through.
 */
using Nubo.Engine;
using static Nubo.App.RoutineData.ERoutinePlayTimerSoundState;

namespace Nubo.App.Tests;

public sealed class SoundManagerTests : IDisposable
{
    /// <summary>
    /// Shared by the games of one test, so settings saved by the first are there for the second.
    /// </summary>
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("nubo-sound");
    readonly List<string> heard = [];
    Game game;

    public SoundManagerTests() => game = Start();

    SoundManager Sound
    {
        get
        {
            // The instance belongs to the current game, so this one is made current before each
            // access.
            game.MakeCurrent();
            return SoundManager.Instance;
        }
    }

    public void Dispose()
    {
        // The game goes first, so that it no longer uses the folder when that is deleted.
        game.Dispose();
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// The first switch silences everything, the second only the effects, and the song "None"
    /// leaves the effects alone.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Song 2", "Song 2,Button_2")]
    [InlineData(true, false, "Song 2", "Song 2")]
    [InlineData(true, true, "None", "Button_2")]
    [InlineData(false, true, "Song 2", "")]
    public void The_switches_survive_a_restart(bool allSound, bool effects, string song, string expected)
    {
        Sound.SetASOnOff(allSound);
        Sound.SetSEOnOff(effects);
        SoundManager.CurrentBGSong = song;
        game.Dispose();
        heard.Clear();

        game = Start();
        // The repeated call must not start the song again, or its name would be in the list twice.
        Sound.UpdateStateMainBGM();
        Sound.UpdateStateMainBGM();
        Sound.PlaySE("Button_2");

        Assert.Equal(expected, string.Join(',', heard));
    }

    [Fact]
    public void Effects_in_a_row_wait_for_each_other_and_pass_over_a_missing_clip()
    {
        Sound.PlayContinuitySE("Success_Sound", "Missing", "Yah");
        // Stops 0.2 seconds before the first clip ends. The next 0.4 cross that end, and the
        // missing clip must cost no turn of its own.
        Run(Sound.LoadAudioClip("Success_Sound")!.Length - 0.2);
        Assert.Equal(["Success_Sound"], heard);
        Run(0.4);
        Assert.Equal(["Success_Sound", "Yah"], heard);
    }

    [Fact]
    public void The_alarm_hands_over_to_the_countdown_unless_it_is_interrupted()
    {
        string[] clips = ["On_Time_Alarm_3s", "Countdown_20s"];
        // The countdown is due 2.5 seconds after the alarm starts. Pausing before that must cancel
        // it, which the 3 seconds show.
        Sound.PlayContinuityOnTimeBGM(clips, [2.5f]);
        Sound.PauseOnTimeBGM();
        Run(3);
        Assert.DoesNotContain("Countdown_20s", heard);

        Sound.StopOnTimeBGM();
        Sound.PlayContinuityOnTimeBGM(clips, [2.5f]);
        // The chain begun here would hand over at 2.5 and the one after it at 3.5. At 1 + 2.3 =
        // 3.3 the countdown may not have been heard, so the stopped chain is really dead.
        Run(1);
        Sound.StopOnTimeBGM();
        Sound.PlayContinuityOnTimeBGM(clips, [2.5f]);
        Run(2.3);
        Assert.DoesNotContain("Countdown_20s", heard);

        // The countdown lasts 20 seconds, so if it still plays after about 29 it repeats.
        Run(30);
        Assert.Equal("Countdown_20s", heard[^1]);
        Assert.True(Sound.AudioOnTimeBGM.IsPlaying);
    }

    [Fact]
    public void A_song_chosen_again_after_mute_comes_back()
    {
        // Song_1 chosen twice plays once. Mute silences the game, and Song_2 after it has to start
        // anew, although it was the last song before.
        foreach (var choice in new[] { Song_1, Song_1, Song_2, Mute, Song_2 })
        {
            Sound.PlayRoutineTimerSound(new RoutineData { RoutineType = ERoutineType.Evening, RoutinePlayTimerSoundType = choice });
            Assert.Equal(choice == Mute, game.Audio.IsSilent);
        }
        Assert.Equal(["Evening_3", "Evening_4", "Evening_4"], heard);
    }

    Game Start()
    {
        var started = new Game(new GameOptions { DataFolder = folder.FullName, Content = NuboApp.Content });
        started.Audio.Played += clip => heard.Add(clip.Name);
        return started;
    }

    void Run(double seconds)
    {
        // Thirty frames make a second, and a part of a frame counts as a whole one.
        for (var frame = 0; frame < seconds * 30; frame++)
            game.Step(1.0 / 30);
    }
}
