/*
 * Reports presses and releases of one number to the gate above it, which does the timing;
 * StartQuiz decides through SetNumber which number is right.
 */
namespace Nubo.App;

/// <summary>A number of the parental gate. Pressing a wrong one closes the gate.</summary>
public sealed class QuizNumberItemControl : Component, IPressHandler
{
    QuizPopupControl m_QuizControl = null!;
    bool m_BIsCanClick;

    public void SetNumber(bool isCan) => m_BIsCanClick = isCan;

    public void OnPointerDown(PointerEvent e)
    {
        SoundManager.Instance.PlaySE(SoundList.DEFAULT_BUTTON);
        if (m_BIsCanClick)
            m_QuizControl.SetFillProgressBar();
        else
            m_QuizControl.EndPopup(false);
    }

    /// <summary>
    /// Comes after a wrong press too, where SetHeld ignores it unless a hold is under way.
    /// </summary>
    public void OnPointerUp(PointerEvent e) => m_QuizControl.SetReduceProgressBar();

    protected override void OnCreated() => m_QuizControl = Node.FindInParents<QuizPopupControl>()!;
}
