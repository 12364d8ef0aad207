namespace Nubo.App;

/// <summary>A text bar that widens with its text.</summary>
public sealed class DynamicTextBarControl : Component
{
    public required Text m_DynamicText;
    public Node? m_DynamicRectTransform;
    public float m_DynamicTextMarginValue;

    /// <summary>When zero, the size that the text has at first.</summary>
    public Vector2 m_MinimumDynamicTextSize;

    public required Node m_DynamicBackground;

    /// <summary>The background's width while the text is at its smallest.</summary>
    public float m_BackgroundMinimumValue;

    Node TextBox => m_DynamicRectTransform ??= m_DynamicText.Node;

    public void SetDynamicText(string str)
    {
        m_DynamicText.Value = str;
        var extra = Math.Max(0, m_DynamicText.PreferredWidth + m_DynamicTextMarginValue - m_MinimumDynamicTextSize.X);
        TextBox.Size = m_MinimumDynamicTextSize + new Vector2(extra, 0);
        m_DynamicBackground.Width = m_BackgroundMinimumValue + extra;
    }

    protected override void OnCreated()
    {
        if (m_MinimumDynamicTextSize == Vector2.Zero)
            m_MinimumDynamicTextSize = TextBox.Size;
    }
}
