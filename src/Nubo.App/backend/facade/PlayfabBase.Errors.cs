/*
 * Turns failed backend requests into log lines and popups. Each request elsewhere in the class
 * hands over one of the callbacks here, which adds only its title and options. Most go to Report,
 * directly or through EndCircleAndReport, which first takes down the loading circle. Sign-in
 * failures go through ReportSignIn instead, because they may also have to clear the account data
 * and return to the login scene. The popups come from shared controllers, so nothing here keeps
 * state of its own.
 */
using System.Runtime.CompilerServices;

namespace Nubo.App;

public sealed partial class PlayfabBase
{
    public const string PasswordChanged = "Your password was changed";
    const string UntrustedServerTitle = "Server not trusted";

    const string UntrustedServerText =
        "This computer doesn’t trust the certificate of your family’s server.\n"
        + "See “Trusting the certificate” in docs/server.md, then open Nubo again.";

    /// <summary>
    /// Looked up at each use rather than stored, so it follows whatever controller is the current
    /// instance.
    /// </summary>
    static DownUpErrorMsgPopup_TotalUIState ErrorPopup => TotalUIController.Instance.ErrorPopup;

    /// <summary>
    /// The callback name is not passed: CallerMemberName fills it in with the method that calls
    /// Report, so renaming one of these methods also changes its log line.
    /// </summary>
    static void errorCallbackAddOrUpdateContactEmail(ApiError error) => Report(error, "Update Email False");
    static void errorCallbackUpdatePlayerName(ApiError error) => Report(error, "Update PlayerName False");
    static void errorCallbackAddUserNamePassword(ApiError error) => Report(error, "Update UserName or Password False");
    static void errorCallbackGetPlayerProfile(ApiError error) => Report(error, "Get Profile False");
    static void errorCallbackGetUserDataTitle(ApiError error) => Report(error, "Get Data False");
    static void errorCallbackStatisticData(ApiError error) => Report(error, "Get Data False");
    static void errorCallbackGetInventory(ApiError error) => Report(error, "Get Inventory False");
    /// <summary>
    /// PayStars calls this directly too, for failures other than NotEnoughStars, and may hand it
    /// BackendClient.Dropped, which Report logs without a popup.
    /// </summary>
    static void errorCallbackSubstractStars(ApiError error) => Report(error, "Substract Stars False");
    static void errorCallbackAddStars(ApiError error) => Report(error, "Add Stars False");
    static void errorCallbackReadTitleNews(ApiError error) => Report(error, "Read News False");
    static void errorCallbackGetDownloadUrl(ApiError error) => Report(error, "Download Background False");
    static void errorCallbackGetTitleData(ApiError error) => Report(error, "Get Data False");
    static void errorCallbackExecuteFunction(ApiError error) => Report(error, "Execute Function False", withReport: true);
    public static void errorCallbackUpdateProfileDataTitle(ApiError error) => Report(error, "Update Profile False");

    static void errorCallbackUpdateUserDataTitle(ApiError error) => EndCircleAndReport(error, "Update Data False", withReport: false);
    static void errorCallbackGetListMemberShip(ApiError error) => EndCircleAndReport(error, "Get List MemberShip Error");
    /// <summary>
    /// Serves both steps of GetListGroupMember by name, so a failed group lookup shows the same
    /// title as a failed listing.
    /// </summary>
    static void GetListGroupMemberErrorCallback(ApiError error) => EndCircleAndReport(error, "Get List Member Error");
    static void GetListGroupApplicationErrorCallback(ApiError error) => EndCircleAndReport(error, "Get List Request Error");
    static void AccepApplicationErrorCallback(ApiError error) => EndCircleAndReport(error, "Allow Member Error");
    static void RemoveApplicationErrorCallback(ApiError error) => EndCircleAndReport(error, "Delete Request Error");
    static void ChangeMemberRoleErrorCallback(ApiError error) => EndCircleAndReport(error, "Set Member Role Error");
    static void RemoveMemberErrorCallback(ApiError error) => EndCircleAndReport(error, "Remove Member Error");
    static void ApplyToGroupError(ApiError error) => EndCircleAndReport(error, "Apply Group Error");
    static void DeleteGroupError(ApiError error) => EndCircleAndReport(error, "Delete Group Error");
    /// <summary>
    /// WriteSharedData calls this before it looks at the code, so a FamilyDataChanged conflict
    /// shows its popup first and the fresh read follows.
    /// </summary>
    static void errorCallbackSharedGroupData(ApiError error) => EndCircleAndReport(error, "Shared Group Data Error", withReport: false);

    /// <summary>
    /// CreateNewRole ends here as well. With any code but GroupNameNotAvailable the explanation is
    /// null, and Report shows the error's name instead.
    /// </summary>
    static void errorCallbackCreateGroup(ApiError error) => EndCircleAndReport(
        error, "Create Group Error", error.Code == ErrorCode.GroupNameNotAvailable ? "This group name is already used" : null);

    static void errorCallbackSearchGroup(ApiError error)
    {
        // GetGroupInfor shares this callback, so a lookup by entity key that finds no group gets
        // the family code wording too.
        if (error.Code == ErrorCode.ProfileDoesNotExist)
            EndCircleAndReport(error, "This code is incorrect", "Check your family code again!");
        else
            EndCircleAndReport(error, "Search Group Error");
    }

