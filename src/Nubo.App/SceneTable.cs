namespace Nubo.App;

/// <summary>Every scene by its name. The app starts on the first.</summary>
public static class SceneTable
{
    public static IReadOnlyDictionary<string, Func<Node>> All { get; } = new OrderedDictionary<string, Func<Node>>
    {
        // Start and sign-in
        [Constants.LANEK_START_SCENE] = StartLayout.LogoScene,
        [Constants.LANEK_LOADING_SCENE] = StartLayout.LoadingScene,
        [Constants.LANEK_ONBOARD_SCENE] = OnboardLayout.Scene,
        [Constants.LANEK_LOGIN_SCENE] = LoginLayout.Scene,
        [Constants.LANEK_SINGUP_SCENE] = SignupLayout.Scene,

        // Family
        [Constants.LANEK_LOBBY_SCENE] = LobbyLayout.Scene,

        // Time
        [Constants.LANEK_TIMEPLAY_SCENE] = TimePlayLayout.Build,
        [Constants.LANEK_TIMELOBBY_SCENE] = TimeLobbyLayout.Build,
        [Constants.LANEK_REPORT_SCENE] = TimeReportLayout.Build,

        // Money
        [Constants.LANEK_MONEY_SCENE] = MoneyScene.MoneySceneLayout.Build,

        // Shop
        [Constants.LANEK_SHOP_SCENE] = ShopLayout.Build,

        // Dormant: no button leads to these, only --scene. Their code is in a "dormant" folder of their area.
        ["Dormant.StarEffect"] = EffectGroupLayout.Scene,
        ["Dormant.DailyBonus"] = DailyBonusLayout.Scene,
        ["Dormant.LeaderboardTools"] = LeaderboardToolsLayout.Scene,
        ["Dormant.RoutineOverview"] = RoutineOverviewLayout.Scene,
        ["Dormant.StepTutorial"] = TimeTutorialLayout.LobbyWithSteps,
        ["Dormant.AlarmTest"] = AlarmLayout.Scene,
        ["Dormant.MoneyPopups"] = MoneyScene.MoneyTrialLayout.Popups,
        ["Dormant.PickerTest"] = MoneyScene.MoneyTrialLayout.Picker,
        ["Dormant.ViewStackTest"] = MoneyScene.MoneyTrialLayout.ViewStack,
        ["Dormant.EmailVerification"] = VerificationLayout.Scene,
        ["Dormant.SignupKidVerification"] = KidVerificationLayout.SignupScene,
        ["Dormant.LoginKidVerification"] = KidVerificationLayout.LoginScene,
        ["Dormant.ContactExport"] = ContactExportLayout.Scene,
        ["Dormant.ChatTest"] = ChatTestLayout.Scene,
        ["Dormant.RecycledFeed"] = NuboFeed.RecycledFeedLayout.Scene,
        ["Dormant.KidLobby"] = KidLobbyLayout.Scene,
        ["Dormant.SignupJoinFamily"] = FamilyStepsLayout.JoinScene,
        ["Dormant.SignupCreateFamily"] = FamilyStepsLayout.CreateScene,
        ["Dormant.SignupKidAccount"] = KidAccountStepLayout.Scene,
        ["Dormant.GroupPanel"] = GroupPanelLayout.Scene,
    };
}
