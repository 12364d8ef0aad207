namespace Nubo.App.MoneyScene;

/// <summary>Opens the popups of the money scene.</summary>
public sealed class PopupManager : Component
{
    const int FailStars = 50;

    static readonly PerGame<PopupManager?> instance = new();

    public required DayPickerPopup mDayPickerPopup;
    public required CurrencyPickerPopup mCurrencyPickerPopup;
    public required CalendarPopup mCalendarPopup;
    public required ResultPopup mResultPopup1;
    public required SavingGoalPopup mSavingGoalPopup;
    public required BreakThisSavingPopup mBreakThisSavingPopup;
    public required NoticePopup mNoticePopup;
    public required PromisePopup mPromisePopup;
    public required ShortNoticePopup mShortNoticePopup;
    public required ChoreCheckPopup mChoreCheckPopup;

    public static PopupManager Instance => instance.Value.IsAlive() ? instance.Value : (instance.Value = Scenes.Find<PopupManager>())!;

    public IReadOnlyList<BasePopup> listPopup =>
    [
        mDayPickerPopup, mCurrencyPickerPopup, mCalendarPopup, mResultPopup1, mSavingGoalPopup,
        mBreakThisSavingPopup, mNoticePopup, mPromisePopup, mShortNoticePopup, mChoreCheckPopup,
    ];

    /// <summary>Of the open popups, the one that was opened last.</summary>
    public BasePopup? Topmost => Node.Children.LastOrDefault(popup => popup.Active)?.Get<BasePopup>();

    public void Init()
    {
        TotalUIControlManager.Instance.Initialize();
        foreach (var popup in listPopup)
            popup.Init();
    }

    /// <summary>A question. The first answer is the main one.</summary>
    public void PopShortNotice(
        string title, string message, string caption1, string caption2, Sprite? sprite, Action? action1, Action? action2,
        bool showClose = false) =>
        mShortNoticePopup.Popup(title, message, caption1, caption2, sprite, action1, action2, showClose);

    public void PopShortNotice(string title, string message, string caption, Sprite? sprite, Action? action) =>
        mShortNoticePopup.Popup(title, message, caption, sprite, action);

    /// <summary>Adds the stars, or takes them for a failure. The action runs when the notice has closed.</summary>
    public void PopNotice(
        NOTICE notice, string title, string message, int stars, Color background, Sprite? sprite, Action? action,
        bool particle = false, bool cloud = true, string? reason = null) =>
        mNoticePopup.Popup(notice, title, message, stars, background, sprite, action, particle, cloud, reason);

    /// <summary>Takes the stars of a failure, once for its <paramref name="reason"/> when it has one (see <see cref="PayoutReason"/>).</summary>
    public void PopResultFail(Action? action, Sprite? sprite, string? reason = null) => PopNotice(
        NOTICE.FAIL, "Fail", "You’ll do better next time", FailStars,
        Color.Bytes(86, 229, 169), sprite ?? MoneyMascot.Pose("Fail"), action, reason: reason);

    public void PopComplete(Action? action) => mNoticePopup.PopupComplete(action);

    public void PopAwesome(NOTICE notice, string title, string message, int stars, Color background, Sprite? sprite, Action? action) =>
        mNoticePopup.PopupAwesome(notice, title, message, stars, background, sprite, action);

    public void PopResult1(
        string title, string sign, string amount, string message, int stars, Color background, Sprite? sprite, Action? action) =>
        mResultPopup1.Popup(title, sign, amount, message, stars, background, sprite, action);

    public void PopConfirm1(string title, string information, string caption, Action? action) =>
        TotalUIController.Instance.Popup.StartCenterButtonDownupPopup(ENuboPopupSprite.Fun, title, information, caption, true, action);

    public void PopDayPicker(Action<int> action) => mDayPickerPopup.Popup(action);

    public void PopCurrencyPicker(Action? action) => mCurrencyPickerPopup.Popup(action);

    /// <summary><paramref name="date"/> is the first day on offer. A record's date is chosen from today backwards instead.</summary>
    /// <param name="reason">For a new due day, what its cost in stars is for, so that it is taken once (see <see cref="PayoutReason"/>).</param>
    public void PopCalendar(CALENDAR mode, DateTime date, Action<DateTime>? action, string? reason = null) =>
        mCalendarPopup.Popup(mode, date, action, reason);

    public void PopSavingGoal() => mSavingGoalPopup.Popup();

    public void PopBreakThis(Action? action) => mBreakThisSavingPopup.Popup(action);

    public void PopPromise(Action? action) => mPromisePopup.Popup(action);

    public void PopChoreCheckPopup(int amount, Action? action1, Action? action2) => mChoreCheckPopup.Popup(amount, action1, action2);
}
