namespace Nubo.App.ReportScene;

/// <summary>Starts the report scene's money report and its details on their view stack.</summary>
public sealed class ReportSceneManager : Component
{
    public required DataManager mDataManager;
    public required ViewManager mViewManager;

    protected override void OnStart() => StartSequence(Begin());

    IEnumerator Begin()
    {
        yield return mDataManager.Init_CRT();
        mViewManager.Init();
    }
}
