namespace Nubo.App;

static class ProviderLayout
{
    public static Node ForLogIn() => Group("or log in with", Google(signsUp: false), Facebook(), Apple(signsUp: false));

    public static Node ForSignUp() => Group("or sign up with", Google(signsUp: true), Apple(signsUp: true));

    public static Node WaitDialog(EMemberType provider, Action onCancel) => Kit.CanvasAt(Layer.Popup, Kit.Dialog(Mascot.Pointing,
        Kit.Heading("Over to your browser"),
        Kit.Body($"Sign in with {provider} there.\nI'll wait right here."),
        Kit.QuietButton("Cancel", NuboGeneral.PlayButtonClickSound + onCancel)));

    static Node Group(string words, params Node[] buttons) => Column(
        Row(Kit.Divider().Grow(), Kit.Caption(words).Hug(), Kit.Divider().Grow()).Gap(20),
        Row(buttons).Gap(16)).Gap(20);

    static Node Google(bool signsUp)
    {
        var control = new GoogleLoginControl { m_BSignup = signsUp };
        return Choice("Google", MaterialIconKind.Google, control.OnGoogleLoginButtonClicked).With(control);
    }

    static Node Facebook()
    {
        var control = new FacebookLoginControl();
        return Choice("Facebook", MaterialIconKind.Facebook, control.OnFacebookLoginButtonClicked).With(control);
    }

    static Node Apple(bool signsUp)
    {
        var control = new AppleLoginControl { m_BSignup = signsUp };
        return Choice("Apple", MaterialIconKind.Apple, control.OnAppleLoginButtonClicked).With(control);
    }

    static Node Choice(string name, MaterialIconKind icon, Action onClick)
    {
        // A longer name gets a wider share of the row.
        var button = Kit.PillButton(name, Tone.White, onClick, icon).Pad(12, 0).Gap(8).Height(Theme.TouchSize).Grow(name.Length + 10);
        button.Caption.FontSize = 28;
        return button;
    }
}
