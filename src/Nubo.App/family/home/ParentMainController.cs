/*
 * Runs the home's buttons and what happens as the home opens: gifts, tutorial, news and the family
 * read. Button handlers go through Click, which turns guests away, and those that need a family go
 * on through UpdateSharedGroupData, so the screen changes only after the record has been read.
 * OnCreated does the work of one lobby visit, while OnShown refreshes the greeting, stars, family
 * and score whenever the home comes back. What must outlast the scene, such as the flag for the
 * score read, lives in DataManager.
 */
using static Nubo.App.ParentSceneManager;

namespace Nubo.App;

/// <summary>The family home: greeting, stars and score, everyone's avatar, and the ways to the other screens of the lobby.</summary>
public sealed partial class ParentMainController : Component
{
    public required ParentSceneManager m_ParentSceneManager;
    public required ParentPopupController m_ParentPopupController;
    public required Button m_PreviousButton;
    public required Text m_TitleText;
    public required Text m_TotalStarText;
    public required Text m_ScoreText;
    public required Button m_AddMemberButton;
    public required LobbyTutorial m_PlayTutorial;
    public required LobbyTutorial m_ManageTutorial;

    // These refer back to the home or the shell, so the layout sets them afterwards.
    public Node m_ParentButtonList = null!;
    public Node m_KidButtonList = null!;
    public NewsController m_NewsControlller = null!;
    public MyPageController m_MyPageController = null!;
    public JoinFamilyController m_JoinFamilyController = null!;

    int m_NewsStarBonus;

    /// <summary>Whether a tutorial opened along with the home.</summary>
    public bool showedTutorial { get; private set; }

    /// <summary>
    /// A missing or empty name gives "Hi, friend".
    /// </summary>
    public static string Greeting => "Hi, " + (Cache.ProfileData.DisplayName is { Length: > 0 } name ? name : "friend");

    static DataManager Cache => DataManager.Instance;
    static PlayfabBase Backend => PlayfabManager.PlayFab;

    public void UpdateScoreText() => m_ScoreText.Value = DataManager.HavingInstance ? $"{Cache.TotalScore}" : "Score: N/A";

    public void SetStarAmount() => m_TotalStarText.Value = $"{Cache.TotalStar}";

    public void OnMyPageButtonClicked() =>
        Click(AnalysisTag.Lobby_Mypage, () => m_ParentSceneManager.ChangeState(EParentSceneState.MyPage));

    /// <summary>
    /// The screen opens only once the family's record is read; someone without a family lands on
    /// the join screen instead.
    /// </summary>
    public void OnFamilyButtonClicked() => ClickToFamily(AnalysisTag.Lobby_FamilyGroup, EParentSceneState.FamilyAccount);

    public void OnChatButtonClicked() => ClickToFamily(AnalysisTag.Lobby_Chat, EParentSceneState.Chatting);

    public void OnAddMemberButtonClicked() => ClickToFamily(AnalysisTag.Parent_ParentHome_AddMember, EParentSceneState.ShareFamily);

    public void OnReportButtonClick() => Click(AnalysisTag.Lobby_Report, () => NuboGeneral.ChangeScene(Constants.LANEK_REPORT_SCENE));

    public void OnWorkButtonClicked() => Click(AnalysisTag.Parent_ParentHome_Manage, () => UpdateSharedGroupData(OpenWorks, true));

    /// <summary>
    /// Does nothing for a guest, or before OnCreated has published the page.
    /// </summary>
    public void GoToLeaderBoardDirectly()
    {
        if (NuboGeneral.MyPageController is not { } myPage || !NuboGeneral.IsLoggedIn)
            return;
        NuboGeneral.PlayButtonClickSound();
        // The page is opened first and then turned to its leaderboard, so that the shell has
        // already set the back button if the page wants to rebind it.
        m_ParentSceneManager.ChangeState(EParentSceneState.MyPage);
        myPage.ChangeState(MyPageController.EMyPageState.Leaderboard);
    }

