namespace Nubo.App;

static class WebFunctionAddress
{
    /// <summary>The address of one of the <see cref="WebFunctions"/>, with the access code.</summary>
    /// <param name="onServer">Ignores the web functions' own host, for a request that carries the user's sign-in.</param>
    public static string Of(string path, Uri server, bool onServer = false)
    {
        var settings = AppSettings.Current;
        var host = settings.WebFunctionHost.IsValid() && !onServer ? settings.WebFunctionHost : server.ToString();
        return $"{host.TrimEnd('/')}{path}?{WebFunctions.CodeQueryKey}={Utilities.EscapeURL(settings.WebFunctionCode)}";
    }
}
