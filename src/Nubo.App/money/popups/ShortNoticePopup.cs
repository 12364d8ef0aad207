namespace Nubo.App.MoneyScene;

/// <summary>A notice with one button or a question with two. The message is markup.</summary>
public sealed class ShortNoticePopup : BasePopup
{
    public required Text txtTitle;
    public required Text txtMessage;
    public required Button btn1;
    public required Button btn2;
    public required Button btn3;
    public required Button btnClose;
    public required Image imgNubo;

    /// <summary>The only answer, or one that changes nothing. A question without such an answer has to be decided.</summary>
    Button? wayOut;

    public void Popup(
        string title, string message, string caption1, string caption2, Sprite? sprite, Action? action1, Action? action2, bool showClose)
    {
        Offer(btn1, caption1, action1);
        Offer(btn2, caption2, action2);
        btn3.Node.Active = false;
        btnClose.Node.Active = showClose;
        wayOut = showClose ? btnClose : action1 is null ? btn1 : action2 is null ? btn2 : null;
        Open(title, message, sprite);
    }

    public void Popup(string title, string message, string caption, Sprite? sprite, Action? action)
    {
        Offer(wayOut = btn3, caption, action);
        // Nor the close button that a question before may have shown.
        btn1.Node.Active = btn2.Node.Active = btnClose.Node.Active = false;
        Open(title, message, sprite);
    }

    public override void OnBackKey() => wayOut?.Clicked.Invoke();

    void Offer(Button button, string caption, Action? action)
    {
        (button.Caption.Value, button.Node.Active) = (caption, true);
        CloseThen(button, action);
    }

    void Open(string title, string message, Sprite? sprite)
    {
        (txtTitle.Value, txtMessage.Value) = (title, message);
        // A message that brings its own line breaks shrinks a little rather than break again.
        txtMessage.Lines(message.Contains('\n') ? message.Count('\n') + 1 : 5);
        imgNubo.Strike(sprite, 1 / 3f);
        OnPopupEvent.Invoke();
    }
}
