/*
 * Builds what appears over the shop: the buying, need-stars and quit sheets, the celebration
 * screens and the tutorial. The three sheets go through Sliding, which gives them a backdrop, a
 * white ground and a SlidingPanel, and they start hidden until their owner slides them in. Parts
 * that change later, such as the totals or the reason for the quit warning, are handed out to the
 * caller, who fills them.
 */
namespace Nubo.App;

/// <summary>What comes up over the shop: its sheets, its celebrations and its tutorial.</summary>
static class ShopPanels
{
    /// <summary>
    /// Carries the inner parts of the buying sheet out to the shop's layout, which gives them to
    /// the manager; Count is the number inside Buy.
    /// </summary>
    public record Basket(RecycledListView List, Text Balance, Text Total, Text Count, Button Buy, Button Close);

    const int ConfettiPieces = 28;

    static readonly string[] ConfettiShapes = ["Star", "Strip", "Dot", "Curl", "Triangle"];
    static readonly Color[] ConfettiColors = [Theme.Yellow, Theme.White, Color.Rgb(0xFF8FBF), Color.Rgb(0x5AD2FF)];

    /// <summary>Leaves the avatar in plain view, since it shows what is being bought.</summary>
    public static SlidingPanel Buying(out Basket basket)
    {
        var balance = ShopControls.StarBalance(out var stars, Tone.Sun);
        var buy = ShopControls.BuyButton(out var count);
        var list = ShopTileLayout.List("Basket");
        basket = new(list, stars, Kit.Bold("0", 44).Right(), count, buy, Kit.CloseButton());
        // The list is widened by the margin on both sides, which cancels the sheet's padding and
        // lets the tiles scroll right up to its edges.
        return Sliding(
            Color.Clear,
            Row(Kit.Heading("My picks").Left().Grow(), balance, basket.Close).Gap(16),
            Stack(basket.List.Inset(left: -Theme.Margin, right: -Theme.Margin)).Height(226),
            Row(Kit.Label("Total").Left().Grow(), Picture(Icons.Star).Size(48), basket.Total).Gap(12).Height(72),
            buy);
    }

    public static SlidingPanel NeedMoreStars(Action onClose) => Sliding(
        Theme.Dim,
        Picture(Mascot.Worried).Height(240),
        Kit.Heading("You need more stars"),
        Kit.Body("Finish your routines to earn stars,\nthen come back for it!"),
        Kit.PrimaryButton("OK", onClose));

    /// <summary>
    /// The reason starts without text; the manager writes it each time it opens the sheet, because
    /// it depends on the mode.
    /// </summary>
    public static SlidingPanel Leaving(out Text reason, Action onLeave, Action onStay) => Sliding(
        Theme.Dim,
        Picture(Mascot.Surprised).Height(240),
        Kit.Heading("Do you want to leave?"),
        reason = Kit.Body(),
        Kit.ButtonRow(Kit.QuietButton("Leave", onLeave), Kit.PrimaryButton("Stay", onStay)));

    /// <summary>
    /// Comes back hidden and without a click action, which the shop's layout adds. The button lies
    /// on the ground that holds everything else, so the whole screen can be tapped.
    /// </summary>
    public static CelebrationScreen Celebration(string headline, string detail, Color ground)
    {
        var screen = new CelebrationScreen
        {
            Avatar = AvatarLayout.View(680).At(Align.Center, y: -90),
            Headline = Column(Kit.Bold(headline, 96).Tint(Theme.White), Kit.Bold(detail, 34).Tint(Theme.White)).DockMiddle(y: 440),
            Confetti = Stack(Enumerable.Range(0, ConfettiPieces).Select(ConfettiPiece)).Inset(top: 260),
        };
        screen.Avatar.animationsLoop = [NewShopCharacterController.AnimationName.Animation_02_Joyful1];
        // The order of the children is the drawing order: the confetti falls in front of the
        // sunburst, but behind the pale disc and the avatar.
        return Box(ground).Named(headline).Holding(
                Picture(Sunburst.Picture).Size(1200).Faded(0.3f).At(Align.Center, y: -90),
                screen.Confetti, Circle(Theme.Page, 600).At(Align.Center, y: -110), screen.Avatar, screen.Headline)
            .With(new Button { Reacts = false }).Hidden().Node.Add(screen);
    }

    /// <summary>
    /// Uses fresh copies of the shop's controls with no actions, so tapping them buys nothing. The
    /// count of 1 and the 250 stars are fixed examples and don't come from the user's data.
    /// </summary>
    public static ShopTutorial Tutorial()
    {
        var buy = ShopControls.BuyButton(out var count);
        var balance = ShopControls.StarBalance(out var stars, Tone.White);
        (count.Value, stars.Value) = ("1", "250");
        return Kit.Tutorial(
            new ShopTutorial(),
            new TutorialPage(
                "Try it on", "Tap anything you like to see how it looks. Trying is free!",
                Row(ShopTileLayout.Sample(2, false), ShopTileLayout.Sample(3, true), ShopTileLayout.Sample(5, false)).Gap(20).Hug()),
            new TutorialPage(
                "Pay with stars", "Found your favourites?\nTap Buy to make them yours.",
                Row(balance, buy).Gap(32).Hug(), Mascot.Happy, Theme.Purple),
            new TutorialPage(
                "Your own closet", "Change into anything you own, save your look and share a photo.",
                Row(ShopControls.Closet(), ShopControls.Photo()).Gap(48).Hug(), Mascot.Cheering, Theme.Purple)).Get<ShopTutorial>();
    }

    /// <summary>
    /// The backdrop fades while the sheet slides, so they are separate nodes and the panel is told
    /// which one is the sheet. The white box floats, so it takes up no room in the column and the
    /// children lie on top of it.
    /// </summary>
    static SlidingPanel Sliding(Color backdrop, params IEnumerable<Node?> children)
    {
        // The white reaches below the screen, for the moment in which the sheet overshoots.
        var sheet = Column(Box(Theme.White, 48).Inset(bottom: -160).Floating()).Holding(children).Gap(28).Pad(Theme.Margin).DockBottom();
        return Stack(Box(backdrop).Named("Backdrop").FadesIn(), sheet.Named("Sheet")).Hidden().Add(new SlidingPanel { Sheet = sheet });
    }

    /// <summary>
    /// Shape and colour each cycle by index: piece 0 is a yellow star and piece 5 a white one. Five
    /// shapes and four colours give 20 pairs before any repeats, so the last 8 of the 28 pieces
    /// match the first 8.
    /// </summary>
    static Node ConfettiPiece(int index) =>
        Picture($"Common/Confetti{ConfettiShapes[index % ConfettiShapes.Length]}")
            .Tint(ConfettiColors[index % ConfettiColors.Length]).Size(44);
}
