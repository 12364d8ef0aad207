/*
 * Sends one HTTP request in the background and publishes the outcome through properties. Get and
 * Post start it at once: Send runs on the thread pool and returns an Answer, which Receive copies
 * into the public state. The constructor hands Game.Await both Receive and a failure callback, and
 * either one sets IsDone, the flag that a waiting Sequence tests.
 */
using System.Text;

namespace Nubo.Engine;

/// <summary>An HTTP request under way. A timed sequence yields it to wait for the answer.</summary>
public sealed class WebRequest
{
    /// <summary>
    /// One limit for the whole exchange, since sending and reading the body share a token.
    /// </summary>
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    IReadOnlyDictionary<string, string> headers = new Dictionary<string, string>();

    WebRequest(string url, HttpMethod method, HttpContent? body, IReadOnlyDictionary<string, string>? requestHeaders)
    {
        var game = Game.Current;
        var answer = Task.Run(() => Send(game.Http, url, method, body, requestHeaders));
        // A malformed url also ends here, because Send is async and faults its task instead of
        // throwing. Status then stays 0 and Bytes empty.
        game.Await(answer, Receive, failure => (Error, IsDone) = (failure.Message, true));
    }

    public bool IsDone { get; private set; }

    /// <summary>The HTTP status, or 0 when no answer came.</summary>
    public int Status { get; private set; }

    /// <summary>Why it failed, for no answer and for an error status alike. Null after a success.</summary>
    public string? Error { get; private set; }

    public byte[] Bytes { get; private set; } = [];
    public string Text => Encoding.UTF8.GetString(Bytes);

    public static WebRequest Get(string url, IReadOnlyDictionary<string, string>? headers = null) =>
        new(url, HttpMethod.Get, null, headers);

    public static WebRequest Post(string url, string json, IReadOnlyDictionary<string, string>? headers = null) =>
        new(url, HttpMethod.Post, new StringContent(json, Encoding.UTF8, "application/json"), headers);

    /// <summary>A header of the answer, by its name in any case.</summary>
    public string? Header(string name) => headers.GetValueOrDefault(name);

    void Receive(Answer answer)
    {
        (Status, Bytes, headers, IsDone) = (answer.Status, answer.Body, answer.Headers, true);
        // A 404 gives "HTTP 404 Not Found", while its body and headers stay readable.
        Error = Status >= 400 ? $"HTTP {Status} {answer.Reason}" : null;
    }

    static async Task<Answer> Send(
        HttpClient http, string url, HttpMethod method, HttpContent? body, IReadOnlyDictionary<string, string>? headers)
    {
        using var request = new HttpRequestMessage(method, url) { Content = body };
        foreach (var (name, value) in headers ?? new Dictionary<string, string>())
            request.Headers.TryAddWithoutValidation(name, value);
        using var timeout = new CancellationTokenSource(Timeout);
        using var response = await http.SendAsync(request, timeout.Token);
        // .NET keeps headers such as Content-Type apart, on the content, so both sets are merged.
        // Repeated values "a" and "b" become "a, b".
        var received = response.Headers.Concat(response.Content.Headers)
            .ToDictionary(header => header.Key, header => string.Join(", ", header.Value), StringComparer.OrdinalIgnoreCase);
        return new((int)response.StatusCode, response.ReasonPhrase, await response.Content.ReadAsByteArrayAsync(timeout.Token), received);
    }

    sealed record Answer(int Status, string? Reason, byte[] Body, Dictionary<string, string> Headers);
}
