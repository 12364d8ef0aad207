/*
 * Declares a small form of the overlay, its popups, scene switching, toasts and the shared routine
 * choice. The controller, SceneController, ToastManager and World are singletons, reached through
 * Instance and made on first access, while the two popups are abstract and leave their start
 * methods to subclasses. Scene changes lead directly to Scenes.Load.
 */
namespace Nubo.App;

public enum ETotalUIState { NuboCircleLoading, DownUpPopup, DownUPPopup_ErrorMessage, StarRewardPopup }

public enum ENuboPopupSprite { Idle_1, Idle_2, Cry, Fun, Cry_2 }

public enum ESignupState { Start, Lobby, Time, Money, Shop }

/// <summary>
/// Numbering starts at 10, which makes WRONG_PASSWORD 11.
/// </summary>
public enum EResponseCode { UNREGISTER = 10, WRONG_PASSWORD }

public sealed class TotalUIController : Singleton<TotalUIController>
{
    public NewVersionController m_NewVersionController = null!;
    public ESignupState SignupState;

    /// <summary>
    /// The result is the controller itself whatever the state, so it can be used as a Component but
    /// not cast to one of the popup types.
    /// </summary>
    public Component GetUIState(ETotalUIState state) => this;

    public void EndUIState(ETotalUIState state) { }
}

public abstract class DownUpPopup_TotalUIState : Component
{
    public abstract void StartBothEndButtonDownupPopup(
        ENuboPopupSprite sprite, string title, string information, string left, string right, bool background, Action? onLeft, Action? onRight);
}

public abstract class DownUpErrorMsgPopup_TotalUIState : Component
{
    public required Button m_PopupButton;

    public abstract void StartErrorMessageDownUpPopup(
        ENuboPopupSprite sprite, string? title, string? information, string button, bool background, Action? onPress);

    public abstract void SetErrorResponesCodeMessagePopup(EResponseCode code, Action? startActionOrNull);
}

public sealed class SceneController : Singleton<SceneController>
{
    /// <summary>
    /// Starts the load at once and raises no loading circle, just as ChangeSceneStart does.
    /// </summary>
    public void ChangeScene(string scene) => Scenes.Load(scene);

    public void ChangeSceneStart(string scene) => Scenes.Load(scene);
}

public sealed class ToastManager : Singleton<ToastManager>
{
    public static void Show(Config config) { }

    public sealed class Config
    {
        /// <summary>
        /// Texts start empty and counts at 0, so a caller sets only what it needs.
        /// </summary>
        public string id = "", msgContent = "";
        public int earnStars, loseStars, earnScores;
    }
}

public sealed class World : Singleton<World>
{
    public ERoutineType RoutineType;
}
