/*
 * Builds the footer with its control and four entries, whose order has to be that of EFooterState,
 * because SetState compares an entry's index with the state's number.
 */
namespace Nubo.App;

public static class FooterLayout
{
    /// <summary>The bar along the bottom of its parent, <see cref="Theme.FooterHeight"/> high, with the scene's own entry marked.</summary>
    public static FooterGroupControl Build(FooterGroupControl.EFooterState state)
    {
        // Made before the entries, whose clicks call its methods, and added to the bar only once
        // its array is filled, as its OnCreated walks that array.
        var footer = new FooterGroupControl { m_FooterState = state };
        footer.m_FooterStateObjects =
        [
            Entry(MaterialIconKind.Home, "Home", footer.OnHomeButtonClicked),
            Entry(MaterialIconKind.ClockTimeFour, "Time", footer.OnTimeButtonClicked),
            Entry(MaterialIconKind.PiggyBank, "Money", footer.OnMoneyButtonClicked),
            Entry(MaterialIconKind.TshirtCrew, "Shop", footer.OnShopButtonClicked),
        ];
        return Row(Box(Theme.White, Theme.CardRadius, Theme.Shadow with { Drop = -2 }).Inset(bottom: -Theme.CardRadius).Floating())
            .Holding(footer.m_FooterStateObjects.Select(entry => entry.Node))
            .Pad(12, 0).Height(Theme.FooterHeight).DockBottom().Named("Footer").Add(footer);
    }

    static Button Entry(MaterialIconKind icon, string name, Action onClick)
    {
        // Has to stay the first child, which SetState shows or hides.
        var highlight = Box(Tone.Violet.Ground, Image.Round).Size(112, 60).At(Align.Top, y: -16);
        var picture = Kit.Icon(icon, Theme.Muted, 44).At(Align.Top, y: -24);
        var label = Kit.Caption(name).DockBottom(18);
        var entry = Stack(highlight, picture, label).Height(Theme.FooterHeight).Grow().OnClick(onClick).Get<Button>();
        // The entry of the current scene is the one that is not interactable, so false here gives
        // the marked look.
        entry.InteractableChanged.Wire(leadsAway =>
        {
            picture.Color = label.Color = leadsAway ? Theme.Muted : Theme.Purple;
            label.Weight = leadsAway ? FontWeight.SemiBold : FontWeight.ExtraBold;
        });
        return entry;
    }
}
