/*
 * Carries an error code and message from a failed check up to Api.ReportErrors, which sends both
 * to the caller with the HTTP status derived here.
 */
namespace Nubo.Server.Http;

/// <summary>Ends a request with an error for the caller, and undoes its write. The message must hold nothing secret.</summary>
sealed class Refusal(ErrorCode code, string message) : Exception(message)
{
    public ErrorCode Code => code;

    /// <summary>
    /// Codes without an arm of their own, InvalidRequest among them, become 400; a new code that
    /// needs another status must get its arm here.
    /// </summary>
    public int Status => code switch
    {
        ErrorCode.NotSignedIn => StatusCodes.Status401Unauthorized,
        ErrorCode.NotAllowed => StatusCodes.Status403Forbidden,
        ErrorCode.UnknownRequest => StatusCodes.Status404NotFound,
        ErrorCode.FamilyDataChanged or ErrorCode.RecordChanged => StatusCodes.Status409Conflict,
        ErrorCode.RequestTooLarge => StatusCodes.Status413PayloadTooLarge,
        ErrorCode.TooManyAttempts => StatusCodes.Status429TooManyRequests,
        ErrorCode.ServiceUnavailable => StatusCodes.Status503ServiceUnavailable,
        _ => StatusCodes.Status400BadRequest,
    };

    public static Refusal NotAllowed(string message) => new(ErrorCode.NotAllowed, message);

    public static Refusal Invalid(string message) => new(ErrorCode.InvalidRequest, message);
}
