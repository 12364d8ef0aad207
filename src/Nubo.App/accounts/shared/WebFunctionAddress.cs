namespace Nubo.App;

static class WebFunctionAddress
{
    /// <summary>The address of one of the <see cref="WebFunctions"/>, with the access code.</summary>
    public static string Of(string path, Uri server)
    {
        var settings = AppSettings.Current;
        var host = settings.WebFunctionHost.IsValid() ? settings.WebFunctionHost : server.ToString();
        return $"{host.TrimEnd('/')}{path}?{WebFunctions.CodeQueryKey}={Utilities.EscapeURL(settings.WebFunctionCode)}";
    }
}
