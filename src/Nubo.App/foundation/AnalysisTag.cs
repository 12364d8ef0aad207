/*
 * Supplies the event names that Analytics.LogEvent writes to the debug log. They are constants, so
 * a misspelled reference fails to compile instead of logging an unknown event. With nameof the
 * identifier itself is the logged text, so renaming such a member also renames its event.
 * FamilyGroup_ShareFamily and MyPage_Leaderboard are written out as literals, and their values
 * differ from their identifiers. A name runs from the general to the particular, as in
 * Parent_KidWork_SaveWork: area, screen, action.
 */
namespace Nubo.App;

/// <summary>The names of the analytics events. Their letter case is part of the name.</summary>
public static class AnalysisTag
{
    // Onboarding
    public const string Onboarding_Continue1 = nameof(Onboarding_Continue1);
    /// <summary>
    /// The step number is part of a fixed name and is not added at run time, so a further step
    /// needs a constant of its own.
    /// </summary>
    public const string Onboarding_Continue2 = nameof(Onboarding_Continue2);
    public const string Onboarding_Continue3 = nameof(Onboarding_Continue3);

    // Start page
    public const string Start_Login = nameof(Start_Login);
    public const string Start_Signup = nameof(Start_Signup);
    /// <summary>
    /// The sign-up popup has a NotNow event as well. The first part of the name keeps the two apart
    /// in the log.
    /// </summary>
    public const string Start_NotNow = nameof(Start_NotNow);

    // Sign-up
    public const string Signup_Kid = nameof(Signup_Kid);
    /// <summary>
    /// Kid, Teen and Parent come back under Login, so the last part alone does not identify an
    /// event.
    /// </summary>
    public const string Signup_Teen = nameof(Signup_Teen);
    public const string Signup_Parent = nameof(Signup_Parent);
    public const string Signup_CreatePlayerAccount = nameof(Signup_CreatePlayerAccount);
    public const string Signup_CreateManagerAccount = nameof(Signup_CreateManagerAccount);
    public const string Signup_Male = nameof(Signup_Male);
    public const string Signup_Female = nameof(Signup_Female);
    public const string Signup_Google = nameof(Signup_Google);
    public const string Signup_Apple = nameof(Signup_Apple);
    /// <summary>
    /// A separate event from Signup_Google. A search for "Google" finds both of them and
    /// Login_Google too, so compare whole names when counting.
    /// </summary>
    public const string Signup_CreateAccountWithGoogle = nameof(Signup_CreateAccountWithGoogle);
    public const string Signup_CreateAccountWithApple = nameof(Signup_CreateAccountWithApple);
    /// <summary>
    /// Logged with a single r in the middle, as is Signup_EnterReferal, whereas the MyPage_Referral
    /// events have two. A search for one spelling does not find the other.
    /// </summary>
    public const string Signup_NoReferal = nameof(Signup_NoReferal);
    public const string Signup_EnterReferal = nameof(Signup_EnterReferal);
    /// <summary>
    /// An event in its own right and also the beginning of the five names below it. Matching by
    /// prefix therefore gives six events, matching the whole name gives one.
    /// </summary>
    public const string Signup_Finish = nameof(Signup_Finish);
    public const string Signup_Finish_Start = nameof(Signup_Finish_Start);
    public const string Signup_Finish_Lobby = nameof(Signup_Finish_Lobby);
    public const string Signup_Finish_Time = nameof(Signup_Finish_Time);
    public const string Signup_Finish_Money = nameof(Signup_Finish_Money);
    public const string Signup_Finish_Shop = nameof(Signup_Finish_Shop);

    // Sign-up nudge popup
    public const string SignUpPopup_Login = nameof(SignUpPopup_Login);
    /// <summary>
    /// The popup's prefix has a capital U. A case-sensitive search for names starting with "Signup"
    /// leaves the popup's events out.
    /// </summary>
    public const string SignUpPopup_Signup = nameof(SignUpPopup_Signup);
    public const string SignUpPopup_NotNow = nameof(SignUpPopup_NotNow);

    // Login
    public const string Login_Kid = nameof(Login_Kid);
    public const string Login_Teen = nameof(Login_Teen);
    public const string Login_Parent = nameof(Login_Parent);
    public const string Login_Username = nameof(Login_Username);
    public const string Login_Email = nameof(Login_Email);
    public const string Login_Google = nameof(Login_Google);
    public const string Login_Apple = nameof(Login_Apple);
    public const string Login_ForgotPassword = nameof(Login_ForgotPassword);

    // Lobby and footer
    public const string Lobby_Home = nameof(Lobby_Home);
    public const string Lobby_Time = nameof(Lobby_Time);
    public const string Lobby_Money = nameof(Lobby_Money);
    public const string Lobby_Shop = nameof(Lobby_Shop);
    /// <summary>
    /// Written with a small p, unlike the MyPage_ events, and belonging to the Lobby_ names by its
    /// prefix.
    /// </summary>
    public const string Lobby_Mypage = nameof(Lobby_Mypage);
    public const string Lobby_FamilyGroup = nameof(Lobby_FamilyGroup);
    public const string Lobby_Chat = nameof(Lobby_Chat);
    public const string Lobby_Report = nameof(Lobby_Report);
    public const string Lobby_Feed = nameof(Lobby_Feed);

