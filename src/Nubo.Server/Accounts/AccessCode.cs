namespace Nubo.Server.Accounts;

/// <summary>The web functions' optional access code. Every app that uses it knows it, so it is never the only check.</summary>
static class AccessCode
{
    public static void Require(HttpContext http, ServerSettings settings)
    {
        if (settings.WebFunctionCode is [_, ..] code && !Tokens.AreEqual(code, http.Request.Query[WebFunctions.CodeQueryKey].ToString()))
            throw Refusal.NotAllowed("The access code is wrong.");
    }
}
