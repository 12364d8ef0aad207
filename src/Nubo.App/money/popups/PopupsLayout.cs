/*
 * Builds popups of the money scene and the PopupManager that opens them. Build puts the popups,
 * hidden, into one stack and the manager on top of that node. Each popup built here is a node tree
 * whose changing parts are caught in out variables and given to a popup component, which fills
 * them in when it opens. Hero, Rays, Clouds, MessageCard and Stars are shared by the Notice and
 * Result screens.
 */
namespace Nubo.App.MoneyScene;

static class PopupsLayout
{
    public static PopupManager Build()
    {
        var popups = new PopupManager
        {
            mDayPickerPopup = PickerLayout.Days(),
            mCurrencyPickerPopup = PickerLayout.Currencies(),
            mCalendarPopup = CalendarLayout.Build(),
            mResultPopup1 = Result(),
            mSavingGoalPopup = GoalPopupsLayout.Progress(),
            mBreakThisSavingPopup = GoalPopupsLayout.Break(),
            mNoticePopup = Notice(),
            mPromisePopup = GoalPopupsLayout.Promise(),
            mShortNoticePopup = ShortNotice(),
            mChoreCheckPopup = ChoreCheck(),
        };
        // The manager's Topmost looks for the last active child of this stack and the BasePopup on
        // it, so each popup must be a direct child. The stack is filled from listPopup, so a new
        // popup has to be listed there too.
        return Stack(popups.listPopup.Select(popup => popup.Node.Hidden())).Named("Popups").Add(popups);
    }

    /// <summary>A dialog whose mascot is one of the wide money poses.</summary>
    public static Node Dialog(Image mascot, params IEnumerable<Node?> children) =>
        Kit.Dialog(Kit.DialogCard(mascot.Size(333, 267), children));

    /// <summary>A sheet that a tap above it closes.</summary>
    public static T Sheet<T>(T popup, params IEnumerable<Node?> children) where T : BasePopup =>
        Kit.Sheet(popup.OnPressed_Close, children).Add(popup);

    /// <summary>
    /// Has three buttons for two forms: a question uses first and second, a notice only the third.
    /// ShortNoticePopup shows and hides them at each opening, and AnswerRow divides the width
    /// between the two of a question.
    /// </summary>
    static ShortNoticePopup ShortNotice()
    {
        var popup = Dialog(
                Picture(MoneyMascot.Pose("Cheer")).As(out var mascot),
                Kit.Heading().As(out var title),
                Kit.Body().FontSize(28).Rich().As(out var message),
                Kit.ButtonRow(
                    Kit.QuietButton("").Pad(16, 0).As(out var second),
                    Kit.PrimaryButton("").Pad(16, 0).As(out var first),
                    Kit.PrimaryButton("").As(out var only)).With(new AnswerRow()),
                CloseButton().Hidden().As(out var close))
            .Add(new ShortNoticePopup
            {
                txtTitle = title,
                txtMessage = message,
                btn1 = first,
                btn2 = second,
                btn3 = only,
                btnClose = close,
                imgNubo = mascot,
            });
        close.OnClick(popup.OnPressed_Close);
        return popup;
    }

    /// <summary>
    /// The button that takes the money is btn1 and the one that puts it off is btn2, so the order
    /// of the actions given to Popup matters. The close button runs neither.
    /// </summary>
    static ChoreCheckPopup ChoreCheck()
    {
        var popup = Dialog(
                Picture(MoneyMascot.Pose("Earning")),
                Kit.Heading("Pay day!"),
                Kit.Body().As(out var message),
                Kit.ButtonRow(Kit.QuietButton("Later").As(out var later), Kit.PrimaryButton("Take it").As(out var take)),
                CloseButton().As(out var close))
            .Add(new ChoreCheckPopup { txtMessage = message, btn1 = take, btn2 = later });
        close.OnClick(popup.OnPressed_Close);
        return popup;
    }

