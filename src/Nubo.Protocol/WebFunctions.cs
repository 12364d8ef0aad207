namespace Nubo.Protocol;

/// <summary>Two plain web addresses. Both take POST, and an access code in the query if the server has set one.</summary>
public static class WebFunctions
{
    public const string CodeQueryKey = "code";

    /// <summary>
    /// Takes <c>{'contactEmail': 'a@b.c','newPassword': '…'}</c>, in single quotes with backslash escapes, and the ticket in
    /// <see cref="Wire.ResetTicketHeader"/>. Answers 200 either way: <c>{}</c>, or <c>{"error":{"error":1327,"message":"…"}}</c>.
    /// </summary>
    public const string ForgotPassword = "/api/ForgotPassword";

    /// <summary>Needs an operator's bearer token. Answers with a JSON array of every contact address.</summary>
    public const string GetContactEmails = "/api/GetContactEmails";
}
