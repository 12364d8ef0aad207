using static Nubo.App.TotalUIController;

namespace Nubo.App;

/// <summary>Where a guest was when asked to sign up.</summary>
static class ReturnTarget
{
    /// <summary>True when nobody asked: the user came through onboarding.</summary>
    public static bool IsStart => Instance.SignupState == ESignupState.Start;

    public static void Open() => SceneController.Instance.ChangeSceneStart(Instance.SignupState switch
    {
        ESignupState.Time => Constants.LANEK_TIMELOBBY_SCENE,
        ESignupState.Money => Constants.LANEK_MONEY_SCENE,
        ESignupState.Shop => Constants.LANEK_SHOP_SCENE,
        _ => Constants.LANEK_LOBBY_SCENE,
    });
}
