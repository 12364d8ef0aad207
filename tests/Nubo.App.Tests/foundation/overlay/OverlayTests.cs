/*
 * Covers the overlay that lies above the scenes: question and error popups, the loading circle,
 * the sign-up popup and the quit bar. The scene below has one button that counts taps and a back
 * action that counts stepsBack, so a test can tell whether a press was taken by the overlay or
 * reached the screen. What opens over the screen takes the back key and must hand it back exactly
 * once, whichever way it closes. Ask and Fail open the two popups that the tests combine.
 */
namespace Nubo.App.Tests;

public sealed class OverlayTests : IDisposable
{
    readonly Device device;
    int stepsBack;
    int taps;

    public OverlayTests() => device = Device.Showing(() => Kit.Scene(Kit.PrimaryButton("Under", () => taps++).DockMiddle()))
        .Do(() => SingletonFunctionManager.Instance.BackButtonAction = () => stepsBack++);

    static TotalUIController Overlay => TotalUIController.Instance;

    public void Dispose() => device.Dispose();

    [Fact]
    public void Escape_closes_a_popup_and_then_runs_the_screens_own_action()
    {
        // The second Ask takes the place of the first, so one press is enough to clear the
        // question, and the screen's action must not run as well.
        device.Do(() => Ask()).Do(() => Ask()).WaitFor("Leave?").Back();
        Assert.False(device.Sees("Leave?"));
        Assert.Equal(0, stepsBack);

        device.Back();
        Assert.Equal(1, stepsBack);

        device.Do(Fail).WaitFor("An error happened!").Back();
        Assert.False(device.Sees("An error happened!"));
        Assert.Equal(2, stepsBack);
    }

    [Fact]
    public void A_button_closes_its_popup_before_its_action_opens_the_next()
    {
        // The action of "Yes" opens another popup in the same overlay. If the closing came after
        // the action, it would take "Bye!" away with it.
        device.Do(() => Ask(onYes: () => Overlay.Popup.StartCenterButtonDownupPopup(ENuboPopupSprite.Fun, "Bye!", null, "OK")));

        device.Confirm("Yes").WaitFor("Bye!").Confirm("OK").Back();

        Assert.Equal(1, stepsBack);
        Assert.Equal(["Button_2", "Button_2"], device.Sounds);
    }

    [Fact]
    public void A_popup_that_is_replaced_gives_the_back_key_back()
    {
        // The question gives way to the error and the error to the loading circle. After that a
        // single press must reach the screen, with no hook left from either popup.
        device.Do(() => Ask()).Do(Fail).Do(TotalUIController.StartLoading).Do(TotalUIController.EndLoading).Back();

        Assert.Equal(1, stepsBack);
    }

    [Fact]
    public void The_back_action_of_an_unloaded_scene_is_gone_even_when_a_popup_kept_it()
    {
        // The error popup opens while the first scene's back action is set and closes only after
        // that scene is gone. Closing must not bring the action back, so stepsBack stays 0.
        device.Do(Fail).Open("Test").Confirm("OK").Back();

        Assert.Equal(0, stepsBack);
    }

    [Fact]
    public void A_popup_that_outlives_a_scene_load_keeps_its_dimming_and_the_back_key()
    {
        // The popup opens before the load and is still up after it; the dimming has to stay until
        // the popup itself closes.
        device.Do(Fail).Do(() => SceneController.Instance.ChangeSceneStart(Constants.LANEK_LOGIN_SCENE));
        device.WaitForScene(Constants.LANEK_LOGIN_SCENE).Wait(1);
        Assert.True(Overlay.m_BackgroundObject.Active);

        Assert.False(device.Back().Sees("An error happened!"));
        Assert.False(Overlay.m_BackgroundObject.Active);
    }

    [Fact]
    public void A_popup_over_the_quit_bar_disarms_it_and_hands_the_press_to_quit_back()
    {
        var keys = SingletonFunctionManager.Instance;
        keys.SetToastMessage("Once more");
        keys.BackButtonAction = () => keys.ActiveToastBar(true, true);

        // The first press arms the bar and the popup hides it. Of the next presses, one closes the
        // popup, one shows the bar again, and only the third quits.
        device.Back().WaitFor("Once more").Do(() => Ask()).WaitFor("Leave?");
        Assert.False(device.Sees("Once more"));

        device.Back().Back();
        Assert.False(device.Game.QuitRequested);
        Assert.True(device.Sees("Once more"));
        Assert.True(device.Back().Game.QuitRequested);
    }

