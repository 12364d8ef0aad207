namespace Nubo.App;

public static partial class Kit
{
    public const string BackdropName = "Backdrop";

    /// <summary>The root of a scene: a canvas in the page colour.</summary>
    public static Node Scene(params IEnumerable<Node?> children) => CanvasAt(Layer.Screen, children).Background(Theme.Page);

    /// <summary>A see-through canvas on one of the <see cref="Layer"/>s.</summary>
    public static Node CanvasAt(int layer, params IEnumerable<Node?> children) =>
        new Node("Canvas", children).With(new Canvas { SortOrder = layer });

    /// <summary>A full-screen page: a title bar, then a column within the page margins. One child usually grows.</summary>
    public static Node Page(Node titleBar, params IEnumerable<Node?> children) =>
        Column(titleBar, Column(children).Gap(24).Pad(Theme.Margin, 8, Theme.Margin, Theme.Margin).Grow())
            .Named("Page").Background(Theme.Page);

    public static Node Page(string title, Action onBack, params IEnumerable<Node?> children) =>
        Page(TitleBar(Title(title), BackButton(onBack)), children);

    /// <summary>
    /// A title between two round buttons. The room for <paramref name="back"/> stays free without one, for a back button that
    /// belongs to the scene and is placed by <see cref="AtTitleBarLeft"/>.
    /// </summary>
    public static Node TitleBar(Text title, Node? back = null, Node? action = null) => Stack(
            title.FontSize(44).Inset(left: 144, top: 16, right: 144),
            back?.AtTitleBarLeft(),
            action?.At(Align.TopRight, -Theme.Margin, -Theme.Margin))
        .Height(Theme.TitleBarHeight).Named("TitleBar");

    public static T AtTitleBarLeft<T>(this T button) where T : IHasNode => button.At(Align.TopLeft, Theme.Margin, -Theme.Margin);

    /// <summary>The purple top of a main screen, with round lower corners and a cloud. Its children form a column.</summary>
    public static Node Header(params IEnumerable<Node?> children) => Column(
            Stack(
                Box(Theme.Purple, 56).Inset(top: -56),
                Cloud(220, 0.1f).At(Align.TopRight, -96, -128)).Floating())
        .Holding(children).Gap(16).Pad(Theme.Margin).Named("Header");

    /// <summary>
    /// A scrolling column that takes the rest of a <see cref="Page(Node, IEnumerable{Node})"/>. It reaches out to the screen's edges,
    /// so that the shadows of its cards are not cut off.
    /// </summary>
    public static Node ScrollBody(out ScrollView scroll, params IEnumerable<Node?> children) =>
        Stack(Scroll(Column(children).Gap(24).Pad(Theme.Margin, 16, Theme.Margin, 32))
            .Inset(-Theme.Margin, -8, -Theme.Margin, -16).As(out scroll)).Grow();

    public static Node ScrollBody(params IEnumerable<Node?> children) => ScrollBody(out _, children);

    /// <summary>Dims the screen and stops the pointer.</summary>
    public static Image Backdrop(Action? onClick = null)
    {
        var backdrop = Box(Theme.Dim).Named(BackdropName);
        if (onClick is not null)
            backdrop.With(new Button { Reacts = false }).OnClick(onClick);
        return backdrop;
    }

    /// <summary>A card over a dimmed screen, with a mascot peeping over its top. It pops in whenever it is shown.</summary>
    public static Node Dialog(Sprite? mascot, params IEnumerable<Node?> children) =>
        Dialog(DialogCard(mascot is null ? null : Picture(mascot).Size(288, 270), children));

    public static Node Dialog(Node card) => Stack(Backdrop().FadesIn(), card.PopsIn());

    /// <summary>The card of a dialog alone, for popups with a backdrop or an entrance of their own.</summary>
    public static Node DialogCard(Node? mascot, params IEnumerable<Node?> children) =>
        Column(children).Gap(24).Pad(Theme.Margin, mascot is null ? 48 : 120, Theme.Margin, Theme.Margin).Named("Dialog")
            .Background(Theme.White, 48, Theme.Shadow)
            .Holding(mascot?.At(Align.Top, y: mascot.Height - 116).Floating())
            .DockMiddle(y: mascot is null ? 0 : -48, sides: 60);

    /// <summary>A panel that slides up from the bottom whenever it is shown. A tap above it calls <paramref name="onDismiss"/>.</summary>
    public static Node Sheet(Action? onDismiss, params IEnumerable<Node?> children) => Stack(
        Backdrop(onDismiss).FadesIn(),
        Column(Box(Theme.White, 48).Inset(bottom: -96).Floating(), Box(Theme.Line, Image.Round).Size(88, 8))
            .Holding(children).Gap(24).Pad(Theme.Margin, 20, Theme.Margin, Theme.Margin).Named("Sheet").DockBottom()
            .With(new TweenAnimation(sheet => sheet.MoveYTo(0, 0.28f).From(-900).Eased(Ease.OutCubic)) { PlaysWhenShown = true }));

    /// <summary>Arrives with a slight overshoot whenever it is shown.</summary>
    public static T PopsIn<T>(this T subject) where T : IHasNode => subject.With(
        new TweenAnimation(node => node.ScaleTo(1, 0.28f).From(0.8f).Eased(Ease.OutBack)) { PlaysWhenShown = true }).FadesIn();

    public static T FadesIn<T>(this T subject) where T : IHasNode =>
        subject.With(new TweenAnimation(node => node.FadeTo(1, 0.15f).From(0)) { PlaysWhenShown = true });

    /// <summary>Gives <paramref name="tutorial"/> its pages and returns its node, hidden. A tap anywhere turns the page.</summary>
    public static Node Tutorial(PagedTutorial tutorial, params TutorialPage[] pages)
    {
        tutorial.m_PageArray = [.. pages.Select((page, i) => DialogCard(
            Picture(page.Pose ?? Mascot.Pointing).Size(256, 240),
            Heading(page.Title),
            Column(page.Showcase).Pad(32).AlignItems(Align.Center).MinSize(height: 240)
                .Background(page.Ground ?? Theme.Page, Theme.CardRadius).PassThrough(),
            Body(page.Text),
            Dots(pages.Length).At(i),
            PrimaryButton(i == pages.Length - 1 ? "Got it!" : "Next", tutorial.OnNextPageClicked)).PopsIn().Hidden())];
        return Stack(Backdrop()).Holding(tutorial.m_PageArray).Named("Tutorial")
            .With(new Button { Reacts = false }, tutorial).OnClick(tutorial.OnNextPageClicked).Hidden();
    }

    static PageDots At(this PageDots dots, int index)
    {
        dots.Index = index;
        return dots;
    }
}
