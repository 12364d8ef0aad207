namespace Nubo.App;

/// <summary>The messages that the sign-in and sign-up forms share. Texts given here are never read as markup.</summary>
static class AccountPopups
{
    public const string Grey = "#757575", Slate = "#696575", Purple = "#6526E9", Pink = "#FF508C";

    public static string Styled(string text, int size, string color) =>
        $"<size='{size}'><color='{color}'>{Text.Escape(text)}</color></size>";

    public static string InPurple(string text) => Styled(text, 40, Purple);

    /// <summary>A quiet line, and under it what the line is about.</summary>
    public static string Naming(string line, string subject, int size = 40) =>
        Styled(line + "\n", 36, Grey) + Styled(subject, size, Purple);

    /// <summary>What went wrong, and under it why.</summary>
    public static string Failure(string headline, string reason) => Styled(headline + "\n", 50, Slate) + Styled(reason, 40, Pink);

    public static void Show(string title, string markup, Action? onPress = null) =>
        TotalUIController.Instance.ErrorPopup.StartErrorMessageDownUpPopup(ENuboPopupSprite.Idle_1, title, markup, "OK", true, onPress);

    public static void ShowMailSent(string address, Action? onPress, int size = 40)
    {
        TotalUIController.EndLoading();
        Show("Check your email", Naming("A verification email sent to", address, size), onPress);
    }

    /// <summary>Shows the refusal, by default under its own name. A lost connection has one message for all, without the action.</summary>
    public static void ShowRefusal(ApiError error, string title, string? markup = null, Action? onPress = null)
    {
        Log.Warning($"{title}: {error.Name} , {error.Message}");
        if (error == BackendClient.UntrustedServer)
            PlayfabBase.ShowUntrustedServer();
        else if (error.Code == ErrorCode.ServiceUnavailable)
            Show("Internet Connection", InPurple("Check your internet connection"));
        else
            Show(title, markup ?? InPurple(error.Name), onPress);
    }
}
