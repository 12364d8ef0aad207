namespace Nubo.App.ReportScene;

/// <summary>Starts the scene that shows the money report alone.</summary>
public sealed class ReportSceneManager : Component
{
    public required ViewManager mViewManager;

    protected override void OnStart()
    {
        mViewManager.Init();
        SingletonFunctionManager.Instance.BackButtonAction = mViewManager.mReportView.BackView;
    }
}
