/*
 * Builds the onboarding scene: a carousel with dots and arrows, and a start page with the ways to
 * sign up or log in. Scene creates the manager with its dots and carousel first, because Pages
 * places those same objects and binds buttons to them. The manager then switches the two states
 * and the dots by their position in its arrays.
 */
using static Nubo.App.OnBoardSceneManager;

namespace Nubo.App;

static class OnboardLayout
{
    public static Node Scene()
    {
        // One purple dot is made for each EInformPage value, in enum order, because SetDotImage
        // uses the value as the index.
        var manager = new OnBoardSceneManager
        {
            m_DotImageList = [.. Enum.GetValues<EInformPage>().Select(_ => Circle(Theme.Purple, 28).Node)],
            // The carousel opens on its middle page.
            m_InfiniteScrollControl = Kit.Carousel(750,
                Page(EInformPage.Page3, "Family", "Grow together", "Share chores, cheer each other on and chat with your whole family."),
                Page(EInformPage.Page1, "Time", "Make every day easy", "Race the clock through your routines and win lots of stars."),
                Page(EInformPage.Page2, "Money", "Watch your money grow", "Count your pocket money and save up for what you love.")),
        };
        // Ordered like EOnboardState: InformList 0, StartPage 1. Both are hidden until OnStart
        // shows one.
        manager.m_StateArray = [Pages(manager).Hidden(), StartPage(manager).Hidden()];
        return Kit.Scene(manager.m_StateArray).With(manager);
    }

    static Node Pages(OnBoardSceneManager manager)
    {
        var carousel = manager.m_InfiniteScrollControl;
        // Each purple dot sits in a lilac circle of its own. ShowOnly acts on the purple dots
        // alone, so the lilac ones stay visible and mark the pages that aren't current.
        var dots = manager.m_DotImageList.Select(dot => Circle(Theme.Lilac, 20).Holding(dot).Node);
        return Stack(
            Kit.Cloud(240, 1).Tint(Tone.Violet.Ground).At(Align.TopRight, 50, -110),
            Kit.Cloud(160, 1).Tint(Tone.Violet.Ground).At(Align.TopLeft, -20, -60),
            Column(
                Picture("Brand/Logo").Height(84),
                carousel.Grow(),
                Column(
                    Row(
                        Kit.IconButton(MaterialIconKind.ChevronLeft, "Previous page", carousel.MoveLeftScrollButton),
                        Row(dots).Gap(24).AlignItems(Align.Center).Grow(),
                        Kit.IconButton(MaterialIconKind.ChevronRight, "Next page", carousel.MoveRightScrollButton)).Pad(120, 0),
                    Kit.PrimaryButton("Continue", manager.OnContinueButtonClicked)).Gap(40).Pad(Theme.Margin, 0)).Pad(0, 64, 0, 56));
    }

    /// <summary>
    /// The node is named after the enum value, which CurrentPage parses back; with another name the
    /// dots would stop following the carousel. The topic completes the picture's path, so "Time"
    /// loads Start/OnboardTime.
    /// </summary>
    static Node Page(EInformPage page, string topic, string title, string words) =>
        Column(Picture($"Start/Onboard{topic}").Height(560), Space(8), Kit.Title(title).FontSize(52), Kit.Body(words).FontSize(32))
            .Gap(16).Pad(48, 0).AlignItems(Align.Center).Named(page.ToString());

    /// <summary>
    /// The sky is a layer of its own in the stack, so the column with the logo and buttons is laid
    /// out independently of it.
    /// </summary>
    static Node StartPage(OnBoardSceneManager manager) => Stack(
        AccountLayout.Sky(),
        Column(
                Spacer(),
                Picture("Brand/LogoWhite").Height(150),
                Kit.Bold("Small habits, big days!", 34).Tint(Theme.Lilac),
                Spacer(),
                Picture("Start/Welcome").Height(460).PopsIn(),
                Spacer(),
                Kit.PrimaryButton("Sign up", manager.OnSignupButtonClicked),
                Kit.PillButton("Log in", Tone.White, manager.OnLoginButtonClicked))
            .Gap(24).Pad(Theme.Margin, 56));
}
