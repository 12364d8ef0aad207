/*
 * Fills one bubble: the user's own gets its text alone, another person's also gets a name, which
 * is written even when showName then hides it.
 */
namespace Nubo.App;

/// <summary>One chat bubble.</summary>
public sealed class MessageController : Component
{
    public required Text m_MessageText;

    /// <summary>The user's own bubbles have none.</summary>
    public Text? m_DisplayName;

    public void SetMyMessage(string text) => m_MessageText.Value = text;

    public void SetOtherMessage(string text, string displayName, bool showName)
    {
        m_MessageText.Value = text;
        m_DisplayName.SafeSetText(displayName);
        m_DisplayName.SafeSetActive(showName);
    }
}
