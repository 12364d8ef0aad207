namespace Nubo.App;

/// <summary>An add button on a routine card, from which the board can still be dragged.</summary>
public sealed class TimeLobbyObjectAddButtonControl : ScrollerRelay
{
    public required PointSizeScrollViewControl m_PointSizeScrollViewControl;
    public required TimeLobbySceneManager m_TimeLobbySceneManager;

    protected override PointSizeScrollViewControl Scroller => m_PointSizeScrollViewControl;

    public void AddStateButton()
    {
        if (!m_BIsDrag)
            m_TimeLobbySceneManager.SetAddStateButton();
    }
}
