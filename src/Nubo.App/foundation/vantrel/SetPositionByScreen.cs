namespace Nubo.App.Vantrel;

/// <summary>Chooses between two positions for its node: one for slim screens and one for stubby, tablet-like ones.</summary>
public sealed class SetPositionByScreen : Component
{
    public bool setX;
    public float localPositionX_NormalScreen;
    public float localPositionX_SmallScreen;
    public bool setY;
    public float localPositionY_NormalScreen;
    public float localPositionY_SmallScreen;
    public float ratioSmallerThan = 16f / 9;

    protected override void OnStart()
    {
        var small = Utilities.ScreenRatio(ignorePortrait: true) < ratioSmallerThan;
        if (setX)
            Node.SetPos_X(small ? localPositionX_SmallScreen : localPositionX_NormalScreen, isLocal: true);
        if (setY)
            Node.SetPos_Y(small ? localPositionY_SmallScreen : localPositionY_NormalScreen, isLocal: true);
    }
}
