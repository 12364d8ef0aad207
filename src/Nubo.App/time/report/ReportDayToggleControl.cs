/*
 * Switches a weekday's disc between a filled look without border and a white one with border and
 * dimmed letter. Both methods set the same three properties, so they can be called repeatedly and
 * in either order.
 */
namespace Nubo.App;

/// <summary>One weekday of a <see cref="WeekDaysReport"/>.</summary>
public sealed class ReportDayToggleControl : Component
{
    public required DayOfWeek m_DayOfWeek;
    public required Image m_ButtonBackgroundImage;
    public required Text m_DateText;
    public required Image m_BorderImage;
    public required Color m_ActiveColor;
    public required Color m_DisableColor;

    public void SetEnableReportDay() =>
        (m_ButtonBackgroundImage.Color, m_BorderImage.Node.Active, m_DateText.Color) = (m_ActiveColor, false, Theme.White);

    public void SetDisableReportDay() =>
        (m_ButtonBackgroundImage.Color, m_BorderImage.Node.Active, m_DateText.Color) = (Theme.White, true, m_DisableColor);
}
