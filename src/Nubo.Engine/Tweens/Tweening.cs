/*
 * Builds each tween from a getter, a setter, an end value and a duration, which go to Tween.To.
 * The getter supplies the start value when the tween begins, unless From gave one, and the setter
 * writes the mixed values. The target passed along is what IsTweening and KillTweens look for, so
 * the fade of a graphic is not found through its node.
 */
namespace Nubo.Engine;

/// <summary>The usual tweens. Those of a node have the node as their target, those of a graphic the graphic.</summary>
public static class Tweening
{
    extension(Node node)
    {
        /// <summary>Moves the anchored position.</summary>
        public ValueTween<Vector2> MoveTo(Vector2 end, float seconds) =>
            Tween.To(node, () => node.AnchoredPosition, now => node.AnchoredPosition = now, end, seconds);

        // The setter reads the position anew and replaces X alone, so a tween of Y can run at the
        // same time without either undoing the other.
        public ValueTween<float> MoveXTo(float end, float seconds) =>
            Tween.To(node, () => node.AnchoredPosition.X, x => node.AnchoredPosition = node.AnchoredPosition with { X = x }, end, seconds);

        public ValueTween<float> MoveYTo(float end, float seconds) =>
            Tween.To(node, () => node.AnchoredPosition.Y, y => node.AnchoredPosition = node.AnchoredPosition with { Y = y }, end, seconds);

        public ValueTween<float> MoveLocalXTo(float end, float seconds) =>
            Tween.To(node, () => node.LocalPosition.X, x => node.LocalPosition = node.LocalPosition with { X = x }, end, seconds);

        public ValueTween<float> MoveLocalYTo(float end, float seconds) =>
            Tween.To(node, () => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = y }, end, seconds);

        public ValueTween<Vector2> MoveWorldTo(Vector2 end, float seconds) =>
            Tween.To(node, () => node.WorldPosition, now => node.WorldPosition = now, end, seconds);

        // X alone gives the start, and the new scale is made from one number, so an uneven scale
        // is lost at the first step.
        public ValueTween<float> ScaleTo(float end, float seconds) =>
            Tween.To(node, () => node.Scale.X, now => node.Scale = new(now), end, seconds);

        public ValueTween<float> RotateTo(float degrees, float seconds) =>
            Tween.To(node, () => node.Rotation, now => node.Rotation = now, degrees, seconds);

        /// <summary>Fades the node and all under it.</summary>
        public ValueTween<float> FadeTo(float alpha, float seconds) =>
            Tween.To(node, () => node.Alpha, now => node.Alpha = now, alpha, seconds);
    }

    extension(Graphic graphic)
    {
        public ValueTween<float> FadeTo(float alpha, float seconds) =>
            Tween.To(graphic, () => graphic.Color.A, now => graphic.Color = graphic.Color.WithAlpha(now), alpha, seconds);
    }

    public static ValueTween<float> FillTo(this Image image, float end, float seconds) =>
        Tween.To(image, () => image.FillAmount, now => image.FillAmount = now, end, seconds);

    public static bool IsTweening(this IHasNode target) => target.Node.Game.Tweens.Of(target).Any(tween => tween.IsPlaying);

    /// <summary>
    /// Of returns an array of its own, so a kill cannot disturb this loop. Steps of a chain are not
    /// in it and stay untouched.
    /// </summary>
    public static void KillTweens(this IHasNode target, bool complete = false) =>
        Array.ForEach(target.Node.Game.Tweens.Of(target), tween => tween.Kill(complete));
}
