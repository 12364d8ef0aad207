namespace Nubo.App;

/// <summary>Changes whether a canvas follows the screen's width (0) or height (1) for as long as this component runs.</summary>
public sealed class ForceCanvasScalerMatch : Component
{
    public float forceMatchOnEnable;
    public float forceMatchOnDisable = 1;
    public required Canvas canvasScaler;

    protected override void OnShown() => canvasScaler.MatchHeight = forceMatchOnEnable;
    protected override void OnHidden() => canvasScaler.MatchHeight = forceMatchOnDisable;
}
