namespace Nubo.App;

/// <summary>Lies over the shop until it has been tapped through once on this device.</summary>
public class ShopTutorial : PagedTutorial
{
    static string FinishedKey => PlayerPreferences.Key("ShopTutorial");

    public static bool IsFinished => Prefs.GetInt(FinishedKey) != 0;

    protected override void OnReadToEnd() => Prefs.SetInt(FinishedKey, 1);
}