    static void errorCallbackLoginPlayer(ApiError error)
    {
        // Only these two codes mean that the stored sign-in itself was refused. Anything else,
        // such as a lost connection, goes to ReportSignIn, and the account data is not reset right
        // away.
        if (error.Code is not (ErrorCode.AccountNotFound or ErrorCode.InvalidEmailOrPassword))
        {
            ReportSignIn(error, "Email Login False", endCircle: false);
            return;
        }

        // ReportSignIn writes its own log line, so this one covers just the refused sign-ins that
        // do not pass through it.
        Log.Info(LogLine(nameof(errorCallbackLoginPlayer), error));
        // Nobody typed the stored password, which was right once: refused, it has been changed since, here or by a parent.
        if (error.Code == ErrorCode.AccountNotFound)
            ErrorPopup.SetErrorResponesCodeMessagePopup(EResponseCode.UNREGISTER, ToLogin);
        else
        {
            // Shown without a press action, since ToLogin runs right after it; in the branch
            // above, ToLogin is handed to the popup instead.
            ShowError(PasswordChanged, InPink("Please log in with the new one."));
            ToLogin();
        }

        static void ToLogin()
        {
            // Reset before the scene change, so that the login scene does not start with the
            // refused account.
            DataManager.Instance.Reset_AccountData();
            // Without the loading circle, which would take the message's place before anyone could read it.
            SceneController.Instance.ChangeSceneStart(Constants.LANEK_LOGIN_SCENE);
        }
    }

    static void errorCallbackFacebookLogin(ApiError error) => ReportSignIn(error, "Facebook Login False", endCircle: true);
    static void errorCallbackGoogleLogin(ApiError error) => ReportSignIn(error, "Google Login False", endCircle: true);
    static void errorCallbackAppleLogin(ApiError error) => ReportSignIn(error, "Apple Login False", endCircle: true);

    // The group requests log the whole error; the others only its name and details.
    static void EndCircleAndReport(
        ApiError error, string title, string? explanation = null, bool withReport = true, [CallerMemberName] string callback = "")
    {
        TotalUIController.EndLoading();
        // The callback name must be passed on explicitly; left out, CallerMemberName would log
        // EndCircleAndReport for every group request.
        Report(error, title, explanation, withReport, callback);
    }

    static void Report(
        ApiError error, string title, string? explanation = null, bool withReport = false, [CallerMemberName] string callback = "")
    {
        // A dropped request gets a log line and no popup. PayStars, for one, uses this error when
        // the buyer is no longer the one signed in.
        if (error == BackendClient.Dropped)
        {
            Log.Info(LogLine(callback, error));
            return;
        }
        Log.Warning(withReport ? $"{LogLine(callback, error)}, {(int)error.Code} {error.Name}: {error.Message}" : LogLine(callback, error));
        // The two specific errors are compared before the general ServiceUnavailable code, so that
        // sharing that code could not hide their own messages. In these first three cases the
        // caller's title and explanation are not used.
        if (error == Outbox.NotKept)
            FullDiskWarning.Instance.Tell();
        else if (error == BackendClient.UntrustedServer)
            ShowUntrustedServer();
        else if (error.Code == ErrorCode.ServiceUnavailable)
            NuboGeneral.ShowPopup("Internet Connection", "Check your internet connection");
        else
            NuboGeneral.ShowPopup(title, explanation ?? error.Name);
    }

    static void ReportSignIn(ApiError error, string headline, bool endCircle, [CallerMemberName] string callback = "")
    {
        Log.Info(LogLine(callback, error));
        if (endCircle)
            TotalUIController.EndLoading();
        // Both connection cases return before the reset below, so the stored account survives and
        // can sign in again after a restart.
        if (error.Code == ErrorCode.ServiceUnavailable)
        {
            // Reached only if UntrustedServer carries the ServiceUnavailable code, unlike in
            // Report, where it is compared by itself.
            if (error == BackendClient.UntrustedServer)
                ShowUntrustedServer(staysOpen: true);
            else
                ShowReconnectSteps();
            return;
        }

        // The reset and the move to the login scene wait in the press action, so the account data
        // stays until then.
        ShowError("Error", $"<size='50'><color='#696575'>{headline}\n</color></size>{InPink(error.Name)}", () =>
        {
            DataManager.Instance.Reset_AccountData();
            SceneController.Instance.ChangeScene(Constants.LANEK_LOGIN_SCENE);
        });
    }

    static void ShowReconnectSteps()
    {
        ShowError("Check your internet connection!", InPink("1. Re-connect to the Internet\n2. Close Nubo App\n3. Re-open Nubo App again"));
        // Hidden once ShowError has set the popup up: the steps ask for a restart, so there is no
        // OK to go on with.
        ErrorPopup.m_PopupButton.SafeSetActive(false);
    }

    /// <summary>
    /// For a request that this computer would not send because it does not trust the certificate of the family's own server, which
    /// no reconnecting mends: the parent who set up that server is sent to the steps that make each computer trust it. A sign-in
    /// that failed so leaves it open, as it does the steps for a lost connection.
    /// </summary>
    public static void ShowUntrustedServer(bool staysOpen = false)
    {
        ShowError(UntrustedServerTitle, $"<size='40'><color='#6526E9'>{UntrustedServerText}</color></size>");
        // Report leaves the button in place, as a request that fails after sign-in need not stop
        // the player from going on.
        if (staysOpen)
            ErrorPopup.m_PopupButton.SafeSetActive(false);
    }

    static void ShowError(string title, string information, Action? onPress = null) =>
        ErrorPopup.StartErrorMessageDownUpPopup(ENuboPopupSprite.Idle_1, title, information, "OK", true, onPress);

    static string InPink(string text) => $"<size='40'><color='#FF508C'>{text}</color></size>";

    static string LogLine(string callback, ApiError error) => $"{callback}: {error.Name} , {error.Message}";
}
