/*
 * Assembles my page from a hub and its panels, for either of two lobbies. Build creates the
 * controller first, hands it to the panels that navigate through it, and stores each panel at the
 * index of its EMyPageState value. Only the hub starts visible, and from then on ChangeState picks
 * the panel by index. Build does not call ChangeState itself, so the back button gets its route
 * when that is first called.
 */
using static Nubo.App.MyPageController;

namespace Nubo.App;

/// <summary>My page with all its panels. Each leaves the left of its title bar free for the scene's back button.</summary>
public static class MyPageLayout
{
    /// <param name="shell">The family lobby, when that is the host. It must have its home already.</param>
    public static MyPageController Build(Button previous, ParentSceneManager? shell)
    {
        // Home is null when the family lobby is not the host. With a shell it is read here once,
        // so the shell needs its home before this call.
        var (gate, referral, home) = (QuizPopupLayout.Build(), ReferralLayout.Page(), shell?.m_ParentMainController);
        // Only the family lobby is linked here. GoHome skips whichever lobby is null, so another
        // host has to set m_LobbySceneManager for the way home to work.
        var myPage = new MyPageController { m_PreviousButton = previous, m_ParentSceneManager = shell, m_MyPageReferralGroup = referral };
        var hub = Hub(myPage);
        var profile = ProfileLayout.Page(myPage, home);
        // The profile page gets the avatars shown elsewhere: the hub's and the home's. The second
        // entry is null without a family lobby, so code that walks this list must allow for null.
        profile.m_CharacterToUpdateWhenChangeGener = [hub.Get<NewShopCharacterController>(), home?.m_AvatarPrefab.m_CharacterController];

        // Sized by the highest value, so Referral must stay the last and largest state. NuboNews
        // is 7 and Referral 10, which gives 11 slots, with 3 to 6 left null.
        var panels = myPage.m_MyPageStateObjectArray = new Node?[(int)EMyPageState.Referral + 1];
        panels[(int)EMyPageState.MyPage] = hub;
        // Settings and feedback receive the same gate, which is placed once, on the popup layer,
        // below.
        panels[(int)EMyPageState.Setting] = SettingsLayout.Page(gate).Hidden();
        panels[(int)EMyPageState.Profile] = profile.Hidden();
        panels[(int)EMyPageState.NuboNews] = NewsLayout.Page(myPage).Hidden();
        panels[(int)EMyPageState.Feedback] = FeedbackLayout.Page(gate).Hidden();
        panels[(int)EMyPageState.Leaderboard] = LeaderboardLayout.Page().Hidden();
        panels[(int)EMyPageState.Referral] = referral.Hidden();
        return Stack(panels).Holding(Kit.CanvasAt(Layer.Popup, gate)).Add(myPage);
    }

    /// <summary>
    /// The hub controller is created before the column, so that the rows and cards can use its
    /// methods as click handlers, and it joins the finished node at the end.
    /// </summary>
    static Node Hub(MyPageController myPage)
    {
        var hub = new MyMainPageController { m_DisplayNameText = Kit.Title().Left().Tint(Theme.White), m_MyPageController = myPage };
        return Column(
            Kit.Header(
                Kit.TitleBar(Kit.Title("My page").Tint(Theme.White)),
                Row(
                    Circle(Theme.White, 248).Holding(AvatarLayout.View(232).At(Align.Center)),
                    Column(Kit.Body("Nice to see you,").Left().Tint(Theme.White), hub.m_DisplayNameText).Grow())
                    .Gap(32).Pad(Theme.Margin, 0)).Pad(0, 0, 0, Theme.Margin),
            Column(
                Kit.ButtonRow(
                    Feature("Rewards/Medal1", Tone.Sun, "Leaderboard", "See your rank").OnClick(hub.OnLeaderboardButtonClicked),
                    Feature("Image/Feed/GiftBox", Tone.Rose, "Invite friends", $"Get {Constants.REFERAL_REWARD_STAR} stars")
                        .OnClick(hub.OnReferralButtonClicked)),
                Kit.Card(
                    Kit.MenuRow(MaterialIconKind.AccountEdit, Tone.Violet, "Profile", hub.OnProfileButtonClicked, "Name and birthday"),
                    Kit.MenuRow(MaterialIconKind.Cog, Tone.Sky, "Settings", hub.OnSettingButtonClicked, "Sounds, music and reminders"),
                    Kit.MenuRow(MaterialIconKind.Bullhorn, Tone.Sun, "News", hub.OnNewsButtonClicked, "What is new in Nubo"),
                    Kit.MenuRow(MaterialIconKind.Heart, Tone.Rose, "Feedback", hub.OnFeedbackButtonClicked, "Tell us what you think"))
                    .Gap(8).Pad(32, 24)).Gap(24).Pad(Theme.Margin, 32)).With(hub);
    }

    /// <summary>
    /// The click handler is left to the caller, which adds it to the whole card.
    /// </summary>
    static Node Feature(string picture, Tone tone, string name, string detail) =>
        Kit.Card(Circle(tone.Ground, 144).Holding(Picture(picture).Size(112)), Space(12), Kit.Label(name), Kit.Caption(detail))
            .Gap(0).Pad(16, 28);
}
