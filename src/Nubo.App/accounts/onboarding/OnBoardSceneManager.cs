/*
 * Runs the onboarding scene, which shows either the carousel of pages or the start page. OnStart
 * chooses by a stored flag that Continue sets. While the carousel is up, OnUpdate keeps the dots
 * in step with its current item.
 */
namespace Nubo.App;

/// <summary>Three pages about Nubo until the user has once pressed Continue, then the way to log in or sign up.</summary>
public sealed class OnBoardSceneManager : Component
{
    const string SeenKey = "OnBoardPlay";

    public Node[] m_StateArray = [];
    public required Node[] m_DotImageList;
    public required InfiniteScrollControl m_InfiniteScrollControl;

    public enum EOnboardState { InformList, StartPage }

    /// <summary>Also the names of the carousel's items.</summary>
    public enum EInformPage { Page1, Page2, Page3 }

    /// <summary>
    /// Finds the page by parsing the item's name, so the names must match EInformPage; any name
    /// that can't be parsed gives null.
    /// </summary>
    EInformPage? CurrentPage => Enum.TryParse(m_InfiniteScrollControl.GetCurrentContentItem().Name, out EInformPage page) ? page : null;

    public void SetOnboardState(EOnboardState state) => m_StateArray.ShowOnly((int)state);

    public void SetDotImage(EInformPage page) => m_DotImageList.ShowOnly((int)page);

    public void OnContinueButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        // An unknown page (null) is counted as the first one.
        Analytics.LogEvent(CurrentPage switch
        {
            EInformPage.Page2 => AnalysisTag.Onboarding_Continue2,
            EInformPage.Page3 => AnalysisTag.Onboarding_Continue3,
            _ => AnalysisTag.Onboarding_Continue1,
        });
        // From now on OnStart reads 1 instead of 0 and goes straight to the start page.
        Prefs.SetInt(SeenKey, 1);
        SetOnboardState(EOnboardState.StartPage);
    }

    public void OnLoginButtonClicked() => Open(Constants.LANEK_LOGIN_SCENE);

    public void OnSignupButtonClicked() => Open(Constants.LANEK_SINGUP_SCENE);

    protected override void OnStart()
    {
        SetOnboardState(Prefs.GetInt(SeenKey) == 0 ? EOnboardState.InformList : EOnboardState.StartPage);
        SetDotImage(EInformPage.Page1);
    }

    protected override void OnUpdate()
    {
        // The dots keep their last page while BIsClick is set or the page is unknown.
        if (!m_InfiniteScrollControl.BIsClick && CurrentPage is { } page)
            SetDotImage(page);
    }

    static void Open(string scene)
    {
        NuboGeneral.PlayButtonClickSound();
        SceneController.Instance.ChangeScene(scene);
    }
}
