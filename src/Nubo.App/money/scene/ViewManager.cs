/*
 * Keeps the views of the money scene on a stack and raises their OnViewEvent and OffViewEvent as
 * they are shown and covered. Init registers the views, then pushes the main view and perhaps one
 * above it. After that, PushView and PopView move one step, while ClearStack starts again from a
 * single view.
 */
namespace Nubo.App.MoneyScene;

/// <summary>The stack of the money scene's views. It changes before a view hears of it, so the view may move on at once.</summary>
public sealed class ViewManager : Component
{
    public required BalanceView mBalanceView;
    public required AllowanceView mAllowanceView;
    public required SavingView mSavingView;
    public required GoalView mGoalView;
    public required SettingsView mSettingsView;
    public required AmountView mAmountView;
    public required CategoryView mCategoryView;
    public required DateView mDateView;
    public required MakeCategoryView mMakeCategoryView;
    public required SelectImageView mSelectImageView;
    public required PlusButton btnPlusOnBalance;
    public required PlusButton btnPlusOnSaving;

    readonly List<BaseView> listView = [];
    readonly Stack<BaseView> stackView = [];
    VIEWS mMainView;
    VIEWS mCurrentView;

    public VIEWS GetCurrentyView => mCurrentView;

    /// <summary>The view that the one on top was opened from.</summary>
    public VIEWS OpenedFrom => stackView.ElementAtOrDefault(1)?.GetView ?? VIEWS.NONE;

    public IEnumerable<BaseView> Views =>
    [
        mBalanceView, mAllowanceView, mSavingView, mGoalView, mSettingsView,
        mAmountView, mCategoryView, mDateView, mMakeCategoryView, mSelectImageView,
    ];

    public void Init(VIEWS _main_view, VIEWS _first_view)
    {
        // All views must be initialised before the first push: BaseView.Init sets the GetView
        // value that PushView searches by and adds the listeners that show and hide the view.
        foreach (var view in Views)
        {
            view.Init(this);
            listView.Add(view);
        }
        btnPlusOnBalance.Init(this);
        btnPlusOnSaving.Init(this);

        mMainView = _main_view == VIEWS.NONE ? VIEWS.ACCOUNT : _main_view;
        PushView(mMainView);
        // The main view stays beneath, so going back from a feed card's view leads there. NONE,
        // passed when no card asked for a view, only makes PushView log, as long as no view
        // registers under it.
        if (_first_view != mMainView)
            PushView(_first_view);
    }

    public void PushView(VIEWS view)
    {
        CLog.SLog("PushView : {0}", view);
        if (listView.Find(registered => registered.GetView == view) is not { } next)
        {
            CLog.Log("the view is null : " + view);
            return;
        }
        PeekView()?.OffViewEvent.Invoke();
        stackView.Push(next);
        ShowTop();
    }

    public void PopView()
    {
        // The view leaves the stack before its OffViewEvent, so a listener that peeks already sees
        // the one beneath.
        if (!stackView.TryPop(out var closed))
            return;
        CLog.SLog("PopView : {0}", closed.GetView);
        closed.OffViewEvent.Invoke();
        if (PeekView() is not { } uncovered)
            return;
        CLog.SLog("peek1 : {0}/ peek2 : {1}", closed.GetView, uncovered.GetView);
        ShowTop();
    }

    /// <summary>
    /// A stack enumerates from the newest entry, so this is the top, or null when empty, where Peek
    /// would throw.
    /// </summary>
    public BaseView? PeekView() => stackView.FirstOrDefault();

    /// <summary>
    /// Also remembers the view for GoToMainView: after SetMainView(SAVING) and pushes of SETTINGS
    /// and GOAL, GoToMainView leaves just SAVING.
    /// </summary>
    public void SetMainView(VIEWS view) => ClearStack(mMainView = view);

    public void GoToMainView() => ClearStack(mMainView);

    public void ClearStack(VIEWS view)
    {
        // Reaches every registered view, open or not, so OffViewEvent listeners must tolerate a
        // call while their view is hidden.
        listView.ForEach(registered => registered.OffViewEvent.Invoke());
        stackView.Clear();
        PushView(view);
    }

    void ShowTop()
    {
        var top = stackView.Peek();
        mCurrentView = top.GetView;
        top.OnViewEvent.Invoke();
    }
}
