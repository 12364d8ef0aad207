namespace Nubo.App;

/// <summary>The look of everything before the lobby: a purple sky, and a pale sheet on it that holds the form.</summary>
public static class AccountLayout
{
    public static Node Sky() => Stack(
            Kit.Cloud(260, 0.1f).At(Align.TopRight, 60, -120),
            Kit.Cloud(170, 0.1f).At(Align.TopLeft, -30, -230),
            Kit.Cloud(200, 0.08f).At(Align.Right, 50, -190),
            Kit.Cloud(300, 0.08f).At(Align.BottomLeft, -60, 170),
            Sparkle(36).At(Align.TopRight, -64, -44),
            Sparkle(24).At(Align.TopLeft, 136, -160))
        .Background(Theme.Purple).Named("Sky");

    /// <summary>The scene's previous button lies over the page's upper left corner.</summary>
    public static Node Page(Text title, params IEnumerable<Node?> children) => Stack(Sky(), Column(TitleBar(title), Sheet(children)));

    /// <summary>A page on which Nubo says something first.</summary>
    public static Node Page(Text title, Node speech, IEnumerable<Node?> children) =>
        Stack(Sky(), Column(TitleBar(title), speech, Sheet(children)));

    public static Node TitleBar(Text title) => Kit.TitleBar(title.Tint(Theme.White));

    public static Node Speech(string words) => Row(
            Picture(Mascot.PaleWaving).Size(213, 200),
            Column(
                    Box(Theme.White, 6).Size(36).At(Align.Left, -14).PivotAt(Align.Center).Rotated(45).Floating(),
                    Kit.Bold(words, 34).Lines(2).Tint(Theme.Purple))
                .Pad(28).Background(Theme.White, Theme.CardRadius).Grow().PopsIn())
        .Gap(24).Pad(Theme.Margin, 0, Theme.Margin, 8).Height(196);

    /// <summary>Fills the rest of a column, with round upper corners.</summary>
    public static Node Sheet(params IEnumerable<Node?> children) =>
        Column(Box(Theme.Page, 56).Inset(bottom: -56).Floating()).Holding(children).Gap(12).Pad(Theme.Margin, 48, Theme.Margin, 32).Grow();

    /// <summary>A picture on a soft disc, which takes the room that a short form leaves.</summary>
    public static Node Illustration(Sprite picture, float height = 280) => Stack(
            Circle(Tone.Violet.Ground, height * 1.1f).At(Align.Center),
            Picture(picture).Size(670, height).At(Align.Center).PopsIn())
        .MinSize(height: height * 1.1f).Grow();

    public static InputFieldControl EmailField() =>
        Kit.CheckedField("Email", "That doesn't look like an email yet.", icon: MaterialIconKind.Email, limit: 254);

    public static InputFieldControl PasswordField(string name = "Password") =>
        Kit.CheckedField(name, "Use 6 characters or more.", icon: MaterialIconKind.Lock, mode: InputMode.Password, limit: 100);

    public static InputFieldControl ConfirmField() => Kit.CheckedField(
        "Confirm password", "The two passwords are not the same.", "They match!", MaterialIconKind.LockCheck, InputMode.Password, 100);

    /// <summary>A question, and the link that answers it.</summary>
    public static Node Aside(string question, string link, Action onClick) =>
        Row(Kit.Body(question).Hug(), Kit.LinkButton(link, onClick)).AlignItems(Align.Center);

    public static Node RoleChoice(string title, Action onParent, Action onTeen, Action onKid) => Page(
        Kit.Title(title),
        Speech("Hello! Who are you?"),
        [
            Column(
                RoleCard("Parent", "I manage our family and give out chores.", onParent),
                RoleCard("Teen", "I plan my own time and money.", onTeen),
                RoleCard("Kid", "I finish my tasks and collect stars!", onKid)).Gap(32).Pad(0, 0, 0, 16).Grow(),
        ]);

    public static Node AskAGrownUp(string advice, Button next) => Page(Kit.Title("Just a moment"),
        Illustration(Resources.Sprite("Family/Together"), 400), Kit.Heading("Ask a grown-up"), Kit.Body(advice), Space(48), next, Space(8));

    public static Node ParentTip(string question, string advice) =>
        Kit.Card(Kit.ListRow(Picture("Signup/RoleParent").Size(104), Kit.Label(question), Kit.Caption(advice))).Pad(28, 8);

    public static Node MailLinks(Action onResend, Action onHelp) =>
        Row(Kit.LinkButton("Send it again", onResend), Spacer(), Kit.LinkButton("No email?", onHelp));

    /// <summary>What to try when a mail of ours has not come.</summary>
    public static Node MailHelp(Action onDone, Action onContact) => Page(Kit.Title("No email?"),
        Illustration(Mascot.Searching, 360),
        Kit.Card(
            Tip(MaterialIconKind.TimerSand, Tone.Sun, "Wait a minute", "An email can take a little while."),
            Tip(MaterialIconKind.EmailSearch, Tone.Sky, "Look in your spam folder", "Sometimes it hides there."),
            Tip(MaterialIconKind.At, Tone.Mint, "Check the address", "One wrong letter is enough to lose it.")).Gap(8),
        Space(24),
        Kit.PrimaryButton("Got it", onDone),
        Aside("Still nothing?", "Contact us", onContact));

    static Node Tip(MaterialIconKind icon, Tone tone, string name, string detail) =>
        Kit.ListRow(Kit.IconTile(icon, tone), Kit.Label(name), Kit.Caption(detail));

    static Node RoleCard(string role, string detail, Action onClick) => Row(
            Picture($"Signup/Role{role}").Size(200),
            Column(Kit.Bold(role, 48).Left(), Kit.Body(detail).Left()).Gap(4).Grow(),
            Kit.Icon(MaterialIconKind.ChevronRight, Theme.Purple, 56))
        .Gap(24).Pad(32, 0, 16, 0).Grow().Background(Theme.White, Theme.CardRadius, Theme.Shadow).OnClick(onClick);

    static Image Sparkle(float size) => Picture("Common/Sparkle").Tint(Theme.White.WithAlpha(0.35f)).Size(size);
}
