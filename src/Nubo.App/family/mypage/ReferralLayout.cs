/*
 * Builds the invitation page as two nodes in one stack, the main page and the hidden explanation,
 * both wired to one control. The control is created first, because the buttons in Main and Info
 * call its methods. Its three texts start empty and are filled in OnStart. The pair of nodes is
 * then stored in the control, which swaps them when the user asks how it works.
 */
namespace Nubo.App;

static class ReferralLayout
{
    public static MyPageReferralGroupControl Page()
    {
        var page = new MyPageReferralGroupControl
        {
            m_ReferalCode = Kit.Bold("", 36).Left().Tint(Theme.Purple),
            m_ReferalNumber = Kit.Bold("", 44),
            m_StarsEarned = Kit.Bold("", 44),
        };
        (page.m_MainPageGo, page.m_InfoGo) = (Main(page), Info(page).Hidden());
        // Holds the same two nodes that ShowInfo switches, and returns the control rather than the
        // stack.
        return Stack(page.m_MainPageGo, page.m_InfoGo).Add(page);
    }

    /// <summary>
    /// The reward in the heading is the constant that OnStart multiplies by the number of friends,
    /// so the promise and the total change together.
    /// </summary>
    static Node Main(MyPageReferralGroupControl page) => Kit.Page(
        Kit.TitleBar(Kit.Title("Invite friends")),
        AccountLayout.Illustration(Resources.Sprite("Signup/ReferralGift"), 320),
        Column(
            Kit.Heading($"{Constants.REFERAL_REWARD_STAR} stars for you both!"),
            Kit.Body("Your friend enters your code at sign-up.")).Gap(4),
        Row(
            Column(Kit.Caption("My invitation code").Left(), page.m_ReferalCode).Grow(),
            Kit.IconButton(MaterialIconKind.ContentCopy, "Copy code", page.OnCopyButtonClicked, Tone.Quiet))
            .Gap(16).Pad(32, 24).Background(Theme.White, Theme.CardRadius, Theme.Shadow),
        Kit.ButtonRow(
            Count(Kit.Icon(MaterialIconKind.AccountMultiple, Theme.Pink, 56), page.m_ReferalNumber, "Friends joined"),
            Count(Picture(Icons.Star).Size(52), page.m_StarsEarned, "Stars earned")),
        Column(
            Kit.LinkButton("How it works", page.OnReadMoreButtonClicked),
            Kit.PillButton("Share my code", Tone.Primary, page.OnShareButtonClicked, MaterialIconKind.ShareVariant)).Gap(16));

    static Node Info(MyPageReferralGroupControl page) => Kit.Page(
        Kit.TitleBar(Kit.Title("How it works")),
        AccountLayout.Illustration(Resources.Sprite("Family/Invitation"), 360),
        Kit.Card(
            Step(MaterialIconKind.ShareVariant, Tone.Violet, "1. Share your code", "Send it to a friend who is new to Nubo."),
            Step(MaterialIconKind.AccountPlus, Tone.Rose, "2. Your friend signs up", "They enter your code in the last step."),
            Step(MaterialIconKind.Star, Tone.Sun, "3. Stars for two", $"Each of you gets {Constants.REFERAL_REWARD_STAR} stars.")),
        Kit.Body("Invite as many friends as you like.\nEach friend can enter one code."),
        Row(
            Kit.LinkButton("Terms of use", page.OnTermButtonClicked_OutOfDate),
            Kit.LinkButton("Privacy policy", page.OnPrivacyButtonClicked_OutOfDate)).Gap(24).AlignItems(Align.Center));

    /// <summary>
    /// Takes the control's own Text, so the number set in OnStart appears in the card.
    /// </summary>
    static Node Count(Node picture, Text number, string name) =>
        Kit.Card(Row(picture, number).Gap(12).AlignItems(Align.Center), Kit.Caption(name)).Gap(0).Pad(16, 24);

    static Node Step(MaterialIconKind icon, Tone tone, string name, string detail) =>
        Kit.ListRow(Kit.IconTile(icon, tone), Kit.Label(name), Kit.Caption(detail));
}
