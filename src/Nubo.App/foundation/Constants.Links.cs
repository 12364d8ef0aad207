/*
 * Gives the app its outside addresses: one store link fixed at compile time, and the others read
 * from AppSettings.Current at each access, so a changed setting shows at the next read. The pages
 * of the web site are derived from LINK_NUBO_WEB through WebPage.
 */
namespace Nubo.App;

// These come from the settings. One that is not set is empty.
public static partial class Constants
{
    public const string LINK_OPEN_STORE = "market://details?id=com.nubo.velora";

    public static string LINK_YOUTUBE => AppSettings.Current.VideoChannel;
    public static string LINK_FB => AppSettings.Current.FacebookPage;
    public static string LINK_INSTAGRAM => AppSettings.Current.PhotoPage;
    public static string LINK_NUBO_WEB => AppSettings.Current.WebSite;
    public static string LINK_NUBO_WEB_FAQ => WebPage("/FAQ");
    public static string LINK_NUBO_WEB_CONTACTS => WebPage("/ContactUs");
    public static string LINK_NUBO_DOWNLOAD => WebPage("/Nubo_Download");
    public static string LINK_VELORA_DOWNLOAD => WebPage("/Velora_Download");
    public static string LINK_PRIVACY_POLICY => WebPage("/PrivacyPolicy");
    public static string LINK_TERM_OF_USE => WebPage("/Termsofuse");
    public static string LINK_EMAIL => AppSettings.Current.SupportEmail;
    public static string LINK_CHANEL_IO => AppSettings.Current.SupportChat;

    /// <summary>
    /// A site ending in a slash does not get a second one: "site/" with "/FAQ" gives "site/FAQ".
    /// Without a valid site the result is empty rather than a bare "/FAQ", so a caller can test any
    /// page link the way it tests the site.
    /// </summary>
    static string WebPage(string path) => LINK_NUBO_WEB.IsValid() ? LINK_NUBO_WEB.TrimEnd('/') + path : "";
}
