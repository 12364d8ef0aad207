/*
 * Handles the feedback page: rating stars, a message sent through the mail app, and a link to
 * support. The message field decides whether sending does anything, and its Changed event keeps
 * the button's colour in step. Stars are handled apart from the message, and a rating is logged
 * but not kept in a field.
 */
namespace Nubo.App;

/// <summary>A star rating, a mail to the makers that carries the support log, and the way to the support chat.</summary>
public sealed class MyPageFeedbackGroupControl : Component
{
    /// <summary>
    /// The lowest rating that also opens the store page, so 4 and 5 do and 3 does not.
    /// </summary>
    const int HappyStars = 4;

    public required InputField m_FeedbackInputField;
    public required Button m_FeedbackSendButton;
    public required Text m_ContactLinkText;
    public required QuizPopupControl m_QuizPopupControl;
    public required Image[] m_StarImgs;
    public required Color m_StarColor_Inactive, m_StarColor_Active;

    string Message => m_FeedbackInputField.Value.Trim();

    public void OnSendEmailButtonClicked()
    {
        // Message is trimmed, so spaces alone count as empty. The button is only recoloured when
        // there is no text, so a press can still arrive here.
        if (Message == "")
            return;
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(AnalysisTag.MyPage_Feedback_SendEmailPressed);

        var body = NuboGeneral.GetEmailBodyNotEscapedYet(Message);
        if (Utilities.IsEditor)
        {
            Utilities.Clipboard = body;
            Log.Info("(Editor) Copied");
        }
        else if (!Links.Open(MailLink(body)))
        {
            // When no mail link can be opened, the text goes to the clipboard and the early return
            // leaves it in the field, so the user loses nothing.
            Utilities.Clipboard = body;
            NuboGeneral.ShowPopup("Not sent", "We copied your message, so you can paste it into an email.");
            return;
        }
        NuboGeneral.ShowPopup("Sent!", "Thank you for sharing us the feedback!", sprite: ENuboPopupSprite.Fun);
        m_FeedbackInputField.Value = "";
    }

    public void OnContactButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(AnalysisTag.MyPage_Feedback_ChanelIOPressed);
        // The link is opened in the callback given to the quiz, not straight after the call.
        m_QuizPopupControl.StartQuiz(() => Links.Open(Constants.LINK_CHANEL_IO));
    }

    /// <summary>Opens the support chat without the parental gate. The app has no browser of its own, so this is the system's too.</summary>
    public void OnChannelIOButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        Links.Open(Constants.LINK_CHANEL_IO);
    }

    public void OnStarButtonClicked(int starIndex)
    {
        // The index counts from 0 and the rating from 1, so pressing the star at index 3 lights
        // four stars and logs 4.
        var stars = starIndex + 1;
        LightStars(stars);
        Log.Info($"Rated: {stars}");
        Analytics.LogEvent(AnalysisTag.MyPage_Feedback_StarRated, "Star", stars);
        if (stars >= HappyStars)
            Links.Open(Constants.LINK_OPEN_STORE);
    }

    protected override void OnShown() => m_FeedbackInputField.Value = "";

    protected override void OnStart()
    {
        // The loop variable is new for each star, so every handler keeps its own index.
        foreach (var (index, star) in m_StarImgs.Index())
            star.OnClick(() => OnStarButtonClicked(index));
        LightStars(0);
        PaintSendButton();
        m_FeedbackInputField.Changed.Add(_ => PaintSendButton());
        (m_ContactLinkText.Value, m_ContactLinkText.Node.Active) = (Constants.LINK_CHANEL_IO, Constants.LINK_CHANEL_IO != "");
    }

    /// <summary>
    /// Subject and body are escaped here, once, because a raw "&amp;" in the message would end the
    /// body early. Pass in unescaped text, or its percent signs would be escaped again.
    /// </summary>
    static string MailLink(string body) =>
        $"mailto:{Constants.LINK_EMAIL}?subject={Utilities.EscapeURL("Feedback Velora")}&body={Utilities.EscapeURL(body)}";

    void PaintSendButton() => m_FeedbackSendButton.Recolor(Message == "" ? new(Theme.Lilac, Theme.Muted) : Tone.Accent);

    /// <summary>
    /// Lights the first stars up to the count: 0 lights none, and 4 lights indexes 0 to 3.
    /// </summary>
    void LightStars(int count)
    {
        foreach (var (index, star) in m_StarImgs.Index())
            star.Color = index < count ? m_StarColor_Active : m_StarColor_Inactive;
    }
}