    protected override void OnCreated()
    {
        if (NuboGeneral.IsLoggedIn)
        {
            ReadScoresAndGiveGifts();
            var welcome = ScoreSystem.Get("Welcome Star");
            HomeGifts.WelcomeOnce(welcome.earnStars, () => ToastManager.ShowClaimed(welcome));
        }

        var isParent = Cache.ProfileData.AccountMode == EAccountModeType.ParentAccount;
        // Parents and kids get different button lists, and only a parent can add members from
        // here.
        m_AddMemberButton.Node.Active = m_ParentButtonList.Active = isParent;
        m_KidButtonList.Active = !isParent;

        // The key is set only when a tour is read to its end, so one that was left early opens
        // again with the next lobby.
        if (Prefs.GetInt(LobbyTutorial.DoneKey) == 0)
            ShowTutorial(isParent ? m_ManageTutorial : m_PlayTutorial);
        // Lets GoToLeaderBoardDirectly find the page through NuboGeneral.
        NuboGeneral.MyPageController = m_MyPageController;
    }

    protected override void OnShown()
    {
        m_TitleText.Value = Greeting;
        SetStarAmount();
        // The members are read only after the family record is stored. With false, a user whose
        // family read finds none stays on the home instead of being sent to the join screen.
        if (NuboGeneral.IsLoggedIn)
            UpdateSharedGroupData(GetMemberDataList, false);
        // The first read of the sign-in is the gifts' own; after it, another computer of the child may have raised the score.
        if (NuboGeneral.IsLoggedIn && Cache.GetScoreData)
            Backend.ReadScoreAgain(() => NuboGeneral.ParentMainController?.UpdateScoreText());
    }

    protected override void OnStart()
    {
        if (NuboGeneral.IsLoggedIn)
            UnreadNews.CheckOnce(ShowNews);
        UpdateScoreText();
    }

    static void ReadScoresAndGiveGifts()
    {
        // The flag is set by the reply, not by the request, so a read that never succeeds is tried
        // again when the next home is created.
        if (Cache.GetScoreData)
            return;
        Backend.GetScoreData(() =>
        {
            // Set after a log-out, the flag would cost the next user their daily bonus.
            if (!NuboGeneral.IsLoggedIn)
                return;
            // Set before the gifts, and from then on OnShown reads the score again by itself.
            Cache.GetScoreData = true;
            HomeGifts.GiveDailyBonus();
            HomeGifts.GiveBirthdayGift();
        });
    }

    /// <summary>A press of a button that needs an account. A guest is asked to sign up.</summary>
    public static void Click(string analyticsEvent, Action whenSignedIn)
    {
        // The sound and the analytics event come before the sign-in check, so a guest's press
        // counts too.
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(analyticsEvent);
        if (NuboGeneral.IsLoggedIn)
            whenSignedIn();
        else
            TotalUIController.Instance.ShowSignupPopup(TotalUIController.ESignupState.Lobby);
    }

    /// <summary>
    /// Passes true, so that a user without a family is led to the join screen rather than left on
    /// the home.
    /// </summary>
    void ClickToFamily(string analyticsEvent, EParentSceneState state) =>
        Click(analyticsEvent, () => UpdateSharedGroupData(() => m_ParentSceneManager.ChangeState(state), true));

    /// <summary>
    /// Runs as the end action of the family read, so the member count is fresh. An empty family has
    /// no work to show and gets an invitation instead.
    /// </summary>
    void OpenWorks()
    {
        if (Cache.ParentData.KidDataList.Count > 0)
        {
            m_ParentSceneManager.ChangeState(EParentSceneState.KidWork);
            return;
        }
        // "Not now" has no action of its own and just closes the popup.
        m_ParentPopupController.Ask(
            "Please add your child", "The family group is empty Let’s invite your family member", "Invite", "Not now",
            ParentPopupController.EInformationPopupSprite.Nubo_Love, () => m_ParentSceneManager.ChangeState(EParentSceneState.ShareFamily));
    }

    void ShowTutorial(LobbyTutorial tutorial)
    {
        // The shell's back button lies above the screens and would otherwise show over the tour.
        m_PreviousButton.Node.Active = false;
        tutorial.Node.Active = true;
        tutorial.Init();
        showedTutorial = true;
    }

    /// <summary>
    /// UnreadNews calls this with the item and its star bonus. The payout reason is made from the
    /// same item, which ties the bonus to that piece of news.
    /// </summary>
    void ShowNews(TitleNewsItem item, int bonus)
    {
        m_NewsStarBonus = bonus;
        m_NewsControlller.ShowNews(item.Title, item.Body, m_NewsStarBonus, PayoutReason.News(item));
    }
}
