namespace Nubo.App;

/// <summary>The two rows of weekdays: the board's strip and the edit page's toggles.</summary>
public sealed class WeekDaysList
{
    public EditDateToggleControl[] m_EditDateToggleControl = [];
    public MainDateToggleControl[] m_MainDateToggleControl = [];

    public void ResetAllMainToggles() => Array.ForEach(m_MainDateToggleControl, toggle => toggle.ResetToggleButton(isOn: false));

    public void ResetAllEditToggles() => Array.ForEach(m_EditDateToggleControl, toggle => toggle.ResetToggleButton(isOn: false));
}
