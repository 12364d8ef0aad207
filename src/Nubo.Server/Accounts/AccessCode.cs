namespace Nubo.Server.Accounts;

/// <summary>The web functions' access code. It ships with the app, so it is an extra that an operator may set, never the only check.</summary>
static class AccessCode
{
    public static void Require(HttpContext http, ServerSettings settings)
    {
        if (settings.WebFunctionCode is [_, ..] code && !Tokens.AreEqual(code, http.Request.Query[WebFunctions.CodeQueryKey].ToString()))
            throw Refusal.NotAllowed("The access code is wrong.");
    }
}
