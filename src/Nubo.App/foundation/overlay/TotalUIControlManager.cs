namespace Nubo.App;

/// <summary>Makes the overlay and keeps it across scenes.</summary>
public sealed class TotalUIControlManager : Singleton<TotalUIControlManager>
{
    public TotalUIController? m_TotalUIController;
    bool m_BIsCreate;

    /// <summary>Later calls do nothing.</summary>
    public void Initialize()
    {
        if (m_BIsCreate)
            return;
        m_BIsCreate = true;
        m_TotalUIController = Node.AddChild(OverlayLayout.Build());
    }
}