    /// <summary>
    /// The layers are listed from back to front, and the button covers the whole screen, so a tap
    /// anywhere closes the notice. Both stars and the Awesome picture are built here, and
    /// NoticePopup picks which to show.
    /// </summary>
    static NoticePopup Notice() => Stack(
            Box(NoticePopup.Violet).As(out var ground),
            Rays().As(out var rays),
            Clouds().As(out var clouds),
            Hero("Cheer").As(out var mascot),
            Picture("Rewards/Awesome").Size(288, 240).At(Align.Top, y: -40).As(out var awesome),
            MessageCard(
                Kit.Title().As(out var title),
                Kit.Body().As(out var message),
                Stars(
                    out var count,
                    Picture(Icons.Star).Size(64).As(out var star),
                    Picture("Time/BrokenStar").Size(76, 64).As(out var broken)).As(out var stars)))
        .Named("Notice").FadesIn().With(new Button { Reacts = false }.As(out var anywhere))
        .Add(new NoticePopup
        {
            txtTitle = title,
            txtMessage = message,
            txtStar = count,
            imgBg = ground,
            imgNubo = mascot,
            imgStar = star,
            imgBrokenStar = broken,
            imgParticle = rays,
            imgAwesome = awesome,
            goCloud = clouds,
            goStar = stars,
            btnAny = anywhere,
        });

    /// <summary>
    /// The rays and clouds are not caught in variables as in Notice, because ResultPopup leaves
    /// them as they are. The amount is split into three texts, for the sign, the currency symbol
    /// and the number.
    /// </summary>
    static ResultPopup Result() => Stack(
            Box(Theme.Yellow).As(out var ground),
            Rays(),
            Clouds(),
            Hero("NuboAboveMoney").As(out var mascot),
            MessageCard(
                Kit.Heading().As(out var title),
                Row(Figure().As(out var sign), Figure().As(out var currency), Figure().As(out var number)).AlignItems(Align.Center),
                Kit.Body().As(out var message),
                Stars(out var count, Picture(Icons.Star).Size(64))))
        .Named("Result").FadesIn().With(new Button { Reacts = false }.As(out var anywhere))
        .Add(new ResultPopup
        {
            txtTitle = title,
            txtSign = sign,
            txtCurrency = currency,
            txtNumber = number,
            txtMessage = message,
            txtStar = count,
            imgBg = ground,
            imgNubo = mascot,
            btnAny = anywhere,
        });

    static Button CloseButton() => Kit.CloseButton().At(Align.TopRight, -20, -20).Floating();

    /// <summary>
    /// This is the size of a 1000 by 800 picture at a half; Strike replaces it when a popup brings
    /// a pose. The offset equals that of Rays, so the rays are centred behind the mascot.
    /// </summary>
    static Image Hero(string pose) => Picture(MoneyMascot.Pose(pose)).Size(500, 400).At(Align.Center, y: 200);

    static Sunburst Rays() => StarRewardLayout.Rays(760, Theme.White.WithAlpha(0.35f)).At(Align.Center, y: 200);

    static Node Clouds() => Stack(
        Kit.Cloud(240, 0.3f).At(Align.TopLeft, 32, -150),
        Kit.Cloud(160, 0.3f).At(Align.TopRight, -48, -280),
        Kit.Cloud(200, 0.2f).At(Align.BottomRight, -72, 96));

    // The ground can be any colour, so the words get a white card.
    static Node MessageCard(params IEnumerable<Node?> children) => Kit.Card(children).Pad(Theme.Margin).DockTop(700, sides: 88).PopsIn();

    static Text Figure() => Kit.Bold("", 80).Tint(Theme.Purple);

    /// <summary>
    /// Hands out the count text for the popup to fill, and returns the whole row, so that hiding it
    /// hides the pictures and the count together.
    /// </summary>
    static Node Stars(out Text count, params IEnumerable<Node?> pictures) =>
        Row(pictures).Holding(count = Kit.Bold("", 48).Tint(Theme.Purple).Rich()).Gap(16).AlignItems(Align.Center);
}
