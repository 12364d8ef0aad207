namespace Nubo.App;

/// <summary>Base of the time lobby's pickers and boxes. While one is open, the back key closes it and nothing else.</summary>
public abstract class LobbyPanel : Component
{
    public required TimeLobbySceneManager m_TimeLobbySceneManager;

    readonly BackKeyHook backKey;

    protected LobbyPanel() => backKey = new(Close);

    public void Close() => Node.Active = false;

    protected override void OnShown() => backKey.Install();

    protected override void OnHidden()
    {
        if (SingletonFunctionManager.HavingInstance)
            backKey.Restore();
    }
}