    [Fact]
    public void A_hook_that_is_handed_back_late_passes_the_press_on()
    {
        // The hook is installed above the popup's own, and the popup closes first. Restore then
        // hands the key back to a popup that is already closed, so the press must travel on to the
        // screen.
        var panel = new BackKeyHook(() => { });

        device.Do(() => Ask()).Do(panel.Install).Confirm("No").Do(panel.Restore).Back();

        Assert.Equal(1, stepsBack);
    }

    [Fact]
    public void The_error_button_returns_after_it_was_hidden()
    {
        // The popup object is reused, so a button switched off for one message must be switched on
        // again by the next, or Confirm would find nothing to press.
        device.Do(Fail).Do(() => Overlay.ErrorPopup.m_PopupButton.Node.Active = false).Do(Fail).Confirm("OK");

        Assert.False(device.Sees("An error happened!"));
    }

    /// <summary>
    /// Texts are compared in order, the message first and then the buttons. NULL has no message and
    /// leaves only the button.
    /// </summary>
    [Theory]
    [InlineData(EResponseCode.DUPLICATE_ID, "Already joined! | OK")]
    [InlineData(EResponseCode.WRONG_PASSWORD, "Oops! Wrong password. | OK")]
    [InlineData(EResponseCode.UNREGISTER, "There is no record of this email. | Sign up | OK")]
    [InlineData(EResponseCode.NULL, "OK")]
    public void Response_codes_have_their_texts(EResponseCode code, string expected)
    {
        device.Do(() => Overlay.ErrorPopup.SetErrorResponesCodeMessagePopup(code)).Wait(0.5);

        Assert.Equal(expected, string.Join(" | ", device.Texts));
    }

    [Fact]
    public void The_circle_waits_for_its_last_hold_stops_taps_only_while_it_waits_and_starts_afresh_while_it_lingers()
    {
        var middle = Screen.Size / 2;
        // Two starts are two holds. The first EndLoading releases one of them, so the device is
        // still busy and the tap does not reach the button below.
        device.Do(TotalUIController.StartLoading).Wait(0.5).Do(TotalUIController.StartLoading).Wait(0.5);
        Assert.Equal(0.29, Overlay.Circle.m_LoadFillImage.FillAmount, tolerance: 0.02);
        Assert.True(device.Do(TotalUIController.EndLoading).TapAt(middle).IsBusy);
        Assert.Equal(0, taps);

        // With the last hold released the circle is still visible for a moment, but the tap
        // already passes through it and taps becomes 1.
        device.Do(TotalUIController.EndLoading).TapAt(middle);
        Assert.True(device.Sees("Loading"));
        Assert.Equal(1, taps);

        // A start during that moment must cancel the fading: a second later the circle is still
        // waiting and shows its loading sprite.
        device.Do(TotalUIController.StartLoading).Wait(1);
        Assert.True(Overlay.Circle.IsWaiting);
        Assert.Same(Overlay.Circle.m_NuboSpriteLoading, Overlay.Circle.m_NuboImage.Sprite);

        Assert.False(device.Do(TotalUIController.EndLoading).Wait(0.6).Sees("Loading"));
    }

    [Fact]
    public void A_guest_can_stay_or_go_to_sign_up_and_the_way_back_is_remembered()
    {
        device.Do(() => Scenes.Register(Constants.LANEK_SINGUP_SCENE, () => Kit.Scene()));

        // The first request is turned down, and the button below can be tapped again. The second
        // request's state, Money, is the one remembered after the scene change.
        device.Do(() => Overlay.ShowSignupPopup(TotalUIController.ESignupState.Shop)).Tap("Not now").Tap("Under");
        device.Do(() => Overlay.ShowSignupPopup(TotalUIController.ESignupState.Money)).Tap("Sign up")
            .WaitForScene(Constants.LANEK_SINGUP_SCENE);

        Assert.False(device.Sees("Not now"));
        Assert.Equal(TotalUIController.ESignupState.Money, Overlay.SignupState);
    }

    static void Ask(Action? onYes = null) =>
        Overlay.Popup.StartBothEndButtonDownupPopup(ENuboPopupSprite.Cry, "Leave?", "Really?", "No", "Yes", true, null, onYes);

    static void Fail() => Overlay.ErrorPopup.SetErrorStringCodeMessagePopup("Common_Error");
}
