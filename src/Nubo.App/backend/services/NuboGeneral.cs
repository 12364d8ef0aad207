using System.Globalization;

namespace Nubo.App;

/// <summary>The services that every part of the app uses. This file: who is signed in, and their data on the backend.</summary>
public static partial class NuboGeneral
{
    static readonly PerGame<State> state = new(() => new());

    /// <summary>The user data as it was downloaded after the sign-in; null while signed out.</summary>
    public static Dictionary<string, UserDataRecord>? lastServerData
    {
        get => state.Value.ServerData;
        set => state.Value.ServerData = value;
    }

    /// <summary>The latest answer of the internet clock; today at midnight while there is none.</summary>
    public static DateTime InternetTime { get => state.Value.InternetTime; set => state.Value.InternetTime = value; }

    public static bool IsLoggedIn => BackendClient.Current.IsSignedIn && !string.IsNullOrEmpty(SafePlayfabID);

    public static string? SafePlayfabID => Cache?.AccountData.PlayfabID;

    public static string? SafeDisplayName =>
        Cache?.ProfileData.DisplayName ?? Cache?.AccountData.DisplayName ?? Cache?.AccountData.UserName;

    /// <summary>Always so, since the app has no way to be started in a later scene.</summary>
    public static bool IsPlayFromStartScene => true;

    static bool firstEnterLobby { get => state.Value.FirstEnterLobby; set => state.Value.FirstEnterLobby = value; }

    static DataManager? Cache => DataManager.HavingInstance ? DataManager.Instance : null;

    static PlayfabBase? Facade => PlayfabManager.HasFacade ? PlayfabManager.PlayFab : null;

    public static EGenderType GetGenderMaleOrFemale(EGenderType defaultGender) =>
        Cache?.ProfileData.Gender is { } gender and not EGenderType.Other ? gender : defaultGender;

    public static string? GetServerDataByKey(string key) => lastServerData?.GetValueOrDefault(key)?.Value;

    /// <summary>Uploads one key of the user data; nothing for a guest.</summary>
    public static void SaveServer(string key, string content)
    {
        if (IsLoggedIn)
            Facade?.UpdateUserDataTitle(key, content);
    }

    public static void SaveServer_ProfileData()
    {
        if (Cache is { } cache)
            SaveServer(Constants.PROFILEDATA, Json.Write(cache.ProfileData));
    }

    /// <summary>Removes keys from the user data; nothing for a guest.</summary>
    public static void DeleteTitleData(IReadOnlyList<string> keys)
    {
        if (!IsLoggedIn)
            return;
        BackendClient.Current.Send(new UpdateUserDataRequest(KeysToRemove: [.. keys]), null, PlayfabBase.KeptAsSaved(null, error =>
            ShowPopup("Something wrong :(", "A error when delete title data: " + error.Message, null, ENuboPopupSprite.Cry)));
    }

    /// <summary>Always calls back: with the value, or with null for a guest, a missing key or a failed read.</summary>
    public static void GetAppTitleData(string key, Action<string?> callback)
    {
        if (IsLoggedIn && Facade is { } facade)
            facade.GetAppTitleData(key, reply => callback(reply.Data.GetValueOrDefault(key)), () => callback(null));
        else
            callback(null);
    }

    /// <summary>The preference key under which a record is kept for the present user, or for the guest.</summary>
    public static string PreferenceKeyOfUser(string recordName) => $"{recordName}-{(IsLoggedIn ? SafePlayfabID : "Guest")}";

    /// <summary>Reads a date in exactly that format: in the device's culture, else in American English.</summary>
    public static bool TryParseExact(string? input, string format, out DateTime date) =>
        DateTime.TryParseExact(input, format, CultureInfo.CurrentCulture, DateTimeStyles.None, out date)
        || DateTime.TryParseExact(input, format, CultureInfo.GetCultureInfo("en-US"), DateTimeStyles.None, out date);

    /// <summary>Does what is due once per sign-in when the lobby opens.</summary>
    public static void OnEnterLobby()
    {
        if (!firstEnterLobby)
            return;
        firstEnterLobby = false;
        MyPageLeaderboardGroupControl.HandleLastMonthLeaderboardOnFirstEnterLobby();
        Prefs.SetString("LastPlayfabID", SafePlayfabID ?? "");
        NewVersionController.CheckNewVersion(TotalUIController.Instance.m_NewVersionController, null, false);
    }

    /// <summary>Ends the sign-in and forgets the user's data. Opens no scene.</summary>
    public static void LogOut()
    {
        Facade?.LogOut();
        ForgetUser();
    }

    /// <summary>The device's half of a log-out, for when another account's sign-in has already replaced this one's.</summary>
    public static void ForgetUser()
    {
        ChatClient.Current?.Close();
        lastServerData = null;
        firstEnterLobby = true;
        RewardScore = 0;
        if (DataManager.Instance.AccountData.MemberType == EMemberType.Google)
            GoogleSignIn.Current?.SignOut();
        ToastManager.ClearQueue();
        DataManager.Instance.LogOut();
        NewShopUserData.LogOut();
        ExtraDataManager.LogOut();
        MoneyScene.DataManager.Data.Clear();
    }

    sealed class State
    {
        public Dictionary<string, UserDataRecord>? ServerData;
        public DateTime InternetTime = Clock.Today;
        public bool FirstEnterLobby = true;
        public int RewardScore;
        public DateTimeOffset RewardMonthEnds = DateTimeOffset.MaxValue;
        public ParentSceneManager? ParentSceneManager;
        public ParentMainController? ParentMainController;
        public MyPageController? MyPageController;
    }
}
