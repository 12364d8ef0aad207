namespace Nubo.App;

/// <summary>
/// Tells the user when files can't be saved: once for each spell of it, and never in place of another popup; at once for a change
/// that could not be sent either, which is lost.
/// </summary>
public sealed class FullDiskWarning : Singleton<FullDiskWarning>
{
    public const string Title = "Nubo can't save";
    public const string Message =
        "Changes could not be saved on this computer. Its disk may be full: please ask a grown-up to make some room.";

    bool hasWarned;

    /// <summary>Shows the warning now, unless it is on screen already: the writes of one change come one after another.</summary>
    public void Tell()
    {
        hasWarned = true;
        var popup = TotalUIController.Instance.ErrorPopup;
        if (!popup.Node.Active || popup.m_TitleText.Value != Title)
            NuboGeneral.ShowPopup(Title, Message, sprite: ENuboPopupSprite.Cry);
    }

    protected override void OnUpdate()
    {
        if (!Game.Files.IsBehind)
        {
            hasWarned = false;
        }
        else if (!hasWarned && TotalUIController.Instance.IsFree)
        {
            hasWarned = true;
            NuboGeneral.ShowPopup(Title, Message, sprite: ENuboPopupSprite.Cry);
        }
    }
}
