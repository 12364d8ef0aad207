/*
 * Asks a question or gives a notice by wiring either the centre button or the left and right pair,
 * then passing the texts to Open, which lets the popup start and has the overlay raise it. The
 * same three buttons serve each showing, so both methods hide the ones they don't use. A press
 * closes the popup first and runs the caller's action after that.
 */
namespace Nubo.App;

/// <summary>The question and notice box, with one centre button or two end buttons.</summary>
public sealed class DownUpPopup_TotalUIState() : SlidingPopup(ETotalUIState.DownUpPopup)
{
    public required Button m_CenterButton;
    public required Text m_CenterButtonText;
    public required Button m_LeftButton;
    public required Text m_LeftButtonText;
    public required Button m_RightButton;
    public required Text m_RightButtonText;

    /// <summary>
    /// With no action given, the button only closes the popup.
    /// </summary>
    public void StartCenterButtonDownupPopup(
        ENuboPopupSprite spriteType, string? titleStr, string? infomationStr, string? buttonName, bool isBackground = true,
        Action? buttonActionOrNull = null)
    {
        m_LeftButton.Node.Active = m_RightButton.Node.Active = false;
        Offer(m_CenterButton, m_CenterButtonText, buttonName, buttonActionOrNull);
        Open(spriteType, titleStr, infomationStr, isBackground);
    }

    /// <summary>
    /// The last action, buttonActionOrNull, belongs to the right button.
    /// </summary>
    public void StartBothEndButtonDownupPopup(
        ENuboPopupSprite spriteType, string? titleStr, string? infomationStr, string? buttonNameLeft, string? buttonNameRight,
        bool isBackground = true, Action? buttonActionLeftOrNull = null, Action? buttonActionOrNull = null)
    {
        m_CenterButton.Node.Active = false;
        Offer(m_LeftButton, m_LeftButtonText, buttonNameLeft, buttonActionLeftOrNull);
        Offer(m_RightButton, m_RightButtonText, buttonNameRight, buttonActionOrNull);
        Open(spriteType, titleStr, infomationStr, isBackground);
    }
}
