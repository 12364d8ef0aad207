/*
 * Keeps the app's sound switches and song choice in Prefs and plays clips on sources that are
 * created at first use. Every clip name goes through LoadAudioClip, which fills a shared pool. A
 * switch setter stores its value first and then has the mutes worked out again from Prefs, so the
 * stored values decide what is heard.
 */
namespace Nubo.App;

/// <summary>Plays every sound of the app, on four channels: effects, background music, routine music and the on-time alarm.</summary>
public sealed partial class SoundManager : Singleton<SoundManager>
{
    const string AllSoundKey = "AS";
    const string EffectsKey = "SE";
    const string SongKey = "CurrentBGSong";

    AudioSource? m_AudioMainBGM;
    AudioSource? m_AudioSubBGM;
    AudioSource? m_AudioSE;
    AudioSource? m_AudioOnTimeBGM;
    /// <summary>
    /// Set when the on-time sound is stopped or paused; a running sequence of on-time clips checks
    /// it before starting its next clip.
    /// </summary>
    bool m_bStopAudioOnTime;
    readonly Dictionary<string, AudioClip> m_audioPool = [];

    /// <summary>
    /// Setting this only stores the name; UpdateStateMainBGM has to follow before the music
    /// changes.
    /// </summary>
    public static string CurrentBGSong
    {
        get => Prefs.GetString(SongKey, SoundList.SONG_1);
        set => Prefs.SetString(SongKey, value);
    }

    public static bool IsBGMAndASOn => GetASOnOff() && GetBGMOnOff();

    public AudioSource AudioMainBGM => m_AudioMainBGM ??= NewSource("BGM", IsBGMAndASOn);
    public AudioSource AudioSubBGM => m_AudioSubBGM ??= NewSource("SubBGM", IsBGMAndASOn);
    public AudioSource AudioSE => m_AudioSE ??= NewSource("SE", AreEffectsOn);
    public AudioSource AudioOnTimeBGM => m_AudioOnTimeBGM ??= NewSource("OnTimeBGM", AreEffectsOn);

    static bool AreEffectsOn => GetASOnOff() && GetSEOnOff();

    public static bool GetASOnOff() => Prefs.GetInt(AllSoundKey, 1) == 1;
    public static bool GetSEOnOff() => Prefs.GetInt(EffectsKey, 1) == 1;
    public static bool GetBGMOnOff() => CurrentBGSong != SoundList.NO_SONG;

    public void SetSEOnOff(bool seOn)
    {
        Prefs.SetInt(EffectsKey, seOn ? 1 : 0);
        UpdateMutes();
    }

    public void SetASOnOff(bool seOn)
    {
        Prefs.SetInt(AllSoundKey, seOn ? 1 : 0);
        // Unmuting alone would not start a song that was loaded while muted, so the music is
        // brought up to date too.
        UpdateStateMainBGM();
    }

    public void UpdateMutes()
    {
        // Reads the fields, not the properties, so no source is created here; a later one takes
        // its mute from NewSource.
        m_AudioMainBGM?.Mute = !IsBGMAndASOn;
        m_AudioSubBGM?.Mute = !IsBGMAndASOn;
        m_AudioSE?.Mute = !AreEffectsOn;
        m_AudioOnTimeBGM?.Mute = !AreEffectsOn;
    }

    public AudioClip? LoadAudioClip(string clipName)
    {
        // Only found clips are pooled, so a missing name is searched for again on each call.
        if (!m_audioPool.TryGetValue(clipName, out var clip) && (clip = Resources.FindClip(clipName)) is not null)
            m_audioPool[clipName] = clip;
        return clip;
    }

    public void PlaySE(string seName)
    {
        if (LoadAudioClip(seName) is { } clip)
            AudioSE.PlayOneShot(clip);
    }

    /// <summary>Plays effects one after another.</summary>
    public void PlayContinuitySE(params string[] clipStringArray)
    {
        StartSequence(PlayInTurn());

        IEnumerator PlayInTurn()
        {
            foreach (var (index, name) in clipStringArray.Index())
            {
                PlaySE(name);
                if (index < clipStringArray.Length - 1)
                    yield return Wait.Seconds(LengthOf(name));
            }
        }
    }

    /// <summary>
    /// A missing clip counts as zero seconds, so a sequence goes on to its next name.
    /// </summary>
    float LengthOf(string clipName) => LoadAudioClip(clipName)?.Length ?? 0;

    AudioSource NewSource(string name, bool audible) => Node.AddChild(new Node(name)).Add(new AudioSource { Mute = !audible });
}
