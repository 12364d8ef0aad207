namespace Nubo.App;

/// <summary>Switches scenes behind the loading circle. A request made while another is pending is dropped.</summary>
public sealed class SceneController : Singleton<SceneController>
{
    SceneLoad? asyncOperationLoadScene;
    string shownScene = "";

    /// <summary>The scene that was left for the one shown now; empty at first.</summary>
    public string PreviousScene { get; private set; } = "";

    public void ChangeScene(string sceneName)
    {
        if (BeginLoad(sceneName))
            TotalUIController.StartLoading();
    }

    /// <summary>For callers that already show the circle.</summary>
    public void ChangeSceneStart(string sceneName) => BeginLoad(sceneName);

    protected override void OnCreated()
    {
        Node.Add(new SetEventSystem());
        Scenes.Unloaded.Wire(() => EffectController.Instance.EndAllEffect());
        Scenes.Loaded.Wire(FitCanvases);
        Scenes.Loaded.Wire(() => (PreviousScene, shownScene) = (shownScene, Scenes.ActiveName));
        Scenes.Loaded.Wire(StarBalance.Refresh);
        Scenes.Loaded.Wire(NewShopUserData.Refresh);
    }

    // A window that comes back into view, or a computer that wakes, shows what another computer changed meanwhile.
    protected override void OnBackInView()
    {
        StarBalance.Refresh();
        NewShopUserData.Refresh();
        ScoreSystem.Refresh();
    }

    protected override void OnUpdate()
    {
        if (asyncOperationLoadScene is not { IsDone: true })
            return;
        asyncOperationLoadScene = null;
        TotalUIController.EndLoading();
    }

    bool BeginLoad(string sceneName)
    {
        if (asyncOperationLoadScene is not null && Scenes.IsLoading)
            return false;
        asyncOperationLoadScene = Scenes.Load(sceneName);
        return true;
    }

    static void FitCanvases()
    {
        foreach (var canvas in Scenes.FindAll<Canvas>().Where(canvas => canvas.Node.Find<SceneCanvasSetting>() is null).ToArray())
            canvas.Node.Add(new SceneCanvasSetting());
    }
}
