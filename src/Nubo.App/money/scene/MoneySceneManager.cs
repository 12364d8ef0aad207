using static Nubo.App.CommonScene.Constants;

namespace Nubo.App.MoneyScene;

/// <summary>Starts the parts of the money scene and opens the view that a feed card asked for.</summary>
public sealed class MoneySceneManager : Component
{
    public required DataManager mDataManager;
    public required TransactionManager mTransactionManager;
    public required PopupManager mPopupManager;
    public required ViewManager mViewManager;

    public void OnTimeButtonClicked() => Leave(Constants.LANEK_TIMELOBBY_SCENE);

    public void OnHomeButtonClicked() => Leave(Constants.LANEK_LOBBY_SCENE);

    protected override void OnStart()
    {
        mDataManager.Init();
        mPopupManager.Init();
        mTransactionManager.Init();
        mDataManager.SaveMoneyTransactionWhenDoneWorkTask();

        var mainView = MoneyPrefs.Take(KEY_MONEY_FIRST_VIEW_SAVING) ? VIEWS.SAVING : VIEWS.ACCOUNT;
        var firstView = MoneyPrefs.Take(KEY_FEED_SAVING_GOAL) ? VIEWS.GOAL
            : MoneyPrefs.Take(KEY_FEED_PARENT_ALLOWANCE) ? VIEWS.ALLOWANCE
            : MoneyPrefs.Take(KEY_FEED_MONEY_RECORD_TODAY) ? VIEWS.AMOUNT
            : VIEWS.NONE;
        mViewManager.Init(mainView, firstView);
        SingletonFunctionManager.Instance.BackButtonAction = OnBackKey;
    }

    // The key does what the view's back button does, as long as no popup covers that button.
    void OnBackKey()
    {
        if (mViewManager.PeekView()?.btnBack is { } back && Game.Input.HitTest(back.Node.WorldRect.Center)?.IsUnder(back.Node) == true)
            back.Clicked.Invoke();
    }

    static void Leave(string scene)
    {
        NuboGeneral.PlayButtonClickSound();
        NuboGeneral.ChangeScene(scene);
    }
}
