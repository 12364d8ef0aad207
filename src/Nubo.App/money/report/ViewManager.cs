namespace Nubo.App.ReportScene;

/// <summary>Switches between the money report and its details in the report scene, and leaves the scene from the report.</summary>
public sealed class ViewManager : SingletonNotPersistent<ViewManager>
{
    public required ReportView mReportView;
    public required ReportDetailView mReportDetailView;

    VIEWS mCurrentView;
    string mPrevScene = "";

    // Scenes that only run at launch, as when the report is the first screen asked for.
    static readonly string[] NotOpeners =
        [Constants.LANEK_REPORT_SCENE, Constants.LANEK_START_SCENE, Constants.LANEK_LOADING_SCENE];

    public void Init()
    {
        // Back leads to the screen that opened the report: home, the time lobby or the money scene.
        var opener = SceneController.Instance.PreviousScene;
        mPrevScene = SceneTable.All.ContainsKey(opener) && !NotOpeners.Contains(opener) ? opener : Constants.LANEK_MONEY_SCENE;
        mReportView.Init(this, VIEWS.REPORT);
        mReportDetailView.Init(this, VIEWS.REPORT_DETAIL);
    }

    public void PushView(VIEWS view)
    {
        if (!Enum.IsDefined(view))
        {
            CLog.Log("Please select 'VIEWS'");
            return;
        }
        mCurrentView = view;
        BaseView[] views = [mReportView, mReportDetailView];
        views.First(other => other.GetView != view).OffViewEvent.Invoke();
        views.First(next => next.GetView == view).OnViewEvent.Invoke();
    }

    /// <summary>From the report itself this leaves the scene, after running <paramref name="onLeave"/>.</summary>
    public void BackView(Action? onLeave = null)
    {
        if (mCurrentView != VIEWS.REPORT)
        {
            PushView(VIEWS.REPORT);
            return;
        }
        onLeave?.Invoke();
        BackScene();
    }

    public void BackScene() => SceneController.Instance.ChangeScene(mPrevScene);
}
