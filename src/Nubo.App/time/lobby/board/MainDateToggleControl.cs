/*
 * Handles one weekday of the strip: a click moves the border to this day and tells the lobby to
 * show that day's routines. The background and letter colours are set once at creation, and later
 * toggling touches only the border and m_BIsOn.
 */
namespace Nubo.App;

/// <summary>A day of the board's week strip. Its colour marks today, its border the day picked last.</summary>
public sealed class MainDateToggleControl : Component
{
    public required TimeLobbySceneManager m_TimeLobbySceneManager;
    public required DayOfWeek m_DayOfWeek;
    public required Image m_BackgroundImage;
    public required Image m_BorderImage;
    public required Text m_DateText;
    public Tone m_ActiveColor = Tone.Accent;
    public Tone m_DisableColor = new(Theme.White.WithAlpha(0.55f), Theme.Ink);

    public bool m_BIsOn { get; private set; }

    public void OnMainToggleClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        // Clears the whole row, this day included, so it must come before this day is switched on.
        m_TimeLobbySceneManager.m_WeekDaysList.ResetAllMainToggles();
        ResetToggleButton(isOn: true);
        m_TimeLobbySceneManager.SelectWeekday(m_DayOfWeek);
        m_TimeLobbySceneManager.OnDayOfWeekTongleClicked();
    }

    public void ResetToggleButton(bool isOn) => m_BorderImage.Node.Active = m_BIsOn = isOn;

    protected override void OnCreated()
    {
        // Today starts as on, yet its border stays hidden until a toggle is reset to on.
        m_BIsOn = m_DayOfWeek == Clock.Now.DayOfWeek;
        (m_BackgroundImage.Color, m_DateText.Color) = m_BIsOn ? m_ActiveColor : m_DisableColor;
        m_BorderImage.Node.Active = false;
    }
}
