using System.Text.Json;
using System.Text.Json.Nodes;

namespace Nubo.App;

/// <summary>The client's side of <see cref="WebFunctions.ForgotPassword"/>.</summary>
static class ForgotPasswordFunction
{
    public static WebRequest Call(Uri server, string address, string newPassword) => WebRequest.Post(
        WebFunctionAddress.Of(WebFunctions.ForgotPassword, server),
        $"{{'contactEmail': '{Escape(address)}','newPassword': '{Escape(newPassword)}'}}",
        headers: new Dictionary<string, string> { [Wire.ResetTicketHeader] = BackendClient.Current.ResetTicket ?? "" });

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
