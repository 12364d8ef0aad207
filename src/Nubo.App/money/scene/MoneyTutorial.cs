namespace Nubo.App.MoneyScene;

/// <summary>One of the money scene's tutorials. Each is shown until it has been read to its end on this device.</summary>
public sealed class MoneyTutorial : PagedTutorial
{
    public required ETutorial m_ETutorial;

    /// <summary>Shown again when the tutorial ends.</summary>
    public Button? m_PreviousButton;

    public enum ETutorial { MoneyAccount, MoneySavings, MoneySetGoal }

    string SeenKey => PlayerPreferences.Key(m_ETutorial switch
    {
        ETutorial.MoneyAccount => "MoneyAccountTutorial",
        ETutorial.MoneySavings => "MoneySavingsTutorial",
        _ => "MoneySetGoalTutorial",
    });

    public void ShowUnlessSeen()
    {
        if (Prefs.GetInt(SeenKey) != 0)
            return;
        Node.Active = true;
        Init();
    }

    protected override void OnReadToEnd()
    {
        Prefs.SetInt(SeenKey, 1);
        m_PreviousButton?.Node.Active = true;
    }
}
