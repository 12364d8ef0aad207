/*
 * Shows a message with an optional title, body and button, plus a sign-up button that appears only
 * for an unregistered email. Callers pass a response code or a string key, which is turned into
 * texts and handed to StartErrorMessageDownUpPopup, the one method that fills and opens the box.
 * The same box serves every message, so each opening first hides the sign-up button that an
 * earlier one may have left.
 */
namespace Nubo.App;

/// <summary>The box that reports failures. The back key closes it and also takes the screen's own step back.</summary>
public sealed class DownUpErrorMsgPopup_TotalUIState() : SlidingPopup(ETotalUIState.DownUPPopup_ErrorMessage)
{
    public required Node m_SignupHiddenButtonObject;
    public required Button m_SignupHiddenButton;
    public required Button m_PopupButton;
    public required Text m_PopupButtonText;
    ChangePasswordControl? m_ForgotPwControl;

    bool IsChangingPassword
    {
        // The control is kept between calls and looked up again once it is no longer alive. When
        // none is found, the pattern fails on null and the answer is false.
        get
        {
            if (!m_ForgotPwControl.IsAlive())
                m_ForgotPwControl = Scenes.Find<ChangePasswordControl>();
            return m_ForgotPwControl is { Node.IsShown: true };
        }
    }

    public void StartErrorMessageDownUpPopup(
        ENuboPopupSprite spriteType, string? titleStrOrNull, string? infomationStrOrNull, string? buttonName, bool isBackground = true,
        Action? buttonActionOrNull = null)
    {
        // An empty body becomes null. A body without a title takes the title's place, large and
        // purple; one under a title has each written-out backslash and n turned into a line break.
        var information = string.IsNullOrEmpty(infomationStrOrNull) ? null
            : string.IsNullOrEmpty(titleStrOrNull) ? $"<color='#9900FF'><size='58'>{infomationStrOrNull}</size></color>"
            : infomationStrOrNull.Replace(@"\n", "\n");

        SetActiveHiddenSignupButton(false);
        m_InfomationText.Weight = string.IsNullOrEmpty(titleStrOrNull) ? FontWeight.ExtraBold : FontWeight.SemiBold;
        OverlayLayout.SizeErrorMascot(m_NuboImage, scale: spriteType == ENuboPopupSprite.Fun ? 2 : 1);
        Offer(m_PopupButton, m_PopupButtonText, buttonName, buttonActionOrNull);
        Open(spriteType, titleStrOrNull, information, isBackground);
    }

    /// <summary><paramref name="startActionOrNull"/> runs as soon as the popup is shown.</summary>
    public void SetErrorResponesCodeMessagePopup(EResponseCode codeType, Action? startActionOrNull = null)
    {
        // A wrong password means a mistyped verification code while the password is being changed.
        // Only outside that screen does it get the "Wrong password." body; within it, TitleOf
        // supplies "Check your verification code".
        var wrongPassword = codeType == EResponseCode.WRONG_PASSWORD && !IsChangingPassword;
        var information = codeType switch
        {
            EResponseCode.DUPLICATE_ID => "Already joined!",
            EResponseCode.EmailAddressNotAvailable => "Already joined or email is not avaible!",
            _ => wrongPassword ? "Oops!\nWrong password." : null,
        };
        if (wrongPassword)
            StartErrorMessageDownUpPopup(ENuboPopupSprite.Fun, null, information, "OK");
        else
            StartErrorMessageDownUpPopup(ENuboPopupSprite.Idle_1, TitleOf(codeType), information, "OK");
        // Must follow the opening, which hides this button again.
        SetActiveHiddenSignupButton(codeType == EResponseCode.UNREGISTER);
        startActionOrNull?.Invoke();
    }

    /// <summary><paramref name="startActionOrNull"/> runs as soon as the popup is shown.</summary>
    public void SetErrorStringCodeMessagePopup(string? errorStr, Action? startActionOrNull = null)
    {
        // Only this key has a body. A key unknown to TitleOf gives neither title nor body, yet the
        // box still opens with its OK button.
        var information = errorStr == "Notification Guide" ? "Please check your device notification is also on." : null;
        StartErrorMessageDownUpPopup(ENuboPopupSprite.Idle_1, TitleOf(errorStr), information, "OK");
        startActionOrNull?.Invoke();
    }

    public void SetActiveHiddenSignupButton(bool active) => m_SignupHiddenButtonObject.Active = active;

    public override void Dismiss()
    {
        SetActiveHiddenSignupButton(false);
        base.Dismiss();
    }

    protected override void OnCreated() => m_SignupHiddenButton.SetClickEvent(() =>
    {
        // The account data is cleared before the sign-up scene is asked for, so that scene starts
        // without the old account.
        Close();
        DataManager.Instance.Reset_AccountData();
        SceneController.Instance.ChangeScene(Constants.LANEK_SINGUP_SCENE);
    });

    protected override void OnBackKey()
    {
        // Read before Close, so that the action run is the one held when the key was pressed,
        // whatever closing does to the field.
        var screenAction = m_PreviousBackButtonAction;
        Close();
        screenAction?.Invoke();
    }

    /// <summary>
    /// Null leaves the title out. DUPLICATE_ID ends here, so its "Already joined!" is shown as the
    /// large purple line instead.
    /// </summary>
    static string? TitleOf(EResponseCode code) => code switch
    {
        EResponseCode.SUCCESS => "Success!",
        EResponseCode.FAIL => "Fail",
        EResponseCode.UNKNOWN => "It's unknown error.",
        EResponseCode.INVALID_PARAMS => "INVALID_PARAMS",
        EResponseCode.DATA_ACCESS_ERROR => "We can't access data.",
        EResponseCode.TOKEN_EXPIRE => "Expired token",
        EResponseCode.INVALID_TOKEN => "Invalid token",
        EResponseCode.INVALID_APIKEY => "Invalid API key",
        EResponseCode.INVALID_FACEBOOK_TOKEN => "We can't connect with your Facebook ID",
        EResponseCode.UNREGISTER => "There is <color='#FF0089'>no record</color>\n of this email.",
        EResponseCode.WRONG_PASSWORD => "Check your\n verification code",
        _ => null,
    };

    static string? TitleOf(string? key) => key switch
    {
        "Internet Connection" => "Check your internet connection",
        "Error_AD" => "Oops!\nAdvertisement working error!",
        "Common_Error" => "Oops!\nAn error happened!",
        "Error_12" => "Check your\n verification code.",
        "Error_13" => "Please enter a valid value",
        "Error_14" => "You can register up to 40 tasks.",
        "Network_Success" => "Success!",
        "Notification Guide" => "The notification is on now.",
        _ => null,
    };
}
