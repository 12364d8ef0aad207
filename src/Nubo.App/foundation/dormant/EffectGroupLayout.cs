/*
 * Builds the nodes that EffectManager plays, and a trial page whose button asks that manager for a
 * show of 25 stars. Build puts both parts, hidden, on one effects canvas under the given parent,
 * and the manager then shows them in turn.
 */
namespace Nubo.App;

/// <summary><paramref name="Parts"/> are the star trigger and the firework. Each plays whenever it is shown.</summary>
sealed record EffectGroup(Text Amount, Node[] Parts);

static class EffectGroupLayout
{
    const int TrialStars = 25;

    public static Node Scene() => Kit.Scene(TrialLayout.Page("Star effect", "This is how I used to cheer!",
        AccountLayout.Illustration(Icons.Star, 320),
        Kit.Body("It is only a show: your stars stay as they are."),
        Space(24),
        Kit.PrimaryButton("Show me", () => EffectManager.Instance.ShowStarTrigger(TrialStars))));

    public static EffectGroup Build(Node parent)
    {
        var trigger = Stack(
            Kit.Backdrop(),
            StarRewardLayout.Rays(760, Theme.Yellow),
            Row(Picture(Icons.Star).Size(116), Kit.Bold("", 96).Tint(Theme.White).As(out var amount))
                .Gap(28).Pad(40, 12, 56, 12).Background(Constants.BrandColorType_900, Image.Round).At(Align.Center).PopsIn()).FadesIn();

        var show = new ParticleShow(Fireworks.Shows[0]);
        // Progress runs from 0 to 1, so it is multiplied back into seconds before it sets the
        // show's time.
        var firework = Stack().With(show, new TweenAnimation(
            node => Tween.Progress(node, Fireworks.Seconds, progress => show.Seconds = progress * Fireworks.Seconds))
        { PlaysWhenShown = true });

        parent.AddChild(Kit.CanvasAt(Layer.Effects, trigger.Hidden(), firework.Hidden()).Named("EffectGroup").PassThrough());
        // EffectManager picks by index, 0 for the stars and 1 for the firework, so keep this
        // order.
        return new(amount, [trigger, firework]);
    }
}
