namespace Nubo.App;

/// <summary>Sets how far a press must move to become a drag, as a distance on the glass rather than in pixels.</summary>
public sealed class SetEventSystem : Component
{
    const float INCH_TO_CM = 2.54f;

    InputSystem? eventSystem;
    public float dragThresholdCM = 0.7f;

    public void SettingEventSystem()
    {
        eventSystem = Game.Input;
        SetDragThreshold();
    }

    public void SetDragThreshold() => eventSystem?.DragThreshold = (int)(dragThresholdCM * Screen.Dpi / INCH_TO_CM);

    protected override void OnCreated() => SettingEventSystem();
}
