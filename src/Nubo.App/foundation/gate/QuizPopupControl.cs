/*
 * Runs a gate that is passed by holding the right number until the bar is full. StartQuiz picks
 * the number and shuffles the items; presses and releases then reach SetHeld, which swaps between
 * the Fill and Drain sequences. Both work on the same bar and held time, so only one may run at
 * once.
 */
namespace Nubo.App;

/// <summary>The parental gate: a number named in words has to be held down for three seconds.</summary>
public sealed class QuizPopupControl : Component
{
    public required Image m_ProgressBar;
    public required Text m_QuizInfomationText;

    /// <summary>In the order of <see cref="ENumberString"/>, wherever they stand on the screen.</summary>
    public required QuizNumberItemControl[] m_NumberItemArray;

    public float m_FullFillTime = 3;
    public float m_ResetFillTime = 1;

    readonly BackKeyHook backKey;
    float m_ProgressBarTime;
    bool m_BIsClick;
    Action? m_NextAction;

    public QuizPopupControl() => backKey = new(() => EndPopup(false));

    public enum ENumberString { Three, Six, Ten, Twelve, Twenty_four, Seventy_seven }

    /// <summary>Opens the gate. <paramref name="afterAction"/> runs only when it is passed.</summary>
    public void StartQuiz(Action? afterAction)
    {
        Node.Active = true;
        StopAllSequences();
        (m_ProgressBar.FillAmount, m_ProgressBarTime, m_BIsClick, m_NextAction) = (0, 0, false, afterAction);

        var target = Game.Random.Next(m_NumberItemArray.Length);
        foreach (var (index, item) in m_NumberItemArray.Index())
            item.SetNumber(index == target);
        // Only the order on screen changes. The array keeps its own, so an index still matches its
        // name in ENumberString.
        foreach (var item in m_NumberItemArray.OrderBy(_ => Game.Random.Next()))
            item.Node.MoveToLast();

        // Twenty_four is shown as "Twenty four".
        var words = ((ENumberString)target).ToString().Replace('_', ' ');
        m_QuizInfomationText.Value = $"Press the number\n<color='#6526E9'><size='35'>\"{words}\"</size></color> for 3 seconds!";
        backKey.Install();
    }

    public void EndPopup(bool isSound)
    {
        if (isSound)
            SoundManager.Instance.PlaySE(SoundList.DEFAULT_BUTTON);
        backKey.Restore();
        Node.Active = false;
    }

    public void SetFillProgressBar() => SetHeld(true);

    public void SetReduceProgressBar() => SetHeld(false);

    void SetHeld(bool held)
    {
        // A repeated call would otherwise restart the running sequence.
        if (m_BIsClick == held)
            return;
        m_BIsClick = held;
        StopAllSequences();
        StartSequence(held ? Fill() : Drain());
    }

    IEnumerator Fill()
    {
        // Only the time still missing is asked for: after 1 of 3 seconds held, the bar goes from
        // where it stands to full in 2. The floor keeps the division below from meeting zero.
        var (start, goal) = (m_ProgressBar.FillAmount, Math.Max(0.01f, m_FullFillTime - m_ProgressBarTime));
        for (var progress = 0f; progress < 1;)
        {
            m_ProgressBarTime += Time.Delta;
            progress += Time.Delta / goal;
            m_ProgressBar.FillAmount = float.Lerp(start, 1, progress);
            yield return null;
        }
        // Closes first, so that whatever the action opens comes after the gate is gone.
        EndPopup(false);
        m_NextAction?.Invoke();
    }

    IEnumerator Drain()
    {
        var start = m_ProgressBar.FillAmount;
        for (var progress = 0f; progress < 1;)
        {
            m_ProgressBarTime = Math.Max(0, m_ProgressBarTime - Time.Delta);
            progress += Time.Delta / m_ResetFillTime;
            m_ProgressBar.FillAmount = start * (1 - progress);
            yield return null;
        }
        // The bar empties within m_ResetFillTime, but held time drops only second for second: 2
        // seconds held would leave about 1 after the drain.
        m_ProgressBarTime = 0;
    }
}
