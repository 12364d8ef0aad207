using System.Collections;
using System.Globalization;

namespace Nubo.App;

/// <summary>Three wheels on which a birthday is picked.</summary>
public sealed class DateOfBrithControl : Component
{
    const int SuggestedAge = 5;

    public required Node m_BackgroundObject;
    public required PickerWheel m_MonthPickerScroll;
    public required PickerWheel m_DayPickerScroll;
    public required PickerWheel m_YearPickerScroll;
    public required TweenAnimation m_TweeningAnimation;

    /// <summary>The earliest date that can be represented stands for none.</summary>
    public DateTime m_SelectDate;
    BackKeyHook? m_BackButtonAction;

    public DateTime SelectDate { get => m_SelectDate; set => m_SelectDate = value; }

    /// <summary>Once the picker is on the screen: turns the wheels to the selected date and shows them.</summary>
    public IEnumerator SetTime_CRT()
    {
        while (!Node.IsShown)
            yield return null;
        yield return Wait.EndOfFrame;
        ShowSelectedDate();
    }

    /// <summary>
    /// Hides the wheels and returns their date; 31 April counts as 1 May.
    /// A date in the future is refused in favour of the one selected before, and the result is null when there was none.
    /// </summary>
    public DateTime? GetSelectDateTimeAndEndControl()
    {
        var picked = new DateTime(NumberOn(m_YearPickerScroll), NumberOn(m_MonthPickerScroll), 1).AddDays(NumberOn(m_DayPickerScroll) - 1);
        Hide();
        if (picked <= Clock.Now)
            m_SelectDate = picked;
        return m_SelectDate == default ? null : m_SelectDate;
    }

    /// <summary>Opens the picker, and lets the back key close it.</summary>
    public void StartControl()
    {
        (m_BackButtonAction ??= new(OnBackKey)).Install();
        m_TweeningAnimation.Play();
    }

    // A confirmation hides the wheels, so a user who comes back to this step needs them shown again.
    protected override void OnShown() => ShowSelectedDate();

    static int NumberOn(PickerWheel wheel) => int.Parse(wheel.SelectedItem!.Get<Text>().Value, CultureInfo.InvariantCulture);

    void ShowSelectedDate()
    {
        var date = m_SelectDate == default ? Clock.Now.AddYears(-SuggestedAge) : m_SelectDate;
        m_MonthPickerScroll.ScrollTo(date.Month - 1);
        m_DayPickerScroll.ScrollTo(date.Day - 1);
        m_YearPickerScroll.ScrollTo(Clock.Now.Year - date.Year);
        m_BackgroundObject.SafeSetActive(true);
    }

    void OnBackKey()
    {
        m_TweeningAnimation.Rewind();
        m_TweeningAnimation.Pause();
        Hide();
    }

    void Hide()
    {
        m_BackgroundObject.SafeSetActive(false);
        m_BackButtonAction?.Restore();
    }
}
