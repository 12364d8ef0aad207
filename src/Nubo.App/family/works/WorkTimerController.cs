/*
 * Lets the user pick 1 to 60 minutes on a wheel and passes the result to the work editor.
 * StartSetWorkTimer opens the sheet at the last confirmed value, and EndSetWorkTimer closes it.
 */
namespace Nubo.App;

/// <summary>The wheel on which a work's minutes are set. It slides in when it is shown.</summary>
public sealed class WorkTimerController : Component
{
    const int MaxMinutes = 60;

    public required Func<string, ZoomPickerItemControl> m_MinutesItem;
    public required Button m_FinishSetting;
    public required PickerWheel m_TimerPickerScrollRect;
    public required AddWorkController m_AddWorkController;

    int m_WorkTime = 5;

    public void StartSetWorkTimer()
    {
        Node.Active = true;
        // Wheel positions count from 0, so 5 minutes is position 4.
        m_TimerPickerScrollRect.ScrollTo(m_WorkTime - 1);
        m_FinishSetting.SetClickEvent(() =>
        {
            NuboGeneral.PlayButtonClickSound();
            EndSetWorkTimer(true);
        });
    }

    public void EndSetWorkTimer(bool isChange)
    {
        // With false the wheel's position is dropped, and the next opening scrolls back to the
        // confirmed minutes.
        if (isChange)
            m_AddWorkController.SaveWorkTime(m_WorkTime = m_TimerPickerScrollRect.SelectedIndex + 1);
        Node.Active = false;
    }

    protected override void OnCreated() =>
        m_TimerPickerScrollRect.Content.Holding(Enumerable.Range(1, MaxMinutes).Select(minutes => m_MinutesItem($"{minutes}").Node));
}
