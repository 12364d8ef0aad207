namespace Nubo.App;

/// <summary>A developer's aid that logs, every frame, which item a wheel had selected before its present one.</summary>
public sealed class DebugSelectedItem : Component
{
    public required PickerWheel m_Column;

    protected override void OnUpdate() => Log.Info(m_Column.PreviousItem?.Name ?? "");
}
