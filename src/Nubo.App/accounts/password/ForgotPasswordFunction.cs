using System.Text.Json;
using System.Text.Json.Nodes;

namespace Nubo.App;

/// <summary>The client's side of <see cref="WebFunctions.ForgotPassword"/>.</summary>
static class ForgotPasswordFunction
{
    public static WebRequest Call(Uri server, string address, string newPassword)
    {
        var settings = AppSettings.Current;
        var host = settings.WebFunctionHost.IsValid() ? settings.WebFunctionHost : server.ToString();
        var query = $"{WebFunctions.CodeQueryKey}={Utilities.EscapeURL(settings.WebFunctionCode)}";
        return WebRequest.Post(
            $"{host.TrimEnd('/')}{WebFunctions.ForgotPassword}?{query}",
            $"{{'contactEmail': '{Escape(address)}','newPassword': '{Escape(newPassword)}'}}",
            headers: new Dictionary<string, string> { [Wire.ResetTicketHeader] = BackendClient.Current.ResetTicket ?? "" });
    }

    /// <summary>The code is empty when the password was changed. False for a reply that is no JSON object.</summary>
    public static bool TryReadErrorCode(string reply, out string code)
    {
        code = "";
        try
        {
            if (JsonNode.Parse(reply) is not JsonObject body)
                return false;
            code = (body["error"] as JsonObject)?["error"]?.ToString() ?? "";
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    static string Escape(string value) => value.Replace(@"\", @"\\").Replace("'", @"\'");
}