    // News
    public const string News_BonusStars = nameof(News_BonusStars);

    // Parent screens
    public const string Parent_ParentHome_Manage = nameof(Parent_ParentHome_Manage);
    /// <summary>
    /// The names of this group mostly have three parts, the middle one being the screen.
    /// Parent_ShareAccount has no screen part.
    /// </summary>
    public const string Parent_ParentHome_AddMember = nameof(Parent_ParentHome_AddMember);
    public const string Parent_KidList_Work = nameof(Parent_KidList_Work);
    public const string Parent_KidList_Allowance = nameof(Parent_KidList_Allowance);
    public const string Parent_KidList_Reward = nameof(Parent_KidList_Reward);
    public const string Parent_KidList_Report = nameof(Parent_KidList_Report);
    public const string Parent_KidWork_CreateNewWork = nameof(Parent_KidWork_CreateNewWork);
    public const string Parent_KidWork_EditWork = nameof(Parent_KidWork_EditWork);
    public const string Parent_KidWork_MyWork = nameof(Parent_KidWork_MyWork);
    /// <summary>
    /// The spelling with one m is the logged text. Correcting the identifier would split the
    /// event's records into an old and a new name.
    /// </summary>
    public const string Parent_KidWork_RecomendWork = nameof(Parent_KidWork_RecomendWork);
    public const string Parent_KidWork_SaveWork = nameof(Parent_KidWork_SaveWork);
    public const string Parent_KidWork_MoneyWork = nameof(Parent_KidWork_MoneyWork);
    public const string Parent_KidWork_StarWork = nameof(Parent_KidWork_StarWork);
    public const string Parent_CreateKid_Male = nameof(Parent_CreateKid_Male);
    public const string Parent_CreateKid_Female = nameof(Parent_CreateKid_Female);
    public const string Parent_CreateKid_CreateAccount = nameof(Parent_CreateKid_CreateAccount);
    public const string Parent_ShareAccount = nameof(Parent_ShareAccount);

    // Joining and creating a family
    public const string JoinFamily_ShareNubo = nameof(JoinFamily_ShareNubo);
    public const string JoinFamily_SearchGroup = nameof(JoinFamily_SearchGroup);
    public const string JoinFamily_JoinGroup = nameof(JoinFamily_JoinGroup);
    /// <summary>
    /// Begins with the whole of JoinFamily_JoinGroup, so a prefix match on that name would count
    /// this event as well. The two CreateFamily names below relate in the same way.
    /// </summary>
    public const string JoinFamily_JoinGroupSuccess = nameof(JoinFamily_JoinGroupSuccess);
    public const string CreateFamily_CreateGroup = nameof(CreateFamily_CreateGroup);
    public const string CreateFamily_CreateGroupSuccess = nameof(CreateFamily_CreateGroupSuccess);

    // Family group
    public const string FamilyGroup_DeleteGroup = nameof(FamilyGroup_DeleteGroup);
    public const string FamilyGroup_InviteMember = nameof(FamilyGroup_InviteMember);
    public const string FamilyGroup_Chat = nameof(FamilyGroup_Chat);
    public const string FamilyGroup_RemoveMember = nameof(FamilyGroup_RemoveMember);
    public const string FamilyGroup_AcceptRequest = nameof(FamilyGroup_AcceptRequest);
    public const string FamilyGroup_CancelRequest = nameof(FamilyGroup_CancelRequest);
    /// <summary>
    /// The value begins with Parent_, so in the log this event stands among the parent screens and
    /// not with its FamilyGroup_ neighbours. Being a literal, it stays the same when the constant
    /// is renamed.
    /// </summary>
    public const string FamilyGroup_ShareFamily = "Parent_ShareFamily";

    // Chat
    public const string Chat_OpenChattingChannel = nameof(Chat_OpenChattingChannel);

    // Time habits
    public const string Time_RoutineList_TimeReport = nameof(Time_RoutineList_TimeReport);
    /// <summary>
    /// In the time events the middle part tells the screens apart: RoutineList, EditRoutine,
    /// AddTask, Play, Timer and Report.
    /// </summary>
    public const string Time_RoutineList_PassTask = nameof(Time_RoutineList_PassTask);
    public const string Time_RoutineList_Edit = nameof(Time_RoutineList_Edit);
    public const string Time_RoutineList_Play = nameof(Time_RoutineList_Play);
    public const string Time_EditRoutine_AddTask = nameof(Time_EditRoutine_AddTask);
    public const string Time_EditRoutine_Save = nameof(Time_EditRoutine_Save);
    public const string Time_AddTask_MakeNewTask = nameof(Time_AddTask_MakeNewTask);
    public const string Time_Play_FinishTask = nameof(Time_Play_FinishTask);
    public const string Time_Play_PauseTask = nameof(Time_Play_PauseTask);
    public const string Time_Play_SkipTask = nameof(Time_Play_SkipTask);
    public const string Time_Play_OverTime = nameof(Time_Play_OverTime);
    public const string Time_Timer_Routine = nameof(Time_Timer_Routine);
    public const string Time_Timer_Edit = nameof(Time_Timer_Edit);
    public const string Time_Report_Celebrate = nameof(Time_Report_Celebrate);
    public const string Time_Report_Share = nameof(Time_Report_Share);
    public const string Time_Report_PlayedTime = nameof(Time_Report_PlayedTime);

