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

    // The key goes to whatever lies on top. From a main view, the way back is the home.
    void OnBackKey()
    {
        if (mPopupManager.Topmost is { } popup)
            popup.OnBackKey();
        else if (Scenes.Find<MoneyTutorial>() is { } tutorial)
            tutorial.OnNextPageClicked();
        else if (mViewManager.PeekView()?.btnBack is { } back)
            back.Clicked.Invoke();
        else
            OnHomeButtonClicked();
    }

    static void Leave(string scene)
    {
        NuboGeneral.PlayButtonClickSound();
        NuboGeneral.ChangeScene(scene);
    }
}
