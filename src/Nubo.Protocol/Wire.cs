using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Nubo.Protocol;

/// <summary>A request to the backend. Its type name without "Request" is its name on the wire.</summary>
public interface IRequest;

/// <summary>A request that the backend answers with a <typeparamref name="TReply"/>.</summary>
public interface IRequest<TReply> : IRequest;

/// <summary>The reply of a request that has nothing to tell but its success.</summary>
public sealed record EmptyResult;

/// <summary>
/// How requests travel: <c>POST /api/Name</c> with a JSON body and <c>Authorization: Bearer Token</c>. Success is 200 with the reply
/// record, a refusal is 4xx with an <see cref="ApiError"/>. <c>GET /</c> tells the server's time in its <c>Date</c> header.
/// </summary>
public static class Wire
{
    /// <summary>Carries <see cref="SendAccountRecoveryEmailResult.Ticket"/> with a password reset.</summary>
    public const string ResetTicketHeader = "X-Reset-Ticket";

    /// <summary>
    /// An id that the client makes for one write and keeps while it may send it again. The server applies a write once per player, kind
    /// of request and id, and answers a repeat of the same request with the first success and refuses another one under that id; a
    /// refused write changed nothing and is tried anew. Ids are remembered for <see cref="RequestIdDays"/> days.
    /// </summary>
    public const string RequestIdHeader = "X-Request-Id";

    /// <summary>How long the server remembers an applied request id.</summary>
    public const int RequestIdDays = 90;

    /// <summary>Members keep their declared names. Those without a default value are required.</summary>
    public static JsonSerializerOptions Json { get; } = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        AllowDuplicateProperties = false,
    };

    /// <summary>The path that requests of this type are posted to, such as <c>/api/GetUserData</c>.</summary>
    public static string PathOf(Type request) => "/api/" + request.Name[..^"Request".Length];
}
