/*
 * Lays out the feedback page and connects it to its controller.
 */
namespace Nubo.App;

static class FeedbackLayout
{
    /// <summary>
    /// The gate is the quiz popup that the contact card has to go through. It is passed in because
    /// my page shares one between panels.
    /// </summary>
    public static Node Page(QuizPopupControl gate)
    {
        // The controller is made first, since the page places its fields and uses its handlers.
        // The stars are built from 1 to 5, and their place in the array gives the rating: index 0
        // is one star. The click handlers of the stars are attached in the controller's OnStart,
        // not here.
        var page = new MyPageFeedbackGroupControl
        {
            m_FeedbackInputField = Kit.Field(new InputField { Multiline = true, CharacterLimit = 2000 }, "Write to us here"),
            m_FeedbackSendButton = Kit.PillButton("Send", Tone.Accent, icon: MaterialIconKind.Send),
            m_ContactLinkText = Kit.Caption(),
            m_QuizPopupControl = gate,
            m_StarImgs = [.. Enumerable.Range(1, 5).Select(Star)],
            m_StarColor_Inactive = Constants.GrayColorType_200,
            m_StarColor_Active = Theme.Yellow,
        };
        // Applied to the finished field, so that a long message starts at the top left.
        var field = page.m_FeedbackInputField;
        (field.Alignment, field.Padding) = (Align.TopLeft, new(32, 24, 32, 24));

        return Kit.Page(
            Kit.TitleBar(Kit.Title("Feedback")),
            Kit.Card(
                Picture(Mascot.Pose("Nubo_Love")).Height(200),
                Kit.Heading("How do you like Nubo?"),
                Row(page.m_StarImgs.Select(star => star.Node)).Gap(4).AlignItems(Align.Center)).Gap(8).Pad(32, 24),
            Kit.Labelled("What could be better?", field.Height(272)),
            page.m_FeedbackSendButton.OnClick(page.OnSendEmailButtonClicked),
            Spacer(),
            Kit.Card(Kit.ListRow(
                    Kit.IconTile(MaterialIconKind.Lifebuoy, Tone.Mint),
                    Kit.Label("Nubo Support"),
                    page.m_ContactLinkText,
                    Kit.Icon(MaterialIconKind.ChevronRight, Theme.Muted)))
                .Pad(32, 12).OnClick(page.OnContactButtonClicked)).With(page);
    }

    static Image Star(int rating) => Kit.Icon(MaterialIconKind.Star, Theme.Yellow, 104).Named($"Rate {rating}");
}
