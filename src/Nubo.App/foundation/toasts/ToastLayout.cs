/*
 * Builds the node trees for the text bar and the reward toast, both hidden at first. RewardPanel
 * also fills the ToastManager's fields, so it has to run before that class presents a toast or
 * reads its start position.
 */
namespace Nubo.App;

static class ToastLayout
{
    /// <summary>
    /// 352 + 280 = 632. With the canvas point at -24 - 352 = -376, the panel waits at 256, above
    /// the top edge, and is shown at -24, just below it.
    /// </summary>
    const float RestingY = ToastManager.TARGET_POS_Y + 280;

    public static Node TextBar() => Kit.CanvasAt(
            Layer.Toast,
            Column(Kit.Body().FontSize(28).Tint(Theme.White))
                .Pad(32, 24).Background(Theme.Ink.WithAlpha(0.94f), Theme.CardRadius)
                .DockBottom(Theme.FooterHeight + 40, Theme.Margin).PopsIn())
        .PassThrough().Hidden();

    public static Node RewardPanel(ToastManager toast)
    {
        (toast.titleColor_Star, toast.titleColor_Score) = (Constants.YellowColorType_500, Constants.MintColorType_500);
        // Set before the column is built, because the number label there takes this image as its
        // child.
        toast.iconImg = Picture(Icons.Star).Size(48).At(Align.Left, -58);
        toast.moveGo = Column(
                Kit.Label().Lines(2).Tint(Theme.White).As(out toast.msgTxt),
                Stack(Kit.Bold("", 36).At(Align.Center).Holding(toast.iconImg.Floating()).As(out toast.numberTxt))
                    .Height(52).As(out toast.go1Reward),
                Kit.Bold("", 36).Rich().Hug().Holding(Picture(Icons.Star).Size(48).At(Align.Left, 6).Floating())
                    .As(out toast.msgTxt_2Reward),
                Row(
                        Picture(Mascot.PaleWaving).Size(112, 105),
                        Kit.Label().Rich().Lines(3).Left().Tint(Theme.White).Grow().As(out toast.type2MsgTxt))
                    .Gap(20).As(out toast.type2Go))
            .Gap(4).Pad(28, 20).AlignItems(Align.Center).Named("Toast")
            .Background(Constants.BrandColorType_900, Theme.CardRadius, Theme.Shadow)
            .Width(750 - 2 * Theme.Margin).At(Align.Top, y: RestingY).Hidden();
        // Sits on the moving panel itself; Present gives it a new click action for each toast.
        toast.btnCallback = toast.moveGo.Add(new Button());

        // The panel's heights count from this point, which puts a shown toast just under the top edge.
        return Kit.CanvasAt(Layer.Toast, Stack(toast.moveGo).Size(0).At(Align.Top, y: -24 - ToastManager.TARGET_POS_Y));
    }
}
