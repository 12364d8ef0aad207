/*
 * Builds the canvas that EffectController creates once and then searches for its effect
 * components. Each builder hides its node, hands the effect the parts it drives, and wires what
 * finishes it, a button or a clock, to its EndEffect.
 */
namespace Nubo.App;

static class EffectLayout
{
    /// <summary>The effects are in the order of <see cref="EffectController.EEfectType"/>. The scene stands still behind them.</summary>
    public static Node Build() =>
        new Node("Canvas", StarCard(), Firecracker()).With(new Canvas { SortOrder = Layer.Effects, KeepsPictureBehind = true });

    static StarTriggerEffect_EffectState StarCard()
    {
        var card = Kit.DialogCard(
            Picture(Mascot.Pose("Nubo_Star")).Size(352, 330),
            Kit.Heading().Hidden().As(out var title),
            Kit.Body().Hidden().As(out var content),
            Stack(
                Box(Tone.Sun.Ground, Image.Round).Inset(left: -104, right: -104),
                Stack(
                    Picture(Icons.Star).Size(104).At(Align.Left, -72),
                    Kit.Bold("", 84).Tint(Theme.Purple).Size(160, 144).At(Align.Center, 56).As(out var count)))
                .Size(160, 144).As(out var box),
            Kit.Label("Stars for you!").Tint(Theme.Muted),
            Kit.PrimaryButton("Yay!").As(out var button));
        // Read before the animation can move the card: the tween starts at -900 and must come back
        // to the laid-out height.
        var rest = card.AnchoredPosition.Y;

        var rays = StarRewardLayout.Rays(760, Theme.Lilac.WithAlpha(0.6f)).At(Align.Center, y: 240);
        var effect = Stack(Kit.Backdrop().FadesIn(), rays, card)
            .Named("StarCard").Hidden()
            .Add(new StarTriggerEffect_EffectState
            {
                m_MoveTweeningAnimation = card.Add(new TweenAnimation(node => node.MoveYTo(rest, 0.35f).From(-900).Eased(Ease.OutBack))),
                m_TitleText = title,
                m_ContentText = content,
                m_StarCountText = count,
                m_StarCountContainerObject = box,
            });
        button.OnClick(effect.EndEffect);
        return effect;
    }

    static FirecrackerEffect_EffectState Firecracker()
    {
        ParticleShow[] shows = [.. Fireworks.Shows.Select(script => Stack().Add(new ParticleShow(script)))];
        var clock = new TweenAnimation(node =>
        {
            // The last show is the one for lost stars and gets 0.6 seconds instead of 2.
            // StartEffect activates the variant before it rebuilds and plays the clock, so this
            // choice sees the new one.
            var seconds = shows[^1].Node.Active ? Fireworks.LossSeconds : Fireworks.Seconds;
            return Tween.Progress(node, seconds, progress => Array.ForEach(shows, show => show.Seconds = progress * seconds));
        });
        var effect = new FirecrackerEffect_EffectState { m_TweeningObject = clock, m_EffectTypeObjectArray = [.. shows] };
        // The effect takes the clock as a part and the clock ends the effect, so this link can be
        // made only when both exist.
        clock.Completed.Wire(effect.EndEffect);
        return Stack(effect.m_EffectTypeObjectArray).Named("Firecracker").PassThrough().Hidden().With(clock).Add(effect);
    }
}
