namespace Nubo.App;

/// <summary>A button with an icon whose width follows its label.</summary>
public sealed class SizeFitterButton : Component
{
    /// <summary>The text that the layout takes its width from, where that is not the visible one.</summary>
    public Text? txtSize;
    public required Text txtShow;
    public required Image imgIcon;
    public required Image imgBg;
    public Image? imgLine;
    public required Button btn;

    /// <summary>The button needs no setting up.</summary>
    public void Initiate() { }

    public void SetText(string _text)
    {
        txtSize?.Value = _text;
        txtShow.Value = _text;
    }

    public void SetColor(Color _bg, Color _content) => (imgBg.Color, imgIcon.Color, txtShow.Color) = (_bg, _content, _content);

    public void SetClickEvent(Action? _action) => btn.SetClickEvent(_action);
}
