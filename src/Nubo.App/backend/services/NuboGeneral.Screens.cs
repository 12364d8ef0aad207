namespace Nubo.App;

// Popups, the button sound, and the ways to screens that may or may not be open.
public static partial class NuboGeneral
{
    /// <summary>The lobby's shell; null in other scenes.</summary>
    public static ParentSceneManager? ParentSceneManager => Find(ref state.Value.ParentSceneManager);

    /// <summary>The lobby's home screen; null in other scenes.</summary>
    public static ParentMainController? ParentMainController =>
        ParentSceneManager?.m_ParentMainController ?? Find(ref state.Value.ParentMainController);

    /// <summary>The lobby's my-page hub; null in other scenes.</summary>
    public static MyPageController? MyPageController
    {
        get => Find(ref state.Value.MyPageController);
        set => state.Value.MyPageController = value;
    }

    /// <summary>Refreshes the star counters of the home screen and the shop, where they are open.</summary>
    public static void UpdateStarNumberInUI()
    {
        ParentMainController?.SetStarAmount();
        Scenes.Find<MyLobbyController>()?.SetStarAmount();
        Scenes.Find<NewShopManager>()?.UpdateStarNumberText();
    }

    /// <summary>Asks a question with two buttons. The right one only closes the popup.</summary>
    public static void ShowPopup(
        string title, string msg, string leftText, string rightText, Action? onPressLeft, ENuboPopupSprite sprite = ENuboPopupSprite.Idle_1)
    {
        var popup = (DownUpPopup_TotalUIState)TotalUIController.Instance.GetUIState(ETotalUIState.DownUpPopup);
        popup.StartBothEndButtonDownupPopup(sprite, title, msg, leftText, rightText, true, onPressLeft, null);
    }

    /// <summary>Shows a message with an "OK" button.</summary>
    public static void ShowPopup(string title, string msg, Action? onPress = null, ENuboPopupSprite sprite = ENuboPopupSprite.Idle_1)
    {
        if (TotalUIController.Instance?.GetUIState(ETotalUIState.DownUPPopup_ErrorMessage) is DownUpErrorMsgPopup_TotalUIState popup)
        {
            popup.StartErrorMessageDownUpPopup(sprite, title, $"<size='40'><color='#6526E9'>{msg}</color></size>", "OK", true, onPress);
            return;
        }
        Log.Error($"{title} {msg}");
        onPress?.Invoke();
    }

    public static void PlayButtonClickSound()
    {
        if (SoundManager.HavingInstance)
            SoundManager.Instance.PlaySE("Button_2");
    }

    public static void ChangeScene(string scene)
    {
        if (SceneController.Instance is { } scenes)
            scenes.ChangeScene(scene);
        else
            Log.Error(scene);
    }

    /// <summary>The body of a support mail, which the caller still has to escape for a link.</summary>
    public static string GetEmailBodyNotEscapedYet(string msg) => string.Join(
        "\n\n",
        $"UserID: {SafePlayfabID}. Name: {SafeDisplayName}",
        $"Msg: {msg}",
        "[These logs keep us serving you better. Please don't remove it!]",
        LogStorer.ExtraInfo.Replace("Nubo Routine", "Glimmet"),
        LogStorer.Logs,
        "Prefs Logs ==============\n",
        LogStorer.PlayerPrefsLogs);

    static T? Find<T>(ref T? kept) where T : Component => kept.IsAlive() ? kept : kept = Scenes.Find<T>(includeHidden: true);
}
