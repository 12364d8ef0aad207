/*
 * Keeps one weekday's button in step with the lobby's SelectedRoutineDataList. OnShown reads the
 * list to set the button, and a tap flips it, changes the list to match and then calls
 * RepeatDaysOfWeek on the lobby.
 */
namespace Nubo.App;

/// <summary>A weekday on the edit page, which is on while the routine is to be saved to it. Its border marks today.</summary>
public sealed class EditDateToggleControl : Component
{
    public required TimeLobbySceneManager m_TimeLobbySceneManager;
    public required DayOfWeek m_DayOfWeek;
    public required Image m_BackgroundImage;
    public required Text m_DateText;
    public required Image m_BorderImage;
    public Color m_TrueColor = Theme.Purple;
    public Color m_FalseColor = Tone.Violet.Ground;

    bool m_BIsOn;

    List<RoutineDataList> ChosenDays => m_TimeLobbySceneManager.SelectedRoutineDataList;

    public bool IsSelected() => ChosenDays.Exists(day => day.DayOfWeek == m_DayOfWeek);

    public void OnEditToggleClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        ResetToggleButton(!m_BIsOn);
        // Removes the day in both cases, so that turning it on can't list it twice.
        ChosenDays.RemoveAll(day => day.DayOfWeek == m_DayOfWeek);
        if (m_BIsOn)
            ChosenDays.Add(m_TimeLobbySceneManager.GetRoutineDataList(m_DayOfWeek));
        m_TimeLobbySceneManager.RepeatDaysOfWeek();
    }

    /// <summary>
    /// Changes the look and the flag but not the list. The disc and the letter swap the same two
    /// colours, so the letter stands out either way.
    /// </summary>
    public void ResetToggleButton(bool isOn)
    {
        m_BIsOn = isOn;
        (m_BackgroundImage.Color, m_DateText.Color) = isOn ? (m_TrueColor, m_FalseColor) : (m_FalseColor, m_TrueColor);
    }

    protected override void OnShown()
    {
        m_BorderImage.Node.Active = m_DayOfWeek == Clock.Now.DayOfWeek;
        ResetToggleButton(IsSelected());
    }
}
