namespace Nubo.App.MoneyScene;

/// <summary>The poses of the money scene.</summary>
static class MoneyMascot
{
    public static Sprite Pose(string name) => Resources.Sprite($"Money/Nubo/{name}");

    /// <summary>Shows a pose at a share of its own size. Without one, the last pose stays.</summary>
    public static void Strike(this Image mascot, Sprite? pose, float scale)
    {
        if (pose is not null)
            (mascot.Sprite, mascot.Node.Size) = (pose, pose.Size * scale);
    }
}
