using System.Net;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;

namespace Nubo.App;

/// <summary>
/// The app's one connection to a chat channel. It delivers the history and then every new message, once each and in order,
/// and picks up where it was after a lost connection. All callbacks run on the main thread, and nothing that is said is logged.
/// </summary>
public sealed class ChatClient
{
    const float RetrySeconds = 3;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);
    static readonly PerGame<ChatClient?> current = new();

    readonly Game game = Game.Current;
    readonly Task<Uri> server = NuboApp.Server;
    readonly string? token = BackendClient.Current.Token;
    readonly CancellationTokenSource closing = new();

    // The attempt under way: its result comes with the history, and is null when it fails before that.
    Task<HubConnection?>? line;
    long lastId;
    bool failureLogged;

    public required string Channel { get; init; }
    public required int HistoryCount { get; init; }

    /// <summary>Gets the payloads of the history, even of an empty one, and then those that are new.</summary>
    public required Action<IEnumerable<string>> Received { get; init; }

    /// <summary>The user may not, or no longer, read the channel. The client has closed.</summary>
    public Action? Refused { get; init; }

    public bool IsClosed => closing.IsCancellationRequested;

    /// <summary>The client that was opened last.</summary>
    public static ChatClient? Current => current.Value;

    /// <summary>Connects as the signed-in user, in place of any earlier client.</summary>
    public void Open()
    {
        Current?.Close();
        current.Value = this;
        Connect();
    }

    public void Close() => closing.Cancel();

    /// <summary>Calls back with the message's id, or with why it could not be sent.</summary>
    public void Publish(string payload, Action<long> onSent, Action<Exception> onFailed)
    {
        Connect();
        var connection = line;
        game.Await(Task.Run(Send), onSent, onFailed);

        async Task<long> Send()
        {
            using var timeout = new CancellationTokenSource(Patience);
            var hub = (connection is null ? null : await connection.WaitAsync(timeout.Token)) ?? throw new IOException("Not connected.");
            return await hub.InvokeAsync<long>(ChatProtocol.Publish, Channel, payload, timeout.Token);
        }
    }

    /// <summary>Whether the hub answered and said no, as opposed to being out of reach.</summary>
    public static bool IsRefusal(Exception failure) => failure is HubException
        ? Enum.GetValues<ErrorCode>().Any(code => code != ErrorCode.ServiceUnavailable && failure.Message.Contains($"{code}: "))
        : failure is HttpRequestException { StatusCode: HttpStatusCode.Unauthorized };

    void Connect()
    {
        if (line is not null || IsClosed)
            return;
        var ready = new TaskCompletionSource<HubConnection?>(TaskCreationOptions.RunContinuationsAsynchronously);
        var afterId = lastId;
        line = ready.Task;
        game.Await(line, () => { });
        Task.Run(() => Listen(afterId, ready));
    }

    async Task Listen(long afterId, TaskCompletionSource<HubConnection?> ready)
    {
        try
        {
            await using var hub = NewConnection(new(await server, ChatProtocol.Path.TrimStart('/')));
            await hub.StartAsync(closing.Token);
            await foreach (var batch in hub.StreamAsync<ChatBatch>(ChatProtocol.Subscribe, Channel, afterId, HistoryCount, closing.Token))
            {
                game.Post(() => Deliver(batch));
                ready.TrySetResult(hub);
            }
            throw new IOException("The hub ended the subscription.");
        }
        catch (Exception failure)
        {
            game.Post(() => OnLost(failure));
            ready.TrySetResult(null);
        }
    }

    // Long polling keeps the chat on the HTTP line that all other requests use, and passes every proxy that they pass.
    HubConnection NewConnection(Uri address) => new HubConnectionBuilder()
        .WithUrl(address, HttpTransportType.LongPolling, options =>
        {
            options.AccessTokenProvider = () => Task.FromResult(token);
            if (game.Options.HttpHandler is { } handler)
                options.HttpMessageHandlerFactory = _ => new BorrowedHandler(handler);
        })
        .Build();

    void Deliver(ChatBatch batch)
    {
        if (IsClosed)
            return;
        failureLogged = false;
        lastId = batch.Messages is [.., var last] ? last.Id : lastId;
        Received(batch.Messages.Select(message => message.Payload));
    }

    void OnLost(Exception failure)
    {
        line = null;
        if (IsClosed)
            return;
        if (!failureLogged)
            Log.Info($" FetchMessages Error: {(failure as HttpRequestException)?.StatusCode} {failure.Message} {failure.GetType().Name}");
        failureLogged = true;

        if (IsRefusal(failure))
        {
            Close();
            Refused?.Invoke();
        }
        else
        {
            Tween.After(null, RetrySeconds, Connect);
        }
    }

    // A connection disposes of its handler, but the game's handler has to live on.
    sealed class BorrowedHandler(HttpMessageHandler owned) : HttpMessageHandler
    {
        readonly HttpMessageInvoker invoker = new(owned, disposeHandler: false);

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation) =>
            invoker.SendAsync(request, cancellation);
    }
}
