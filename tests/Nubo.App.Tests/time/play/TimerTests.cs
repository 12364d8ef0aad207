/*
 * Checks the play timer from a task's first seconds into its overtime, and the choice of music
 * during play, by playing to given seconds and reading the screen, the sounds and the saved
 * routine.
 */
namespace Nubo.App.Tests;

public sealed class TimerTests : PlayTest
{
    [Fact]
    public void The_timer_goes_through_its_phases_and_starts_afresh_for_the_next_task()
    {
        mia.Previewing().PlayUntil(1);
        AssertSees("Cancel (9)", "04 : 59", "07 : 15 AM");
        Assert.False(mia.PlayUntil(10).Sees("Complete"));
        Assert.False(mia.PlayUntil(11).Sees("Cancel"));

        Assert.Equal("Countdown_10s_Type2", mia.PlayUntil(290).Sounds[^1]);
        Assert.Equal("On_Time_Alarm_3s", mia.PlayUntil(300).Sounds[^1]);
        Assert.True(mia.PlayUntil(329).Sees("Time’s up!"));
        Assert.False(mia.PlayUntil(330).Sees("Time’s up!"));
        // Overtime counts from second 330, when the notice goes: 405 - 330 = 75 seconds.
        Assert.True(mia.PlayUntil(405).Sees("01 : 15"));

        mia.Tap("Complete").PlayUntil(1);
        // The clock time is the end of the whole routine, which the late first task pushed on from
        // 07 : 15.
        AssertSees("09 : 59", "Cancel (9)", "07 : 16 AM");
        Assert.True(mia.PlayUntil(605).Sees("Time’s up!"));
    }

    [Fact]
    public void Frames_that_do_not_divide_a_second_lose_no_time()
    {
        var timer = mia.Previewing().PlayUntil(1).Get<PlayTaskControl_TaskPlay>();

        // 1 + 201 × 0.3 = 61.3 seconds. A timer that dropped the remainder at each full second
        // would need four frames per second and stop at 51.
        for (var frame = 0; frame < 201; frame++)
            mia.Game.Step(0.3);

        Assert.Equal(61, timer.PlayTaskTime);
    }

    [Fact]
    public void The_chosen_music_plays_is_saved_and_is_listed_first()
    {
        mia.Previewing().PlayUntil(1).Tap("Sound").Tap("Tick-tock").Wait(0.5);

        Assert.Equal("Timer_4", Sound.AudioSubBGM.Clip?.Name);
        Assert.Equal(RoutineData.ERoutinePlayTimerSoundState.Timer, Morning.RoutinePlayTimerSoundType);
        Assert.Equal(["Tick-tock", "Song 1", "Song 2", "Quiet"], mia.Tap("Sound").Wait(0.5).Texts.TakeLast(4));
    }

    [Fact]
    public void With_sound_off_a_choice_only_closes_the_list()
    {
        mia.Do(() => SoundManager.Instance.SetASOnOff(false)).Previewing().PlayUntil(1);

        mia.Tap("Sound").Tap("Song 2").WaitUntilGone("Song 2");

        Assert.Equal(RoutineData.ERoutinePlayTimerSoundState.Song_1, Morning.RoutinePlayTimerSoundType);
    }
}
