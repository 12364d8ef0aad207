namespace Nubo.App.MoneyScene;

/// <summary>The pieces that the account and savings views have in common.</summary>
static class MainViewLayout
{
    /// <summary>A header, the period shown, and below it the records or what stands for none. It leaves room for the footer.</summary>
    public static Node Page(Node header, Node period, TransactionController records, Node empty, PlusButton plus) => Stack(
        Column(
            header,
            Column(period).Pad(Theme.Margin, 24, Theme.Margin, 8).AlignItems(Align.Center),
            Stack(records, empty.Inset(bottom: 96)).Grow()).Inset(bottom: Theme.FooterHeight),
        plus);

    /// <summary>The first line of the header. <paramref name="otherTab"/> leads to the other main view.</summary>
    public static Node TopBar(VIEWS shown, out Button otherTab, out Button report, out Button settings)
    {
        var tabs = Kit.Tabs(["Account", "Savings"], onPurple: true).Width(384);
        var own = tabs.Index = shown == VIEWS.ACCOUNT ? 0 : 1;
        // The other view has tabs of its own, so these stay as they are.
        tabs.Clicked.Wire(_ => tabs.Index = own);
        otherTab = tabs.Buttons[1 - own];
        return Row(
            tabs,
            Spacer(),
            report = Kit.IconButton(MaterialIconKind.ChartDonut, "Report", tone: Tone.Glass),
            settings = Kit.IconButton(MaterialIconKind.Cog, "Settings", tone: Tone.Glass)).Gap(16);
    }

    /// <summary>The big white figure under its caption.</summary>
    public static Node Amount(string caption, Button report, out TextItem amount)
    {
        // The outer row spans the header, so that the plate is only as wide as the figure and a long one still shrinks.
        var figure = Kit.Bold("", 96).Left().Height(124);
        var plate = Row(figure).Background(Color.Clear, Image.Round).As(out var row).Get<Image>();
        amount = TextItem.Create(figure, report, plate);
        // No gap below the caption: the figure's line has room enough above its digits, and a negative one's plate fills it.
        return Column(Kit.Body(caption).FontSize(28).Tint(Theme.Lilac).Left(), Row(row).AlignItems(Align.Left));
    }
}
