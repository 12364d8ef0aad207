using TimerSound = Nubo.App.RoutineData.ERoutinePlayTimerSoundState;

namespace Nubo.App;

public sealed partial class SoundManager
{
    Sequence? onTimeSequence;

    /// <summary>Brings the background music in line with the stored switches and song.</summary>
    public void UpdateStateMainBGM()
    {
        UpdateMutes();
        if (GetBGMOnOff())
            PlayMainBGM(CurrentBGSong, isLoop: true);
        else
            StopMainBGM();
    }

    public void PlayMainBGM(string bgmName, bool isLoop)
    {
        StopSubBGM();
        PauseOnTimeBGM();
        if (LoadAudioClip(bgmName) is not { } clip || (AudioMainBGM.Clip == clip && AudioMainBGM.IsPlaying))
            return;
        Load(AudioMainBGM, clip, isLoop);
        if (!AudioMainBGM.Mute)
            AudioMainBGM.Play();
    }

    public void StopMainBGM() => Load(AudioMainBGM, null);
    public void PauseMainBGM() => AudioMainBGM.Pause();

    public void PlaySubBGM(string subBgmName, bool isLoop, bool force = false)
    {
        StopMainBGM();
        PauseOnTimeBGM();
        // Muting keeps the clip, and the same song chosen again has to come back.
        if (AudioSubBGM.Clip?.Name == subBgmName && !force && !AudioSubBGM.Mute)
            return;
        StopSubBGM();
        if (LoadAudioClip(subBgmName) is not { } clip)
            return;
        Load(AudioSubBGM, clip, isLoop);
        UpdateMutes();
        if (!AudioSubBGM.Mute)
            AudioSubBGM.Play();
    }

    public void StopSubBGM() => Load(AudioSubBGM, null);
    public void PauseSubBGM() => AudioSubBGM.Pause();
    public void ResumeSubBGM() => AudioSubBGM.Resume();

    public void PlayRoutineTimerSound(RoutineData routine)
    {
        var firstSong = routine.RoutineType == ERoutineType.Evening ? 3 : 1;
        var clipName = routine.RoutinePlayTimerSoundType switch
        {
            TimerSound.Song_1 => $"{routine.RoutineType}_{firstSong}",
            TimerSound.Song_2 => $"{routine.RoutineType}_{firstSong + 1}",
            TimerSound.Timer => SoundList.TIMER_CLOCK_TYPE_2,
            _ => null,
        };
        if (clipName is null)
            AudioSubBGM.Mute = true;
        else
            PlaySubBGM(clipName, isLoop: true);
    }

    /// <param name="IsSEEffect">Whether the clip plays over the music instead of pausing it.</param>
    public void PlayOnTimeBGM(string bgmName, bool IsSEEffect, bool IsLoop)
    {
        if (!IsSEEffect)
        {
            PauseMainBGM();
            PauseSubBGM();
        }
        if (LoadAudioClip(bgmName) is not { } clip || AudioOnTimeBGM.Clip == clip)
            return;
        m_bStopAudioOnTime = false;
        Load(AudioOnTimeBGM, clip, IsLoop);
        AudioOnTimeBGM.Play();
    }

    public void StopOnTimeBGM()
    {
        m_bStopAudioOnTime = true;
        Load(AudioOnTimeBGM, null);
    }

    public void PauseOnTimeBGM()
    {
        m_bStopAudioOnTime = true;
        AudioOnTimeBGM.Pause();
    }

    public void ResumeOnTimeBGM()
    {
        m_bStopAudioOnTime = false;
        AudioOnTimeBGM.Resume();
    }

    /// <summary>Loops each clip for its time, or else for its length. The last one goes on until it is stopped.</summary>
    public void PlayContinuityOnTimeBGM(string[] clipStringArray, float[]? timeArray = null)
    {
        // Clearing the mark would revive an interrupted sequence, which would then cut this one's first clip short.
        onTimeSequence?.Stop();
        m_bStopAudioOnTime = false;
        onTimeSequence = StartSequence(PlayInTurn());

        IEnumerator PlayInTurn()
        {
            for (var i = 0; i < clipStringArray.Length && !m_bStopAudioOnTime; i++)
            {
                PlayOnTimeBGM(clipStringArray[i], IsSEEffect: false, IsLoop: true);
                if (i < clipStringArray.Length - 1)
                    yield return Wait.Seconds(i < timeArray?.Length ? timeArray[i] : LengthOf(clipStringArray[i]));
            }
        }
    }

    static void Load(AudioSource source, AudioClip? clip, bool loop = false)
    {
        source.Stop();
        (source.Clip, source.Loop) = (clip, loop);
    }
}
