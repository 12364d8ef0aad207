namespace Nubo.App;

/// <summary>A tab on purple: a caption that is white and underlined while the tab is active.</summary>
public sealed class KidButtonState : Component
{
    static readonly Color RestingColor = Color.Rgb(0xDCCFFF);

    public required Text ButtonText;
    public required Image ButtonLine;

    public void SetActiveButton(bool isActive)
    {
        ButtonText.Color = isActive ? Theme.White : RestingColor;
        ButtonLine.Node.Active = isActive;
    }
}
