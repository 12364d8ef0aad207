namespace Nubo.App;

/// <summary>Makes the overlay and keeps it across scenes.</summary>
public sealed class TotalUIControlManager : Singleton<TotalUIControlManager>
{
    public TotalUIController? m_TotalUIController;
    bool m_BIsCreate;

    /// <summary>Later calls do nothing. Nothing of the overlay shows at first, so it is made once the first frame is drawn, or as
    /// soon as something asks for it.</summary>
    public void Initialize()
    {
        if (m_BIsCreate)
            return;
        m_BIsCreate = true;
        StartSequence(CreateAfterFirstFrame());
    }

    public TotalUIController Create() => m_TotalUIController ??= Node.AddChild(OverlayLayout.Build());

    IEnumerator CreateAfterFirstFrame()
    {
        yield return Wait.EndOfFrame;
        Create();
    }
}
