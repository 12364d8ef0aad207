/*
 * Recolours a button's image, border and label, any of which may be missing and is then skipped.
 * The alpha setter leaves the colours alone and the colour setters keep the alpha, so they can be
 * called in any order.
 */
namespace Nubo.App;

/// <summary>Sets the opacity and the colours of a button's parts independently of each other.</summary>
public sealed class ButtonStyleControl : Component
{
    public Image? m_ButtonImage;
    public Image? m_ButtonBorderImage;
    public Text? m_ButtonText;

    public void SetButtonAlpha(uint alphaPercentValue)
    {
        // Turns 0 to 100 percent into a whole step of 255 first: 50 gives 127.5, rounded to the
        // even 128, and so an alpha of about 0.502. The decimal factor keeps 100 at exactly 255,
        // and so at 1.
        var alpha = (float)Math.Round(alphaPercentValue * 2.55m) / 255;
        foreach (var part in (Graphic?[])[m_ButtonImage, m_ButtonBorderImage, m_ButtonText])
            part?.Color = part.Color.WithAlpha(alpha);
    }

    public void SetButtonBackgroundColor(Color color) => Tint(m_ButtonImage, color);
    public void SetButtonBorderColor(Color color) => Tint(m_ButtonBorderImage, color);
    public void SetButtonTextColor(Color color) => Tint(m_ButtonText, color);

    /// <summary>
    /// An image that was wired beforehand is kept. The border and the label are not searched for.
    /// </summary>
    protected override void OnCreated() => m_ButtonImage ??= Node.Find<Image>();

    /// <summary>
    /// The alpha of the colour passed in is dropped in favour of the part's present one.
    /// </summary>
    static void Tint(Graphic? part, Color color) => part?.Color = color.WithAlpha(part.Color.A);
}
