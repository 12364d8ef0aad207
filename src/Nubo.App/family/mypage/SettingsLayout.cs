/*
 * Builds the settings page around one MyPageSettingGroupControl, which is created first so that
 * the rows, links and sheet can call its methods. The static using brings in SongCodes and
 * GetSongName from that control. The switches get no handler here, since the control's OnStart
 * attaches theirs. The music sheet lies in the stack beside the page and is opened by the Music
 * row. The caller passes the quiz popup, which the control starts before it opens one of the links
 * in the grid.
 */
using static Nubo.App.MyPageSettingGroupControl;

namespace Nubo.App;

static class SettingsLayout
{
    public static Node Page(QuizPopupControl gate)
    {
        var page = new MyPageSettingGroupControl
        {
            m_ToggleAllSound = Kit.Switch("All sound switch"),
            m_ToggleClickSound = Kit.Switch("Click sound switch"),
            m_ToggleNotifications = Kit.Switch("Notifications switch"),
            m_MusicBackgroundTxt = Kit.Body(),
            m_MusicBackgroundSelectedColor_Active = Theme.Lilac,
            m_MusicBackgroundSelectedColor_Inactive = Theme.Page,
            m_VersionTxt = Kit.Caption(),
            m_QuizPopupControl = gate,
        };
        // NO_SONG isn't in SongCodes, so it is put in front as a choice of its own. The caption
        // comes from GetSongName, the same text ShowSong marks, while the click passes on the
        // code.
        page.m_MusicBackgroundSelectGo = ChoiceSheet.Build(
            "Pick your music",
            SongCodes.Prepend(SoundList.NO_SONG)
                .Select(code => (GetSongName(code), (Action)(() => page.OnBackgroundMusicButtonClicked(code)))),
            page.OnOkayBackgroundMusicButtonClicked);

        // With attaches the control, but the result is a plain Node, so the caller doesn't get the
        // control itself.
        return Stack(
            Kit.Page(
                Kit.TitleBar(Kit.Title("Settings")),
                Kit.Card(
                    Setting(MaterialIconKind.VolumeHigh, Tone.Violet, "All sound", page.m_ToggleAllSound),
                    Setting(MaterialIconKind.GestureTap, Tone.Sky, "Click sound", page.m_ToggleClickSound),
                    Setting(MaterialIconKind.Bell, Tone.Sun, "Notifications", page.m_ToggleNotifications),
                    Setting(MaterialIconKind.MusicNote, Tone.Rose, "Music", Chosen(page.m_MusicBackgroundTxt))
                        .OnClick(page.OnBackgroundMusicButtonClicked),
                    Setting(MaterialIconKind.Translate, Tone.Mint, "Language", Chosen(Kit.Body("English")))
                        .OnClick(() => page.OnLanguageButtonClicked(AppSettings.Current.LanguagePage))).Gap(0).Pad(32, 12),
                Kit.Card(Grid(3, 132, 12,
                    Link(MaterialIconKind.Web, Tone.Violet, "Website", "web"),
                    Link(MaterialIconKind.HelpCircle, Tone.Sun, "Questions", "faq"),
                    Link(MaterialIconKind.Lifebuoy, Tone.Mint, "Support", "chanelio"),
                    Link(MaterialIconKind.ThumbUp, Tone.Sky, "Facebook", "fb"),
                    Link(MaterialIconKind.Camera, Tone.Rose, "Instagram", "ins"),
                    Link(MaterialIconKind.PlayCircle, Tone.Violet, "Videos", "ytb"))).Pad(24, 24, 24, 16),
                Kit.PillButton("Log out", Tone.Quiet, page.OnLogoutButtonClicked, MaterialIconKind.Logout),
                Row(
                    Secret("Mascot/Idle", "Copy logs", page.OnLogButtonClicked),
                    page.m_VersionTxt.Grow(),
                    Secret("Fizzet/Idle", "Share logs", page.OnLogWithShareButtonClicked))),
            page.m_MusicBackgroundSelectGo).With(page);

        // A local function because it needs page. The code is matched in OnLinkClicked, where
        // "web" has no case and takes the default.
        Node Link(MaterialIconKind icon, Tone tone, string name, string code) =>
            Column(Kit.IconTile(icon, tone), Kit.Bold(name, 24)).Gap(8).OnClick(() => page.OnLinkClicked(code));
    }

    static Node Setting(MaterialIconKind icon, Tone tone, string name, Node control) =>
        Kit.ListRow(Kit.IconTile(icon, tone), Kit.Label(name), trailing: control).Pad(0, 8);

    static Node Chosen(Text value) => Row(value.Hug(), Kit.Icon(MaterialIconKind.ChevronRight, Theme.Muted)).Gap(4).Hug();

    // Passes for decoration.
    static Node Secret(string picture, string name, Action onClick) =>
        Picture(picture).Size(Theme.TouchSize).Named(name).With(new Button { Reacts = false }).OnClick(onClick);
}
