/*
 * Sends typed requests to the server and reads the replies. Send expects success and gives the
 * reply, Try gives the error code or null, and Call runs a server function; all of them go through
 * Post, which adds the token and optional headers. The record is immutable, so signing in or
 * changing the address yields another Player and leaves the first usable.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text.Json;

namespace Nubo.Server.Tests.Support;

/// <summary>Somebody who sends requests over HTTP, signed in or not.</summary>
public sealed record Player(Uri Server, string Id = "", string? Token = null)
{
    public static HttpClient Http { get; } = new();

    /// <summary>
    /// One client per other address, kept because the source address belongs to the connection and
    /// not to the request.
    /// </summary>
    static readonly ConcurrentDictionary<int, HttpClient> FromHosts = [];

    public string Email { get; init; } = "";
    public string? ResetTicket { get; init; }

    /// <summary>Sent with every request, as a client's outbox does with each write.</summary>
    public string? RequestId { get; init; }

    /// <summary>The last byte of the loopback address 127.0.0.N that the requests come from.</summary>
    public int Host { get; init; } = 1;

    public EntityKey Key => EntityKey.Player(Id);

    /// <summary>The same caller, sending from another address of the loopback network.</summary>
    public Player From(int host) => this with { Host = host };

    public async Task<Player> SignIn(IRequest<LoginResult> request)
    {
        var login = await Send(request);
        return this with { Id = login.PlayFabId, Token = login.Token };
    }

    public async Task<TReply> Send<TReply>(IRequest<TReply> request)
    {
        using var reply = await Post(request);
        // The body becomes the failure message, so a refused request shows the server's reason.
        // Reading it buffers the content, which can then be read again as JSON.
        Assert.True(reply.IsSuccessStatusCode, await reply.Content.ReadAsStringAsync());
        return (await reply.Content.ReadFromJsonAsync<TReply>(Wire.Json))!;
    }

    public async Task<string> Call(IFunctionArguments function) => (await Send(ExecuteFunctionRequest.For(function))).FunctionResult;

    /// <summary>The code with which the request is refused, or null when it succeeds.</summary>
    public async Task<ErrorCode?> Try(IRequest request) => await RefusalIn(await Post(request));

    public Task<ErrorCode?> Try(IFunctionArguments function) => Try(ExecuteFunctionRequest.For(function));

    public static async Task<ErrorCode?> RefusalIn(HttpResponseMessage reply)
    {
        if (reply.IsSuccessStatusCode)
            return null;
        // A server error is never a refusal: a 5xx status fails the test here, even when the
        // caller ignores the code.
        Assert.InRange((int)reply.StatusCode, 400, 499);
        var error = (await reply.Content.ReadFromJsonAsync<ApiError>(Wire.Json))!;
        Assert.NotEmpty(error.Message);
        return error.Code;
    }

    public Task<HttpResponseMessage> Post(string path, string body)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Server, path)) { Content = new StringContent(body) };
        // Without a token no Authorization header is sent, which is what makes the caller a
        // visitor.
        request.Headers.Authorization = Token is null ? null : new("Bearer", Token);

        // Lets the server refuse an oversized body before it is sent.
        request.Headers.ExpectContinue = body.Length > 1024 * 1024;
        if (ResetTicket is not null)
            request.Headers.Add(Wire.ResetTicketHeader, ResetTicket);
        if (RequestId is not null)
            request.Headers.Add(Wire.RequestIdHeader, RequestId);
        return (Host == 1 ? Http : FromHosts.GetOrAdd(Host, ClientFrom)).SendAsync(request);
    }

    public async Task<int> Stars() => (await Send(new GetUserInventoryRequest())).VirtualCurrency[Currencies.Stars];

    public Task Save(string key, string? value) => Send(new UpdateUserDataRequest(new() { [key] = value }, UserDataPermission.Public));

    /// <summary>
    /// Null when the reply lacks the key, whether it was removed or never saved.
    /// </summary>
    public async Task<string?> Load(string key) => (await Send(new GetUserDataRequest([key]))).Data.GetValueOrDefault(key)?.Value;

    public Task Score(string statistic, int value) => Send(new UpdatePlayerStatisticsRequest([new(statistic, value)]));

    /// <summary>
    /// The path comes from the request's runtime type, and serializing as object writes that type's
    /// properties, not just those of the interface.
    /// </summary>
    public Task<HttpResponseMessage> Post(IRequest request) =>
        Post(Wire.PathOf(request.GetType()), JsonSerializer.Serialize<object>(request, Wire.Json));

    /// <summary>A handler whose connections come from 127.0.0.<paramref name="host"/>.</summary>
    public static SocketsHttpHandler HandlerFrom(int host) => new()
    {
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                // Binding before connecting fixes the source address; port 0 lets the system pick
                // a free one.
                socket.Bind(new IPEndPoint(new IPAddress([127, 0, 0, (byte)host]), 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                // The stream owns the socket, so closing the connection closes it too. Until then
                // a failure must dispose of it, as the catch does.
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        },
    };

    static HttpClient ClientFrom(int host) => new(HandlerFrom(host));
}
