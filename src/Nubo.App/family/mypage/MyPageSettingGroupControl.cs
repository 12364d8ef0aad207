/*
 * Connects the settings page to sound, music, reminders and links. OnStart hooks the three
 * switches to their handlers, and OnShown sets them from the stored state at the end of the frame.
 * The background song is kept in SoundManager.CurrentBGSong as a code; ShowSong turns it into a
 * name for the caption and the sheet. The makers' pages open only through the quiz, while the
 * language page opens directly. The two log buttons count their taps separately.
 */
namespace Nubo.App;

/// <summary>The switches, the music, the makers' pages and the log-out. Two hidden buttons hand out the support log.</summary>
public sealed class MyPageSettingGroupControl : Component
{
    const int TapsForLog = 5;

    /// <summary>
    /// Paired by position with SongCodes, so a new song must be added at the same index in both.
    /// Zip silently drops entries without a partner.
    /// </summary>
    public static readonly IReadOnlyList<string> SONG_NAMES = ["Hopeful day", "Amazing day", "Curious day", "Happy day"];
    public static readonly IReadOnlyList<string> SongCodes = [SoundList.SONG_1, SoundList.SONG_2, SoundList.SONG_3, SoundList.SONG_4];

    public required ToggleButton m_ToggleAllSound, m_ToggleClickSound, m_ToggleNotifications;
    public required Text m_MusicBackgroundTxt, m_VersionTxt;
    public required Color m_MusicBackgroundSelectedColor_Active, m_MusicBackgroundSelectedColor_Inactive;
    public required QuizPopupControl m_QuizPopupControl;
    public ChoiceSheet m_MusicBackgroundSelectGo = null!;

    int logClickCount;
    int logWithShareClickCount;

    /// <summary>Whether routines remind this user. Everyone on the device has a switch of their own.</summary>
    public static bool NotificationIsOn
    {
        get => Utilities.GetPlayerPrefsBool(NotificationKey, true);
        set => Utilities.SetPlayerPrefsBool(NotificationKey, value);
    }

    /// <summary>
    /// Contains the player id, so a change of user changes the key; with no id it is just the
    /// prefix.
    /// </summary>
    static string NotificationKey => "NotificationIsOn-" + NuboGeneral.SafePlayfabID;

    static string SupportLog => NuboGeneral.GetEmailBodyNotEscapedYet("(Setting page. Copy logs)");

    /// <summary>
    /// FirstOrDefault gives a pair of nulls for a code that isn't listed, so the code itself is
    /// returned. That is how NO_SONG gets its caption.
    /// </summary>
    public static string GetSongName(string code) => SongCodes.Zip(SONG_NAMES).FirstOrDefault(song => song.First == code).Second ?? code;

    public void OnToggleClicked_AllSound(bool on)
    {
        // Set before the click, so that the click sound is played under the new setting.
        SoundManager.Instance.SetASOnOff(on);
        NuboGeneral.PlayButtonClickSound();
    }

    public void OnToggleClicked_ClickSound(bool on)
    {
        SoundManager.Instance.SetSEOnOff(on);
        NuboGeneral.PlayButtonClickSound();
    }

    public void OnToggleClicked_Notifications(bool on)
    {
        NuboGeneral.PlayButtonClickSound();
        NotificationIsOn = on;
    }

    public void OnBackgroundMusicButtonClicked()
    {
        m_MusicBackgroundSelectGo.Node.Active = true;
        ShowSong();
    }

    public void OnBackgroundMusicButtonClicked(string song)
    {
        // The song is stored before UpdateStateMainBGM, which gets no argument, and ShowSong comes
        // last to read the new value.
        SoundManager.CurrentBGSong = song;
        SoundManager.Instance.UpdateStateMainBGM();
        ShowSong();
    }

    public void OnOkayBackgroundMusicButtonClicked() => m_MusicBackgroundSelectGo.Node.Active = false;

    public void OnLanguageButtonClicked(string link)
    {
        NuboGeneral.PlayButtonClickSound();
        Links.Open(link);
        Log.Info(nameof(OnLanguageButtonClicked));
    }

    public void OnLinkClicked(string? code)
    {
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(AnalysisTag.Mypage_OpenLink);
        // The link opens in the quiz's callback, not here. A null or unlisted code, such as "web",
        // leads to the website.
        m_QuizPopupControl.StartQuiz(() => Links.Open(code switch
        {
            "fb" => Constants.LINK_FB,
            "ins" => Constants.LINK_INSTAGRAM,
            "faq" => Constants.LINK_NUBO_WEB_FAQ,
            "ytb" => Constants.LINK_YOUTUBE,
            "chanelio" => Constants.LINK_CHANEL_IO,
            _ => Constants.LINK_NUBO_WEB,
        }));
    }

    public void OnLogButtonClicked()
    {
        if (IsLastTap(ref logClickCount))
            CopyLog("Copied to clipboard!", ENuboPopupSprite.Cry);
    }

    public void OnLogWithShareButtonClicked()
    {
        if (!IsLastTap(ref logWithShareClickCount))
            return;
        if (Utilities.IsEditor)
            CopyLog("Copied to clipboard! (Share mode)", ENuboPopupSprite.Idle_1);
        else
            ShareSheet.Open(SupportLog, onClosed: _ => NuboGeneral.ShowPopup("Okay!", "Thank you for sharing the logs!"));
    }

    public void OnLogoutButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(AnalysisTag.Mypage_Logout);
        NuboGeneral.LogOut();
        NuboGeneral.ChangeScene(Constants.LANEK_LOGIN_SCENE);
    }

    protected override void OnStart()
    {
        m_ToggleAllSound.onAfterSet = OnToggleClicked_AllSound;
        m_ToggleClickSound.onAfterSet = OnToggleClicked_ClickSound;
        m_ToggleNotifications.onAfterSet = OnToggleClicked_Notifications;
    }

    // At the frame's end the switches have started, and know their on position.
    protected override void OnShown() => After(Wait.EndOfFrame, () =>
    {
        m_ToggleAllSound.Set(SoundManager.GetASOnOff());
        m_ToggleClickSound.Set(SoundManager.GetSEOnOff());
        m_ToggleNotifications.Set(NotificationIsOn);
        ShowSong();
        m_VersionTxt.Value = $"Version {NuboApp.Version}\nSpecial Thanks to Nubo Family!";
    });

    /// <summary>
    /// Counts 1, 2, 3, 4 and then 0: the fifth tap gives true and the count starts again.
    /// </summary>
    static bool IsLastTap(ref int taps) => (taps = (taps + 1) % TapsForLog) == 0;

    static void CopyLog(string message, ENuboPopupSprite sprite)
    {
        Utilities.Clipboard = SupportLog;
        NuboGeneral.ShowPopup("Okay!", message, sprite: sprite);
    }

    void ShowSong()
    {
        // Mark is given the name, not the code, because SettingsLayout builds the sheet's choices
        // with GetSongName.
        var name = m_MusicBackgroundTxt.Value = GetSongName(SoundManager.CurrentBGSong);
        m_MusicBackgroundSelectGo.Mark(name, m_MusicBackgroundSelectedColor_Active, m_MusicBackgroundSelectedColor_Inactive);
    }
}
