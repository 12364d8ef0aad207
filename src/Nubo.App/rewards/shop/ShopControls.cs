/*
 * Builds the buttons and the star chip that the shop, its sheets and its tutorial have in common.
 * Each call makes new nodes, and the click action may be left out, so the tutorial can show a
 * control that does nothing.
 */
namespace Nubo.App;

/// <summary>The buttons of the shop, which its tutorial shows too.</summary>
static class ShopControls
{
    /// <summary>
    /// The enum member's name is part of the path: Types.Top loads "Shop/Types/Top", so renaming a
    /// member means renaming its picture.
    /// </summary>
    public static Sprite IconOf(NewShopManager.Types type) => Resources.Sprite($"Shop/Types/{type}");

    /// <summary>A disc with a caption, for the purple stage.</summary>
    public static Button StageButton(Sprite icon, string caption, Action? onClick = null) =>
        Column(Circle(Theme.Glass, Theme.TouchSize).Holding(Picture(icon).Size(48)), Kit.Bold(caption, 24).Tint(Theme.White))
            .Gap(2).Width(112).OnClick(onClick).Get<Button>();

    public static Button Closet(Action? onClick = null) => StageButton(Icons.Of(MaterialIconKind.Hanger), "Closet", onClick);

    public static Button Photo(Action? onClick = null) => StageButton(Icons.Of(MaterialIconKind.Camera), "Photo", onClick);

    public static Node TypeButton() =>
        Stack(Box(Theme.Lilac, 28).Named("Background"), Picture().Size(52).Named("Icon")).Size(Theme.TouchSize).With(new Button());

    /// <summary>
    /// Hands out the number in the white disc, so that the caller can keep it up to date.
    /// </summary>
    public static Button BuyButton(out Text count, Action? onClick = null) => Kit.PrimaryButton("Buy", onClick).Pad(36, 0, 20, 0)
        .Holding(Circle(Theme.White, 52).Holding(count = Kit.Bold("0", 28).Tint(Theme.Pink)));

    public static Node StarBalance(out Text stars, Tone tone) => Kit.StarChip(stars = Kit.Bold("0", 32), tone).Height(72);
}
