namespace Nubo.App.Vantrel;

/// <summary>A colour that is stored as its code and decoded once, on first use.</summary>
public sealed class ColorAsString
{
    public string code = "";
    public bool isDecoded;
    public Color value;

    public Color Value()
    {
        if (!isDecoded)
            (value, isDecoded) = (Utilities.HexToColor(code, Color.Clear), true);
        return value;
    }
}
