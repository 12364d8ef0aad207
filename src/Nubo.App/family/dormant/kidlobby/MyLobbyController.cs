/*
 * Shows cached user data on the lobby page and passes taps on to other controllers. OnCreated
 * works out the level, asking the backend for the score first when a logged-in user has none
 * cached. OnShown refreshes the greeting, avatar and stars. OnStart picks the praise line and, for
 * logged-in users only, checks the news and then the welcome gift. Stars and level are read from
 * DataManager, so the cache must be current before either text is written.
 */
using static Nubo.App.LobbySceneManager;

namespace Nubo.App;

/// <summary>The home of the children's lobby: greeting, stars and level, and the ways to the family, the report and my page.</summary>
public sealed class MyLobbyController : Component
{
    const int LevelStep = 500;

    public required Text m_TitleText;
    public required Text m_InforText;
    public required Text m_TotalStarText;
    public required Text m_LevelText;
    public required NewShopCharacterController Avatar;
    public required Button m_ChangeMode;
    public required LobbySceneManager m_LobbySceneManager;
    public required NewsController m_NewsControlller;
    public required KidFamilyController m_KidFamilyController;

    int m_NewsStarBonus;
    int level;

    public int Levels
    {
        get => level;
        // The field is assigned inside the interpolated string, so the number and its label change
        // together.
        set => m_LevelText.Value = $"Lev. {level = value}";
    }

    static DataManager Cache => DataManager.Instance;
    static PlayfabBase Backend => PlayfabManager.PlayFab;

    /// <summary>Each level takes 500 points more than the one before.</summary>
    public static int LevelOf(int score)
    {
        var reached = 0;
        // The thresholds run 0, 500, 1500, 3000: a score of 0 gives level 1, 500 gives 2, 1499
        // still 2 and 1500 gives 3. A negative score never enters the loop and gives 0. The
        // threshold is a long because it can pass int.MaxValue for a very high score, where an int
        // would wrap and keep the loop going.
        for (long levelScoreMax = 0; score >= levelScoreMax; levelScoreMax += LevelStep * reached)
            reached++;
        return reached;
    }

    public void SetStarAmount() => m_TotalStarText.Value = $"{Cache.TotalStar}";

    public void OnFamilyButtonClicked() => ParentMainController.Click(AnalysisTag.Lobby_FamilyGroup, m_KidFamilyController.OpenFamily);

    public void OnReportButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        SceneController.Instance.ChangeScene(Constants.LANEK_REPORT_SCENE);
    }

    public void OnMyPageButtonClicked() =>
        ParentMainController.Click(AnalysisTag.Lobby_Mypage, () => m_LobbySceneManager.ChangeState(ELobbySceneState.MyPage));

    public void OnChangeModeButtonClicked() => NuboGeneral.PlayButtonClickSound();

    protected override void OnCreated()
    {
        if (Cache.GetScoreData || !NuboGeneral.IsLoggedIn)
        {
            Levels = LevelOf(Cache.TotalScore);
        }
        else
        {
            Backend.GetScoreData(() =>
            {
                // Login is read again here, since it may have changed while the request was under
                // way.
                Cache.GetScoreData = NuboGeneral.IsLoggedIn;
                Levels = LevelOf(Cache.TotalScore);
            });
        }
    }

    protected override void OnShown()
    {
        m_TitleText.Value = ParentMainController.Greeting;
        Avatar.ResetToUserSettingsOrDefault();
        SetStarAmount();
    }

    protected override void OnStart()
    {
        if (Cache.ProfileData.AccountMode is var mode and not EAccountModeType.None)
        {
            // With no account mode chosen, neither the button nor the text is touched.
            var isParent = m_ChangeMode.Node.Active = mode == EAccountModeType.ParentAccount;
            m_InforText.Value = isParent ? "You are the best parent\n I’ve ever seen" : "You are the best kid\n I’ve ever seen.";
        }

        if (!NuboGeneral.IsLoggedIn)
            return;
        // The news first: their loading circle would take the place of a welcome that came quickly.
        UnreadNews.CheckOnce((item, bonus) =>
            m_NewsControlller.ShowNews(item.Title, item.Body, m_NewsStarBonus = bonus, PayoutReason.News(item)));
        HomeGifts.WelcomeOnce(Constants.SIGNUP_REWARD_STAR, () => HomeGifts.ShowWelcomeStars(SetStarAmount));
    }
}
