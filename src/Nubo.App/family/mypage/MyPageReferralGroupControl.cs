/*
 * Shows the player's code and referral totals, and switches between a main page and an info panel.
 * OnStart fills the texts and completes the message that OnShareButtonClicked sends. ShowInfo
 * keeps exactly one of the two nodes active. Each showing starts on the main page, and
 * CheckAndBackFromInfoPage lets its caller close the panel first and learn whether there was one
 * to close.
 */
namespace Nubo.App;

/// <summary>The user's invitation code, which is their player id, and what it has earned so far.</summary>
public sealed class MyPageReferralGroupControl : Component
{
    public required Text m_ReferalCode, m_ReferalNumber, m_StarsEarned;
    public Node m_MainPageGo = null!, m_InfoGo = null!;

    /// <summary>
    /// Starts as the slogan; OnStart appends the code to it, so a second run would add the code
    /// twice.
    /// </summary>
    string m_shareMessage = Constants.APP_NAME_AND_SLOGAN;

    static string m_shareURL => Constants.LINK_NUBO_DOWNLOAD;
    static string Code => NuboGeneral.SafePlayfabID ?? "";

    public void OnShareButtonClicked()
    {
        Click(AnalysisTag.MyPage_Referral_Share);
        if (NuboGeneral.IsLoggedIn)
            ShareSheet.Open(m_shareMessage, m_shareURL);
        else
            TotalUIController.Instance.ShowSignupPopup(TotalUIController.ESignupState.Time);
    }

    public void OnCopyButtonClicked()
    {
        Click(AnalysisTag.MyPage_Referral_CopyCode);
        Utilities.Clipboard = Code;
        NuboGeneral.ShowPopup("Done!", "The code is copied!", sprite: ENuboPopupSprite.Fun);
    }

    /// <summary>Only counts the wish: a friend's code is entered at sign-up.</summary>
    public void OnEnterCodeButtonClicked() => Click(AnalysisTag.MyPage_Referral_EnterCode);

    public void OnReadMoreButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        ShowInfo(true);
    }

    public void OnTermButtonClicked_OutOfDate() => OpenPage(Constants.LINK_TERM_OF_USE);

    public void OnPrivacyButtonClicked_OutOfDate() => OpenPage(Constants.LINK_PRIVACY_POLICY);

    /// <summary>The page has no badges.</summary>
    public void EnableBadge(int index) { }

    /// <summary>Closes the info panel, and tells whether it was open.</summary>
    public bool CheckAndBackFromInfoPage()
    {
        // Read before ShowInfo(false), which clears it.
        var wasOpen = m_InfoGo.Active;
        ShowInfo(false);
        return wasOpen;
    }

    protected override void OnShown() => ShowInfo(false);

    protected override void OnStart()
    {
        var friends = NuboGeneral.GetReferalNumber();
        m_ReferalCode.Value = Code;
        m_shareMessage += $"\n\nInvitation Code: {Code}\n";
        m_ReferalNumber.Value = $"{friends}";
        // The format #,### turns 0 into an empty text, hence the case of its own; 1500 becomes
        // 1,500 where the comma groups thousands.
        m_StarsEarned.Value = friends == 0 ? "0" : $"{friends * Constants.REFERAL_REWARD_STAR:#,###}";
    }

    static void Click(string analyticsEvent)
    {
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(analyticsEvent);
    }

    static void OpenPage(string link)
    {
        NuboGeneral.PlayButtonClickSound();
        Links.Open(link);
    }

    void ShowInfo(bool shown) => (m_InfoGo.Active, m_MainPageGo.Active) = (shown, !shown);
}
