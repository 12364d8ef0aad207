namespace Nubo.App.MoneyScene;

public static class MoneySceneLayout
{
    public static Node Build()
    {
        var entry = new TransactionManager();
        var views = new ViewManager
        {
            mBalanceView = BalanceLayout.Build(entry, out var plusOnBalance),
            mAllowanceView = AllowanceLayout.Build(),
            mSettingsView = SettingsLayout.Build(),
            btnPlusOnBalance = plusOnBalance,
        };
        var popups = PopupsLayout.Build();
        var book = new DataManager();

        // The footer belongs to the two main views; every other view covers it.
        return Kit.Scene(
                Closed(views.Views.Where(view => view is MoneyBaseView)),
                FooterLayout.Build(FooterGroupControl.EFooterState.Money),
                Closed(views.Views.Where(view => view is not MoneyBaseView)),
                views.mBalanceView.m_MoneyAccountTutorial,
                views.mBalanceView.m_MoneySavingsTutorial,
                popups)
            .With(book, entry, views)
            .With(new MoneySceneManager { mDataManager = book, mTransactionManager = entry, mPopupManager = popups, mViewManager = views });
    }

    static Node Closed(IEnumerable<BaseView> views) => Stack(views.Select(view => view.Node.Hidden()));
}
