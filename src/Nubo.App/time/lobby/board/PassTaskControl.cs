namespace Nubo.App;

/// <summary>Asks before a task is marked done without its timer.</summary>
public sealed class PassTaskControl : LobbyPanel
{
    public void OnYesButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        Close();
        m_TimeLobbySceneManager.PassTaskData();
    }

    public void OnNoButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        Close();
    }
}
