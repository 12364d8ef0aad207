/*
 * Puts the money scene together as one tree, in which later children cover earlier ones: main
 * views, footer, other views, tutorials, popups. The managers are attached to the root, and
 * MoneySceneManager receives them all so that its OnStart can initialise them in order. Nothing is
 * shown by the views until ViewManager.Init pushes the first one.
 */
namespace Nubo.App.MoneyScene;

public static class MoneySceneLayout
{
    public static Node Build()
    {
        // A plus button calls SetNormalMode on this instance and then opens the amount view, so
        // both must be given the same one.
        var entry = new TransactionManager();
        // Built before the views, since the savings page needs the bar inside the saving goal
        // popup.
        var popups = PopupsLayout.Build();
        var views = new ViewManager
        {
            mBalanceView = BalanceLayout.Build(entry, out var plusOnBalance),
            mAllowanceView = AllowanceLayout.Build(),
            mSavingView = SavingLayout.Build(entry, popups.mSavingGoalPopup.bar, out var plusOnSaving),
            mGoalView = GoalLayout.Build(),
            mSettingsView = SettingsLayout.Build(),
            mAmountView = EntryLayout.Amount(entry),
            mCategoryView = CategoryLayout.Choice(entry),
            mDateView = EntryLayout.Date(entry),
            mMakeCategoryView = CategoryLayout.Make(entry),
            mSelectImageView = CategoryLayout.Pictures(entry),
            btnPlusOnBalance = plusOnBalance,
            btnPlusOnSaving = plusOnSaving,
        };
        var book = new DataManager();

        // The footer belongs to the two main views; every other view covers it.
        return Kit.Scene(
                Closed(views.Views.Where(view => view is MoneyBaseView)),
                FooterLayout.Build(FooterGroupControl.EFooterState.Money),
                Closed(views.Views.Where(view => view is not MoneyBaseView)),
                views.mBalanceView.m_MoneyAccountTutorial,
                views.mBalanceView.m_MoneySavingsTutorial,
                views.mGoalView.m_MoneySetGoalTutorial,
                popups)
            .With(book, entry, views)
            .With(new MoneySceneManager { mDataManager = book, mTransactionManager = entry, mPopupManager = popups, mViewManager = views });
    }

    static Node Closed(IEnumerable<BaseView> views) => Stack(views.Select(view => view.Node.Hidden()));
}