    // Money habits
    public const string Money_Account_SetAllowance = nameof(Money_Account_SetAllowance);
    public const string Money_Account_FinishAllowance = nameof(Money_Account_FinishAllowance);
    public const string Money_Account_RecordSpendings = nameof(Money_Account_RecordSpendings);
    public const string Money_Account_RecordEarnings = nameof(Money_Account_RecordEarnings);
    public const string Money_Savings_RecordSaving = nameof(Money_Savings_RecordSaving);
    /// <summary>
    /// The small "the" belongs to the logged name, since case is kept exactly as in the identifier.
    /// </summary>
    public const string Money_Savings_AchievetheGoal = nameof(Money_Savings_AchievetheGoal);
    /// <summary>
    /// Both an event and the prefix of the three below, so a search by prefix returns four
    /// different names.
    /// </summary>
    public const string Money_Setting = nameof(Money_Setting);
    public const string Money_Setting_Currency = nameof(Money_Setting_Currency);
    public const string Money_Setting_Allowance = nameof(Money_Setting_Allowance);
    public const string Money_Setting_Goal = nameof(Money_Setting_Goal);

    // Shop
    public const string Shop_Category_Face = nameof(Shop_Category_Face);
    public const string Shop_Category_Cloth = nameof(Shop_Category_Cloth);
    public const string Shop_Category_Pet = nameof(Shop_Category_Pet);
    public const string Shop_Buy = nameof(Shop_Buy);
    public const string Shop_ShareAvatar = nameof(Shop_ShareAvatar);
    public const string Shop_EnterCloset = nameof(Shop_EnterCloset);
    public const string Shop_Mycloset_Save = nameof(Shop_Mycloset_Save);
    public const string Shop_PressClosetCamera = nameof(Shop_PressClosetCamera);

    // My page
    public const string MyPage_Setting = nameof(MyPage_Setting);
    public const string MyPage_Profile = nameof(MyPage_Profile);
    /// <summary>
    /// This name and the two after it have a small p. A case-sensitive search for "MyPage_" misses
    /// them, so a count over the whole page has to look for both forms.
    /// </summary>
    public const string Mypage_Logout = nameof(Mypage_Logout);
    public const string Mypage_OpenLink = nameof(Mypage_OpenLink);
    public const string Mypage_SaveProfile = nameof(Mypage_SaveProfile);
    public const string MyPage_News = nameof(MyPage_News);

    // Leaderboard
    public const string MyPage_Leaderboard = "MyPage_LeaderboardPage";
    /// <summary>
    /// The events from here to Leaderboard_PressShare start with Leaderboard_, but the one above
    /// them is logged as "MyPage_LeaderboardPage". A filter on "Leaderboard_" thus finds the
    /// buttons and not that event.
    /// </summary>
    public const string Leaderboard_TotalButton = nameof(Leaderboard_TotalButton);
    public const string Leaderboard_MonthlyButton = nameof(Leaderboard_MonthlyButton);
    public const string Leaderboard_LastMonthButton = nameof(Leaderboard_LastMonthButton);
    public const string Leaderboard_ThisMonthButton = nameof(Leaderboard_ThisMonthButton);
    public const string Leaderboard_OpenShare = nameof(Leaderboard_OpenShare);
    public const string Leaderboard_PressShare = nameof(Leaderboard_PressShare);

    // Feedback
    public const string MyPage_Feedback = nameof(MyPage_Feedback);
    /// <summary>
    /// Extends MyPage_Feedback, which is logged under its own name, so the shorter name has to be
    /// matched whole.
    /// </summary>
    public const string MyPage_Feedback_StarRated = nameof(MyPage_Feedback_StarRated);
    public const string MyPage_Feedback_SendEmailPressed = nameof(MyPage_Feedback_SendEmailPressed);
    public const string MyPage_Feedback_ChanelIOPressed = nameof(MyPage_Feedback_ChanelIOPressed);

    // Referral
    public const string MyPage_Referral = nameof(MyPage_Referral);
    /// <summary>
    /// With its two neighbours it extends MyPage_Referral. MyPage_Referral_EnterCode is a different
    /// event from Signup_EnterReferal, which belongs to sign-up.
    /// </summary>
    public const string MyPage_Referral_Share = nameof(MyPage_Referral_Share);
    public const string MyPage_Referral_EnterCode = nameof(MyPage_Referral_EnterCode);
    public const string MyPage_Referral_CopyCode = nameof(MyPage_Referral_CopyCode);
}
