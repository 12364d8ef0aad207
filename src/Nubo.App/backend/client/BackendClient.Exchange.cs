/*
 * Carries one queued request to the server and turns whatever happens into either a reply or an
 * error. Enqueue awaits Exchange off the main thread once the exchange before it has ended, then
 * keeps the pair for Deliver. Body reads both kinds of answer, and its failures end in the same
 * catch as those of the connection.
 */
using System.Net.Http.Json;
using System.Security.Authentication;
using System.Text.Json;

namespace Nubo.App;

public sealed partial class BackendClient
{
    async Task<(TReply?, ApiError?)> Exchange<TReply>(IRequest<TReply> request, string? token, string? ticket, string? requestId)
        where TReply : class
    {
        try
        {
            // One limit of 15 seconds covers the wait for the server's address and the sending,
            // but not the time spent queued.
            using var timeout = new CancellationTokenSource(RequestTimeout);
            // A leading slash would resolve from the host's root and lose any path in the base
            // address.
            var address = new Uri(await server.WaitAsync(timeout.Token), Wire.PathOf(request.GetType()).TrimStart('/'));
            using var message = new HttpRequestMessage(HttpMethod.Post, address);
            // Typed as object so that the request's runtime type is serialized, not just the
            // members of its interface.
            message.Content = new ByteArrayContent(JsonSerializer.SerializeToUtf8Bytes<object>(request, Wire.Json));
            message.Content.Headers.ContentType = new("application/json");
            if (token is not null)
                message.Headers.Authorization = new("Bearer", token);
            if (requestId is not null)
                message.Headers.Add(Wire.RequestIdHeader, requestId);
            if (ticket is not null && request is ExecuteFunctionRequest)
                message.Headers.Add(Wire.ResetTicketHeader, ticket);

            using var response = await game.Http.SendAsync(message, timeout.Token);
            return response.IsSuccessStatusCode
                ? (await Body<TReply>(response), null)
                : (null, await Body<ApiError>(response));
        }
        catch (Exception failure)
        {
            // Whatever went wrong, from a cut cable to a hotel's sign-in page, the caller gets its one answer and the queue goes on.
            // Some popups show the message, so it is written for the user; the log keeps the reason.
            var reason = failure.InnerException is { } inner ? $"{failure.Message} {inner.Message}" : failure.Message;
            game.Post(() => Log.Info($"{request.GetType().Name} did not get through: {reason}"));
            return (null, failure switch
            {
                OperationCanceledException => new(ErrorCode.ServiceUnavailable, "The server took too long to answer."),
                HttpRequestException { InnerException: AuthenticationException } => UntrustedServer,
                _ => new(ErrorCode.ServiceUnavailable, "The server could not be reached."),
            });
        }
    }

    /// <summary>
    /// A body of JSON null must throw: Deliver takes a null reply to mean that an error is set.
    /// </summary>
    static async Task<T> Body<T>(HttpResponseMessage response) =>
        await response.Content.ReadFromJsonAsync<T>(Wire.Json) ?? throw new JsonException("The reply is empty.");
}
