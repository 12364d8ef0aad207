namespace Nubo.App;

/// <summary>Sets how far a press must move to become a drag, as a distance on the glass rather than in pixels.</summary>
public sealed class SetEventSystem : Component
{
    const float INCH_TO_CM = 2.54f;

    InputSystem? eventSystem;
    float appliedDpi;
    public float dragThresholdCM = 0.7f;

    public void SettingEventSystem()
    {
        eventSystem = Game.Input;
        SetDragThreshold();
    }

    public void SetDragThreshold()
    {
        appliedDpi = Screen.Dpi;
        eventSystem?.DragThreshold = (int)(dragThresholdCM * appliedDpi / INCH_TO_CM);
    }

    protected override void OnCreated() => SettingEventSystem();

    // The same distance on the glass is another number of pixels once the window is resized or moved to another display.
    protected override void OnUpdate()
    {
        if (Screen.Dpi != appliedDpi)
            SetDragThreshold();
    }
}
