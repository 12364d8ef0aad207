namespace Nubo.App.Vantrel;

/// <summary>An on/off switch. Its state is where its knob stands, so the layout must put the knob in the on position.</summary>
public sealed class ToggleButton : Component
{
    public required Node switchGo;
    public required Button button;
    public float distanceToOff = 20;
    public float timeTween = 0.2f;
    public bool changeBackgroundColor;
    public Image? background;
    public Color activeBGColor = Color.White;
    public Color inactiveBGColor = Color.White;

    // Measured from the knob's anchors, so that it still holds when the switch is laid out later.
    float onLocalPos;
    bool initOnLocalPos;

    /// <summary>Hears the new state before the knob moves.</summary>
    public Action<bool>? onAfterSet { get; set; }

    /// <summary>False while the knob travels.</summary>
    public bool IsOn => switchGo.AnchoredPosition.X == onLocalPos && !switchGo.IsTweening();

    public void Set(bool on)
    {
        if (IsOn && on)
            return;
        CheckAndInitOnLocalPos();
        onAfterSet?.Invoke(on);
        switchGo.KillTweens(complete: true);
        switchGo.MoveXTo(on ? onLocalPos : onLocalPos + distanceToOff, timeTween).Eased(Ease.OutBack);
        if (changeBackgroundColor)
            background?.Color = on ? activeBGColor : inactiveBGColor;
    }

    public void CheckAndInitOnLocalPos()
    {
        if (!initOnLocalPos)
            (onLocalPos, initOnLocalPos) = (switchGo.AnchoredPosition.X, true);
    }

    protected override void OnStart()
    {
        CheckAndInitOnLocalPos();
        button.SetClickEvent(() => Set(!IsOn));
    }
}
