namespace Nubo.App.ReportScene;

/// <summary>Starts the scene that shows the money report alone.</summary>
public sealed class ReportSceneManager : Component
{
    public required DataManager mDataManager;
    public required ViewManager mViewManager;

    protected override void OnStart() => StartSequence(Begin());

    IEnumerator Begin()
    {
        yield return mDataManager.Init_CRT();
        mViewManager.Init();
        SingletonFunctionManager.Instance.BackButtonAction = mViewManager.mReportView.BackView;
    }
}
