namespace Nubo.App;

/// <summary>Which of the one-time star rewards an account has been given.</summary>
public sealed class StarReward
{
    public bool FirstRoutineSetting;
    public bool FirstMakeMyTask;
    public bool WelcomeStar;
    public bool FirstSharingAvatar;
    public bool FirstSavingAvatar;
    public bool ReadingNews;
    public bool TimeTaskTutorial;
    public bool WelcomeShop;
}
