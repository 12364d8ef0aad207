namespace Nubo.App;

/// <summary>An item of a picker wheel, with an enlarged text for when it is in the middle.</summary>
public sealed class ZoomPickerItemControl : Component
{
    public required Text m_NormalItemText;
    public required Text m_ZoomText;

    public void SetItemText(string normalItemText, string zoomText)
    {
        m_NormalItemText.Named(normalItemText).Value = normalItemText;
        m_ZoomText.Named(zoomText).Value = zoomText;
    }

    /// <summary>Grows as the item comes within half an item of the middle.</summary>
    public void Zoom(float distanceFromMiddle)
    {
        var zoomed = distanceFromMiddle < 0.5f;
        (m_ZoomText.Node.Active, m_NormalItemText.Node.Active) = (zoomed, !zoomed);
        if (zoomed)
            m_ZoomText.Scaled(float.Lerp(1, m_NormalItemText.FontSize / m_ZoomText.FontSize, distanceFromMiddle * 2));
    }
}
