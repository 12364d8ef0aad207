namespace Nubo.App.MoneyScene;

/// <summary>Opens the popups of the money scene.</summary>
public sealed class PopupManager : Component
{
    public static PopupManager Instance => Scenes.Find<PopupManager>()!;

    public void Init() { }

    public void PopShortNotice(
        string title, string message, string caption1, string caption2, Sprite? sprite, Action? action1, Action? action2, bool showClose = false)
    { }

    public void PopShortNotice(string title, string message, string caption, Sprite? sprite, Action? action) { }

    public void PopResultFail(Action? action, Sprite? sprite) { }

    public void PopResult1(string title, string sign, string amount, string message, int stars, Color background, Sprite? sprite, Action? action) { }

    public void PopDayPicker(Action<int> action) { }

    public void PopCurrencyPicker(Action? action) { }

    public void PopCalendar(CALENDAR mode, DateTime date, Action<DateTime>? action) { }

    public void PopChoreCheckPopup(int amount, Action? action1, Action? action2) { }
}
