/*
 * Builds the nodes that show stars: a counter, a sunburst, the ground of a celebration and the
 * pill with an amount won. Popup joins the last two, laying a card and the pill from Count over
 * the ground from Stage, and hands the parts to a UIStarRewardController. Stage and Count return
 * their nodes hidden, so whoever uses them must activate them.
 */
namespace Nubo.App;

public static class StarRewardLayout
{
    /// <summary>A white pill with the user's stars.</summary>
    public static StarAnimationControl Counter()
    {
        // The number starts empty and is filled by the control's OnCreated. The 200 by 80 matches
        // the base size that UpdateStarText widens from, so change them together.
        var pill = Row(Picture(Icons.Star).Size(52), Kit.Bold("", 36).Tint(Theme.Purple).As(out var number))
            .Gap(12).AlignItems(Align.Center).Size(200, 80).Named("Stars").Background(Theme.White, Image.Round, Theme.Shadow);
        return pill.Add(new StarAnimationControl { m_BackgroundTransform = pill, m_StarCountText = number });
    }

    /// <summary>A sunburst that turns slowly while it is shown.</summary>
    public static Sunburst Rays(float size, Color color) => new Node("Rays").Add(new Sunburst { Color = color }).Size(size)
        .With(new LoadingCircle { rotateSpeed = -18 });

    /// <summary>The ground of a celebration, hidden: clouds, and a mascot before a sunburst in its upper half.</summary>
    public static Image Stage(out Image mascot) => Box(Theme.Purple).Hidden().Holding(
        Kit.Cloud(240, 0.25f).At(Align.TopLeft, -30, -110),
        Kit.Cloud(170, 0.25f).At(Align.TopRight, -40, -50),
        Kit.Cloud(280, 0.25f).At(Align.BottomRight, 50, 40),
        Stack(
            Rays(760, Theme.White.WithAlpha(0.7f)),
            Circle(Theme.White.WithAlpha(0.22f), 520),
            Picture().Size(576, 480).PopsIn().As(out mascot)).Size(600).At(Align.Center, y: 250));

    /// <summary>
    /// The amount is two texts in one place, a pink outlined one beneath a white one, so both must
    /// be given the same value.
    /// </summary>
    public static RewardCount Count()
    {
        var pill = Row(
                Picture(Icons.Star).Size(116).As(out var star),
                Stack(Amount(Theme.Pink).As(out var outline), Amount(Theme.White).As(out var amount)))
            .Gap(28).Pad(40, 12, 56, 12).Background(Constants.BrandColorType_900, Image.Round).Hidden();
        outline.Outline = new(Theme.Pink, 8);
        var entrance = pill.Add(new TweenAnimation(node => node.ScaleTo(1, 0.3f).From(0.1f).Eased(Ease.OutBack)));
        // The turn takes 0.6 seconds, and the growth runs beside it as two passes of 0.3, out and
        // back, so both end together with the star upright and at its own size.
        var spin = star.Node.Add(new TweenAnimation(node => Tween.Chain(node)
            .Then(node.RotateTo(-360, 0.6f).From(0).Eased(Ease.OutCubic))
            .Also(node.ScaleTo(1.4f, 0.3f).From(1).Looped(2, LoopKind.BackAndForth))));
        return new(entrance, star, spin, outline, amount);
    }

    internal static UIStarRewardController Popup()
    {
        var count = Count();
        var ground = Stage(out var mascot).Named("StarReward").Holding(
            Kit.Card(
                    Kit.Title().Tint(Theme.Purple).As(out var title),
                    Kit.Body().FontSize(34).Tint(Theme.Ink).As(out var message))
                .Gap(4).Pad(32, 32, 32, 40).DockMiddle(y: -170, sides: 72).PopsIn(),
            count.Entrance.At(Align.Center, y: -420));

        // ShowStarRewardPopup picks a sprite by the number of its EStarRewardSprite value, so the
        // pictures must stand in the order of that enum.
        var popup = ground.Node.Add(new UIStarRewardController
        {
            m_BackgroundImage = ground,
            m_NuboImage = mascot,
            m_NuboSpriteArray = OverlayLayout.Pictures<TotalUIController.EStarRewardSprite>("StarReward"),
            m_TitleText = title,
            m_InforText = message,
            m_StarPointTextOutLine = count.Outline,
            m_StarPointText = count.Amount,
            m_StarPointAnimationObject = count.Entrance,
            m_StarAnimation = count.Spin,
        });
        // Wired to the start and not the end of the entrance, so the star spins and sounds while
        // the pill is still popping in.
        popup.m_StarPointAnimationObject.Started.Wire(popup.IncreaseStarPoint);
        return popup;
    }

    /// <summary>
    /// Shared by the outline and the amount, whose font and size must agree for them to overlap.
    /// </summary>
    static Text Amount(Color color) => Kit.Bold("", 96).Tint(color);
}
