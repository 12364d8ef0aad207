namespace Nubo.App;

/// <summary>Scales its canvas by width on phones and by height on tablets.</summary>
public sealed class SceneCanvasSetting : Component
{
    /// <summary>The scenes whose canvases keep their own scaling.</summary>
    public List<string> exceptScenes = [Constants.LANEK_SHOP_SCENE, Constants.LANEK_MONEY_SCENE];

    public void CavasSetting()
    {
        if (!exceptScenes.Contains(Scenes.ActiveName))
            Node.Find<Canvas>()?.MatchHeight = World.Instance.BIsTablet ? 1 : 0;
    }

    protected override void OnCreated() => CavasSetting();
}
