/*
 * Places a node once, at start or after a delay, by comparing the screen's ratio with a list of
 * presets. Apply takes the first preset whose threshold is at least the ratio, falls back to the
 * default preset when there is none, and then usually removes the component. Each preset writes
 * just the parts of the placement that its flags switch on. Because the first match wins, the
 * presets have to be listed by rising threshold.
 */
using System.Globalization;

namespace Nubo.App.Vantrel;

/// <summary>Gives its node the first preset placement whose threshold the screen's ratio does not exceed.</summary>
public sealed class ForceTransfromByScreen : Component
{
    public bool destroyComponentAfterSet = true;
    public bool setDefaultWhenNotFound = true;
    public float waitTime;
    public bool log;
    public ForceTransformElement defaultElements = new();
    public ForceTransformElement[] elements = [];

    protected override void OnStart()
    {
        if (waitTime > 0)
            After(waitTime, Apply);
        else
            Apply();
    }

    void Apply()
    {
        // The ratio is rounded because thresholds are authored with few decimals. A ratio of
        // 1.7778 becomes 1.78, which a threshold of 1.77 doesn't cover.
        var ratio = MathF.Round(Utilities.ScreenRatio(ignorePortrait: true), 2);
        // With thresholds 1.5, 1.8 and 2.2, a ratio of 1.6 picks the second.
        if (Array.Find(elements, element => element.Threshold >= ratio) is { } match)
        {
            // An ignored preset still counts as the match, so the node keeps its placement and the
            // default isn't applied either.
            if (!match.ignoreThis)
                match.ApplyToGo(Node);
            var outcome = match.ignoreThis ? "Ignored for ratio" : "Applied for ratio";
            if (log)
                Log.Info($"[ForceTransfromByScreen] {outcome}: {match.ratioSmallerThan}, current ratio: {ratio}");
        }
        else if (setDefaultWhenNotFound)
        {
            defaultElements.ApplyToGo(Node);
        }
        if (destroyComponentAfterSet)
            Destroy();
    }

    public sealed class ForceTransformElement
    {
        /// <summary>
        /// Read as a number with a decimal point; text that can't be parsed counts as 1.77.
        /// </summary>
        public string ratioSmallerThan = "1.77";
        public bool ignoreThis;
        public bool setPosition;
        public Vector2 localPosition;
        public bool setScale;
        public Vector2 localScale = Vector2.One;
        public bool setRectSize;
        public Vector2 rectSize;
        public bool setRect_Bottom;
        public float rectBottom;
        public bool setRect_Top;
        public float rectTop;

        // Authored with a point, which some cultures would read as a thousands separator.
        internal float Threshold =>
            float.TryParse(ratioSmallerThan, NumberStyles.Float, CultureInfo.InvariantCulture, out var ratio) ? ratio : 1.77f;

        /// <summary>
        /// The edges are set after the position and size, so where they touch the same values, the
        /// edges decide.
        /// </summary>
        public void ApplyToGo(Node node)
        {
            if (setScale)
                node.Scale = localScale;
            if (setPosition)
                node.LocalPosition = localPosition;
            if (setRectSize)
                node.SizeDelta = rectSize;
            if (setRect_Bottom)
                node.SetBottom(rectBottom);
            if (setRect_Top)
                node.SetTop(rectTop);
        }
    }
}
