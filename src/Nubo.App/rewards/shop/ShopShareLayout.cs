/*
 * Builds the photo page and connects its buttons to a NewShopShareController. The controller is
 * made first with its nodes, which are then arranged in the page, and is finally added to the page
 * beside the Swipe it looks up. The page starts hidden until Show(true).
 */
namespace Nubo.App;

/// <summary>The photo page. The shop's own avatar steps in front of it.</summary>
static class ShopShareLayout
{
    /// <summary>
    /// Raises the arrows by half the difference in height, which puts their centres level with
    /// those of a full-height button standing on the same margin.
    /// </summary>
    const float ArrowHeight = Theme.Margin + (Theme.ButtonHeight - Theme.TouchSize) / 2;

    public static NewShopShareController Build()
    {
        var name = Kit.Bold("", 72);
        var brand = Kit.Bold("My Nubo look", 32);
        // The dots are counted from the same folder the controller loads, so dot and background
        // share an index. Text colours are set for backgrounds 0 and 2; others fall back to white.
        // The pictures have no size until the controller fits them to the canvas width.
        var share = new NewShopShareController
        {
            wholeGo = Box(Theme.Purple).Named("Photo page").Clipped(),
            mainImg = Picture().Size(0),
            subImg = Picture().Size(0).Hidden(),
            nameTxt = name,
            textForChangeColors = [name, brand],
            textColors = [new(0, Theme.Purple), new(2, Color.Rgb(0xB3400F))],
            indexImgs = [.. Resources.SpritesIn(NewShopShareController.BackgroundFolder).Select(_ => Circle(Theme.White, 16))],
            indexColor_Inactive = Theme.Glass with { A = 0.4f },
            shareButtonGo = Kit.PillButton("Share", Tone.Primary, icon: MaterialIconKind.ShareVariant),
            backButton = Kit.BackButton(),
            previousButton = Kit.IconButton(MaterialIconKind.ArrowLeftBold, "Previous background"),
            nextButton = Kit.IconButton(MaterialIconKind.ArrowRightBold, "Next background"),
        };
        // The arrows imitate gestures, so their directions look reversed: Previous passes Right,
        // as a swipe to the right goes back one, and Next passes Left.
        return share.wholeGo.Holding(
                share.mainImg, share.subImg,
                Column(brand, name).DockTop(140, sides: 124),
                share.backButton.OnClick(() => share.Show(false)).AtTitleBarLeft(),
                Row(share.indexImgs.Select(dot => dot.Node)).Gap(14).Pad(20, 14)
                    .Background(Theme.Dim, Image.Round).At(Align.Bottom, y: 156),
                share.previousButton.OnClick(() => share.OnSwipe(Direction.Right)).At(Align.BottomLeft, Theme.Margin, ArrowHeight),
                share.nextButton.OnClick(() => share.OnSwipe(Direction.Left)).At(Align.BottomRight, -Theme.Margin, ArrowHeight),
                share.shareButtonGo.OnClick(share.OnShareButtonClicked).DockBottom(Theme.Margin, sides: 180))
            .Hidden().With(new Swipe()).Add(share);
    }
}
