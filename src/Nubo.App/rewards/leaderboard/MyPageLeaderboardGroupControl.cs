namespace Nubo.App;

public sealed partial class MyPageLeaderboardGroupControl : SingletonNotPersistent<MyPageLeaderboardGroupControl>
{
    public static void HandleLastMonthLeaderboardOnFirstEnterLobby() { }

    public static IEnumerator CheckAndShowLastMonthRewardPopup()
    {
        yield break;
    }
}
