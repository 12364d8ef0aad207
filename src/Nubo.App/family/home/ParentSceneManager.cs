namespace Nubo.App;

public sealed class ParentSceneManager : Component
{
    public required ParentMainController m_ParentMainController;
}
