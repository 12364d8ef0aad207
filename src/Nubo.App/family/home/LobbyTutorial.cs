namespace Nubo.App;

/// <summary>The tour of the home. Either kind, once read to its end, is enough for this device.</summary>
public sealed class LobbyTutorial : PagedTutorial
{
    public static string DoneKey => PlayerPreferences.Key("LobbyTutorial");

    public required Button m_PreviousButton;
    public required ETutorial m_ETutorial;

    public enum ETutorial { PlayTutorial, ManageTutorial }

    protected override void OnReadToEnd() => Prefs.SetInt(DoneKey, 1);
}
