namespace Nubo.App;

/// <summary>What whoever installs Nubo may set. Links, hosts and addresses are empty until they do.</summary>
public sealed record AppSettings
{
    static readonly PerGame<AppSettings> current = new(() => new());

    public static AppSettings Current
    {
        get => current.Value;
        internal set => current.Value = value;
    }

    /// <summary>The home page. The questions, contact, download, privacy and terms pages lie under it.</summary>
    public string WebSite { get; init; } = "";

    public string VideoChannel { get; init; } = "";
    public string FacebookPage { get; init; } = "";
    public string PhotoPage { get; init; } = "";
    public string SupportEmail { get; init; } = "";
    public string SupportChat { get; init; } = "";

    /// <summary>Where the language row of the settings leads.</summary>
    public string LanguagePage { get; init; } = "";

    /// <summary>For "Google", "Facebook" and "Apple". The built-in server is set up with them too.</summary>
    public Dictionary<string, ProviderSettings> Providers { get; init; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Scheme and host of the web functions. Empty for the server's own.</summary>
    public string WebFunctionHost { get; init; } = "";

    /// <summary>The web functions' access code, if the server has set one.</summary>
    public string WebFunctionCode { get; init; } = "";

    /// <summary>Passed on with each request for a recovery mail.</summary>
    public string RecoveryEmailTemplate { get; init; } = "";

    /// <summary>Scheme and host of the service that exports published spreadsheets.</summary>
    public string SheetHost { get; init; } = "";

    /// <summary>Scheme and host of the translation service.</summary>
    public string TranslationHost { get; init; } = "";

    /// <summary>Goes with a shared picture of the avatar.</summary>
    public string AvatarShareText { get; init; } = "Nubo: Routines & Pocket Money. Good habits, one star at a time!";

    public string NotificationTitle { get; init; } = "Nubo: Routines & Pocket Money";

    /// <summary>What the text cipher uses when its caller gives no password.</summary>
    public string CipherPassword { get; init; } = "pocket";

    /// <summary>Tried on a user name to learn whether it is taken. The default is too short to be anyone's password.</summary>
    public string ProbePassword { get; init; } = "?";

    /// <summary>The salt of <see cref="Util.encryptSHA"/>.</summary>
    public string HashSalt { get; init; } = "n7!cloud#Qz";

    /// <summary>The machine names of the developers' computers.</summary>
    public string[] DebugDevices { get; init; } = [];
}
