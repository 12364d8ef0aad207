namespace Nubo.App;

public sealed class MyPageController : Component
{
    public enum EMyPageState { MyPage, Setting, Profile, NuboNews = 7, Feedback, Leaderboard, Referral }

    public void ChangeState(EMyPageState state) { }
}
