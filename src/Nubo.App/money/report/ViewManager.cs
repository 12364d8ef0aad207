namespace Nubo.App.ReportScene;

/// <summary>Switches between the two views where the money report has a scene to itself.</summary>
public sealed class ViewManager : SingletonNotPersistent<ViewManager>
{
    public required ReportView mReportView;
    public required ReportDetailView mReportDetailView;

    VIEWS mCurrentView;
    string mPrevScene = "";

    public void Init()
    {
        mPrevScene = Constants.LANEK_MONEY_SCENE;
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
