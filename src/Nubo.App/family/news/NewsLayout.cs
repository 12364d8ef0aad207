/*
 * Builds the node trees of the news popup, the news page and the update notice, and connects them
 * to their controllers. Each builder captures the texts it needs with As(out ...) while the tree
 * is put together, then hands them to the controller as its members. A handler that calls a
 * controller can be attached only once that controller exists, which sets the order of the
 * statements.
 */
namespace Nubo.App;

public static class NewsLayout
{
    /// <summary>The news popup, hidden.</summary>
    public static NewsController Popup()
    {
        // Made ahead of the control, which takes it as its start animation; the card below plays
        // the same object.
        var entrance = new TweenAnimation(card => card.ScaleTo(1, 0.3f).From(0.7f).Eased(Ease.OutBack));
        var control = new NewsControl { m_BackgroundObject = Kit.Backdrop().FadesIn(), m_StartTweening = entrance };
        // The control learns that it can close only when the card has finished growing from 0.7 to
        // full size.
        entrance.Completed.Wire(() => control.SetCanClose(true));

        var news = Kit.DialogCard(
                Picture("Family/News").Size(350, 280),
                Kit.Heading().As(out var title),
                Reader(Kit.Body().Rich().As(out var content)),
                Kit.PrimaryButton("").As(out var button),
                Kit.CloseButton(control.CloseNewsPopup).At(Align.TopRight, -20, -20).Floating())
            .With(entrance).FadesIn();
        // The rays turn for 3 seconds, as long as NewsController.StarSeconds keeps this panel up.
        // Change the two together, or the rays stop early or are cut off.
        var stars = Column(
                Picture(Sunburst.Picture).Size(760).Faded(0.35f).At(Align.Center, y: 90).Floating()
                    .With(new TweenAnimation(rays => rays.RotateTo(60, 3).From(0).Eased(Ease.Linear)) { PlaysWhenShown = true }),
                Picture("StarReward/ReadingNews").Height(400),
                Row(Picture(Icons.Star).Size(80), Kit.Bold("", 64).Tint(Theme.Purple).As(out var amount))
                    .Gap(16).Pad(36, 12, 48, 12).Hug().Background(Theme.White, Image.Round),
                Kit.Heading("Thanks for reading!").Tint(Theme.White))
            .Gap(24).Pad(Theme.Margin, 48).Background(Theme.Purple, 48).Clipped(48).DockMiddle(sides: 60).PopsIn().Hidden();

        // The outer stack and the star panel start hidden. ShowNews activates the stack and
        // chooses which of the two groups is seen.
        return Stack(control.m_BackgroundObject, news, stars).Named("News").Hidden().With(control).Add(new NewsController
        {
            m_NewsGroup = news,
            m_StarGroup = stars,
            m_NewsTitleText = title,
            m_NewsContentText = content,
            m_NewsButtonText = button.Caption,
            m_StarAmountText = amount,
            m_NewsButton = button,
        });
    }

    /// <summary>The news page of my page.</summary>
    public static Node Page(MyPageController myPage)
    {
        var list = Kit.ScrollBody(
            Picture("Family/News").Height(240),
            Kit.Card(Kit.Body().Rich().Aligned(Align.TopLeft).As(out var content)).Pad(40, 40, 40, 0));
        var empty = Kit.EmptyState(Resources.Sprite("Family/News"), "No news yet", "Look in again soon!");
        var page = new NewsPageController { m_NewsContent = content, m_MyPageController = myPage, List = list, EmptyNote = empty };
        // List and note both start hidden, which NewsPageController.OnShown takes as "not read
        // yet". If either were active here, the news would not be fetched.
        return Kit.Page(
            Kit.TitleBar(Kit.Title("Nubo news")),
            Stack(list.Hidden(), empty.Hidden()).Grow(),
            Kit.PrimaryButton("OK", page.OnOKButtonClicked)).With(page);
    }

    /// <summary>The update notice of the overlay. Without a download page it says what to do in place of its button.</summary>
    public static NewVersionController UpdateNotice()
    {
        var hasDownloadPage = NewVersionController.HasDownloadPage;
        var go = Kit.Dialog(
            Mascot.Cheering,
            Kit.Heading("A new Nubo is here!"),
            Kit.Label().Lines(2).Tint(Theme.Purple).As(out var version),
            Reader(Kit.Body().As(out var notes)),
            Kit.Body("Please ask the grown-up who set Nubo up to install the new version.").Tint(Theme.Ink)
                .As(out var advice),
            Kit.PrimaryButton(hasDownloadPage ? "Update" : "OK").As(out var update));
        // The advice and the "Update" caption exclude each other: without a download page the
        // button says "OK" and this text is shown.
        advice.Node.Active = !hasDownloadPage;
        var notice = Stack(go.Hidden()).Named("UpdateNotice")
            .Add(new NewVersionController { go = go, versionText = version, contentText = notes });
        // Attached last because the handler belongs to the notice, which is itself built around
        // the button.
        update.OnClick(notice.OnPressed_Close);
        return notice;
    }

    // A text of any length in a window of fixed height.
    static Node Reader(Text text) =>
        Stack(Scroll(Column(text.Aligned(Align.TopLeft)).Pad(28, 12)).Inset(top: 12, bottom: 12)).Height(240).Background(Theme.Page, 28);
}
