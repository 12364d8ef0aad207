namespace Nubo.App;

/// <summary>Tells the user when files can't be saved: once for each spell of it, and never in place of another popup.</summary>
public sealed class FullDiskWarning : Singleton<FullDiskWarning>
{
    bool hasWarned;

    protected override void OnUpdate()
    {
        if (!Game.Files.IsBehind)
        {
            hasWarned = false;
        }
        else if (!hasWarned && TotalUIController.Instance.IsFree)
        {
            hasWarned = true;
            NuboGeneral.ShowPopup(
                "Nubo can't save", "This computer's disk may be full. Please ask a grown-up to make some room.", sprite: ENuboPopupSprite.Cry);
        }
    }
}
