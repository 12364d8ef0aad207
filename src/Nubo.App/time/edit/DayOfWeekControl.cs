namespace Nubo.App;

/// <summary>A label with a weekday's short name.</summary>
public sealed class DayOfWeekControl : Component
{
    public static readonly IReadOnlyList<string> DayOfWeekText = ["Sun", "Mon", "Tue", "Wed", "Thu", "Fri", "Sat"];

    public required Text m_DayOfWeek;

    public void SetDayOfWeekText(int index) => m_DayOfWeek.Value = DayOfWeekText[index];
}
