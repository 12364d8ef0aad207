namespace Nubo.App.MoneyScene;

/// <summary>A full-screen message that gives or takes stars, and closes at a tap or by itself.</summary>
public abstract class TimedPopup : BasePopup
{
    const float Seconds = 2;

    /// <summary>A picture beyond this size is shown at a third of it instead of a half.</summary>
    protected const float LargePicture = 1000;

    public required Text txtTitle;
    public required Text txtMessage;
    public required Text txtStar;
    public required Image imgBg;
    public required Image imgNubo;
    public required Button btnAny;

    public override void OnBackKey() => btnAny.Clicked.Invoke();

    protected void Open(string title, string message, int starChange, Color background, Action? action, string? reason = null)
    {
        (txtTitle.Value, txtMessage.Value, imgBg.Color) = (title, message, background);
        txtMessage.Node.Active = message != "";
        if (starChange != 0)
            NuboGeneral.AddStar(starChange, reason);

        CloseThen(btnAny, action);
        OnPopupEvent.Invoke();
        // Hiding ends the timer too, so the action runs only once.
        StopAllSequences();
        After(Wait.RealSeconds(Seconds), btnAny.Clicked.Invoke);
    }
}
