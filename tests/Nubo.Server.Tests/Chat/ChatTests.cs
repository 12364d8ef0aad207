/*
 * Tests the family chat through real SignalR connections over WebSockets. ConnectAsync opens one
 * for a player, SubscribeAsync starts a stream of batches and PublishAsync sends a payload. The
 * first batch of a stream is the history, even when that is empty, so tests read it with NextAsync
 * before they go on: from then on the subscription is known to be live. Refusals arrive as a
 * HubException whose message names the ErrorCode, for a stream only when it is read. The limits
 * per minute follow the server's clock, which the tests move, while waiting for messages takes
 * real time.
 */
using System.Net.WebSockets;
using System.Text.Json.Nodes;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;
using Nubo.Server.Chat;

namespace Nubo.Server.Tests.Chat;

public class ChatTests : ServerTest
{
    /// <summary>
    /// Real time, not the server's clock. It turns a message that does not come into a failed test
    /// instead of one that hangs.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task The_server_says_who_wrote_a_message()
    {
        var family = await FoundFamilyAsync();
        var kid = await family.MakeKid();
        await using var mum = await ConnectAsync(family.Creator);
        await using var mia = await ConnectAsync(kid);
        var heard = await SubscribeAsync(mum, family.Name);
        Assert.Empty(await NextAsync(heard));

        // The kid claims the id and name of the creator. The server has to replace both with those
        // of the account that is connected.
        await PublishAsync(mia, family.Name, $$"""{"playfabID":"{{family.Creator.Id}}","username":"Mum","message":"No homework"}""");

        var message = Assert.Single(await NextAsync(heard));
        Assert.Equal($$"""{"playfabID":"{{kid.Id}}","username":"Mia","message":"No homework"}""", message.Payload);
        // Not JSON, no message, null, empty, half a surrogate pair, too long, control characters,
        // a tab, a zero-width space and a line separator. With @ the escape itself is sent and the
        // server decodes it; without @ the character is sent.
        string[] refused =
        [
            "No homework", "{}", "null", Text(""), Text(@"\ud800"), Text(new string('x', 2001)), Text(@"\u0000\u0007\u001b"),
            Text(@"No\thomework"), Text("No\u200bhomework"), Text("\u2028"),
        ];
        foreach (var payload in refused)
            await AssertRefusedAsync(ErrorCode.InvalidRequest, PublishAsync(mia, family.Name, payload));
        // Line breaks pass, and so does the emoji, which is held together by invisible joiners. A
        // stricter filter on invisible characters would break it.
        await PublishAsync(mia, family.Name, Text(@"No homework\ntoday\r\nat all 👨‍👩‍👧"));
        Assert.Equal("No homework\ntoday\r\nat all 👨‍👩‍👧", TextOf(Assert.Single(await NextAsync(heard))));
        Assert.DoesNotContain("homework", Log);
    }

    [Fact]
    public async Task A_member_sends_at_a_persons_pace_while_the_rest_of_the_family_talks_on()
    {
        var family = await FoundFamilyAsync();
        var kid = await family.MakeKid();
        await using var mum = await ConnectAsync(family.Creator);
        var floods = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => ConnectAsync(kid)));
        var heard = await SubscribeAsync(mum, family.Name);
        Assert.Empty(await NextAsync(heard));

        // ToList starts all 100 sends now. Without it they would start only in WhenAll, after the
        // message from mum that has to get through in the middle of them.
        var flooding = floods.SelectMany(flood => Enumerable.Range(0, 25).Select(i => TryPublishAsync(flood, Text($"spam {i}")))).ToList();
        await PublishAsync(mum, family.Name, Text("Dinner is ready"));
        var sent = await Task.WhenAll(flooding);

        // Four connections with 25 messages each share one allowance of 30, so it belongs to the
        // account and not to the connection.
        Assert.Equal(30, sent.Count(refusal => refusal is null));
        Assert.All(sent.Where(refusal => refusal is not null), refusal => Assert.Contains(nameof(ErrorCode.TooManyAttempts), refusal));
        Assert.Contains("Dinner is ready", (await ReadUpToAsync(heard, "Dinner is ready")).Select(TextOf));
        Time.Advance(TimeSpan.FromMinutes(1));
        Assert.Null(await TryPublishAsync(floods[0], Text("Sorry")));
        foreach (var flood in floods)
            await flood.DisposeAsync();

        async Task<string?> TryPublishAsync(HubConnection hub, string payload)
        {
            try
            {
                await PublishAsync(hub, family.Name, payload);
                return null;
            }
            catch (HubException refusal)
            {
                return refusal.Message;
            }
        }
    }

    [Fact]
    public async Task A_familys_chat_keeps_its_latest_messages_on_disk()
    {
        var family = await FoundFamilyAsync();
        await using var mum = await ConnectAsync(family.Creator);
        for (var number = 0; number < ChatHub.MaxKept + 10; number++)
        {
            // Moves the clock on before each full minute's worth of messages, as the writer would
            // otherwise run into the limit herself.
            if (number % ChatLimits.MessagesPerMinute == 0)
                Time.Advance(TimeSpan.FromMinutes(1));
            await PublishAsync(mum, family.Name, Text($"{number}"));
        }

        // With an id to start after, the stream gives all that is kept since then, in as many
        // batches as it takes. Without one it gives just the latest 100, as the last check shows.
        var kept = await ReadUpToAsync(await SubscribeAsync(mum, family.Name, afterId: 1), $"{ChatHub.MaxKept + 9}");

        // Of the messages 0 to MaxKept + 9 the ten oldest are gone, so the first one kept is 10.
        Assert.Equal(Enumerable.Range(10, ChatHub.MaxKept).Select(i => $"{i}"), kept.Select(TextOf));
        Assert.Equal(kept[^100..], await NextAsync(await SubscribeAsync(mum, family.Name)));
    }

    [Fact]
    public async Task History_and_live_messages_join_without_gap_or_double_also_after_a_restart()
    {
        var family = await FoundFamilyAsync();
        await using var writer = await ConnectAsync(family.Creator);
        await using var reader = await ConnectAsync(family.Creator);
        await SayAsync(0, 20);

        // Not awaited, so that messages 20 to 79 are written while the reader subscribes and fall
        // on both sides of the step from history to live. All 80 fit into the 100 that a new
        // subscription gets.
        var talking = SayAsync(20, 60);
        var heard = await ReadUpToAsync(await SubscribeAsync(reader, family.Name), "79");
        await talking;
        await reader.StopAsync();
        // The reader misses 150 messages, 80 to 229. That is more than 100, so catching up may not
        // stop at the size of a first history.
        await SayAsync(80, 150);
        await RestartAsync();
        await reader.StartAsync();
        // Goes on after the last id the reader saw. That id has to mean the same after the
        // restart, or messages would be missing or come twice.
        heard.AddRange(await ReadUpToAsync(await SubscribeAsync(reader, family.Name, afterId: heard[^1].Id), "229"));

        Assert.Equal(Enumerable.Range(0, 230).Select(i => $"{i}"), heard.Select(TextOf));
        Assert.Equal(heard[^100..], await NextAsync(await SubscribeAsync(reader, family.Name)));

        async Task SayAsync(int first, int count)
        {
            foreach (var number in Enumerable.Range(first, count))
            {
                if (number % ChatLimits.MessagesPerMinute == 0)
                    Time.Advance(TimeSpan.FromMinutes(1));
                await PublishAsync(writer, family.Name, Text($"{number}"));
            }
        }
    }

    [Fact]
    public async Task Only_present_members_hear_and_speak()
    {
        var family = await FoundFamilyAsync();
        var (leaving, loggingOut) = (await family.MakeKid(), await family.MakeKid());
        await using var mum = await ConnectAsync(family.Creator);
        await using var removed = await ConnectAsync(leaving);
        await using var loggedOut = await ConnectAsync(loggingOut);
        await using var stranger = await ConnectAsync(await SignUpAsync());
        var (heardByRemoved, heardByLoggedOut) = (await SubscribeAsync(removed, family.Name), await SubscribeAsync(loggedOut, family.Name));
        // Both streams have to be running before the two lose access, as the test is about
        // subscriptions that are already open.
        await Task.WhenAll(NextAsync(heardByRemoved), NextAsync(heardByLoggedOut));

        await family.Remove(leaving);
        await loggingOut.Send(new LogoutRequest());
        await PublishAsync(mum, family.Name, Text("Just us"));

        // The stream ends with the reason instead of delivering "Just us". The removed kid is
        // still signed in and the other is not, hence the two codes.
        await AssertRefusedAsync(ErrorCode.NotAllowed, NextAsync(heardByRemoved));
        await AssertRefusedAsync(ErrorCode.NotSignedIn, NextAsync(heardByLoggedOut));
        await AssertRefusedAsync(ErrorCode.NotAllowed, PublishAsync(removed, family.Name, Text("Hello")));
        await AssertRefusedAsync(ErrorCode.NotAllowed, NextAsync(await SubscribeAsync(stranger, family.Name)));
        // Without a token not even the connection is made, so the error comes from HTTP and not
        // from the hub.
        await Assert.ThrowsAsync<HttpRequestException>(() => ConnectAsync(Anonymous));
    }

    [Fact]
    public async Task An_account_may_hold_only_a_few_subscriptions_and_the_rest_of_the_family_goes_on()
    {
        var family = await FoundFamilyAsync();
        var kid = await family.MakeKid();
        await using var flood = await ConnectAsync(kid);
        await using var mum = await ConnectAsync(family.Creator);
        using var closing = new CancellationTokenSource();
        var open = new List<ChannelReader<ChatBatch>>();
        // Only the first of the ten subscriptions can be cancelled, to free a single place later.
        for (var i = 0; i < 10; i++)
            open.Add(await SubscribeAsync(flood, family.Name, cancellation: i == 0 ? closing.Token : default));
        // Once each has given its first batch, the server has counted all ten and the next must be
        // refused.
        await Task.WhenAll(open.Select(NextAsync));

        await AssertRefusedAsync(ErrorCode.TooManyAttempts, NextAsync(await SubscribeAsync(flood, family.Name)));
        Assert.Empty(await NextAsync(await SubscribeAsync(mum, family.Name)));

        await closing.CancelAsync();
        var stopwatch = System.Diagnostics.Stopwatch.StartNew();
        // The server frees the place some time after the cancellation, so this tries again until
        // it works. After Patience the filter no longer matches and the refusal fails the test.
        while (true)
        {
            try
            {
                Assert.Empty(await NextAsync(await SubscribeAsync(flood, family.Name)));
                break;
            }
            catch (HubException) when (stopwatch.Elapsed < Patience)
            {
                await Task.Delay(50);
            }
        }
    }

    [Fact]
    public async Task An_account_and_an_address_hold_a_few_connections_and_the_server_goes_on_answering_the_others()
    {
        var family = await FoundFamilyAsync();
        var kid = await family.MakeKid();
        var neighbours = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => SignUpAsync()));

        var floods = await Task.WhenAll(Enumerable.Range(0, 100).Select(_ => TryConnectAsync(kid)));
        var fromOneAddress = new List<HubConnection?>();
        // Six accounts try ten connections each from address 7. They are spread over accounts so
        // that the limit of the address is reached and not just that of one player.
        foreach (var neighbour in neighbours)
            fromOneAddress.AddRange(await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => TryConnectAsync(neighbour.From(7)))));

        Assert.Equal(ChatLimits.ConnectionsPerPlayer, floods.Count(hub => hub is not null));
        Assert.Equal(ChatLimits.ConnectionsPerAddress, fromOneAddress.Count(hub => hub is not null));
        await using var mum = await ConnectAsync(family.Creator);
        var heard = await SubscribeAsync(mum, family.Name);
        Assert.Empty(await NextAsync(heard));
        await PublishAsync(floods.First(hub => hub is not null)!, family.Name, Text("Still here"));
        Assert.Equal("Still here", TextOf(Assert.Single(await NextAsync(heard))));
        await using (await ConnectAsync(neighbours[^1]))
            Assert.Null(await neighbours[^1].Try(new GetUserDataRequest()));
        // The address has no connections left, but ordinary requests from it are still answered.
        Assert.Null(await Anonymous.From(7).Try(new LoginWithEmailAddressRequest(family.Creator.Email, Password)));

        foreach (var hub in floods.Concat(fromOneAddress).OfType<HubConnection>())
            await hub.DisposeAsync();
        // The attempts above count towards the new connections per minute, so a fresh minute has
        // to begin before these are measured.
        Time.Advance(TimeSpan.FromMinutes(1));
        var reconnects = new List<HubConnection?>();
        // One attempt more than allowed. Each connection is closed before the next, so the limit
        // on open ones plays no part.
        for (var i = 0; i <= ChatLimits.NewConnectionsPerMinute; i++)
        {
            var hub = await TryConnectAsync(kid);
            reconnects.Add(hub);
            await (hub?.DisposeAsync() ?? ValueTask.CompletedTask);
        }
        Assert.Equal(ChatLimits.NewConnectionsPerMinute, reconnects.Count(hub => hub is not null));
        Time.Advance(TimeSpan.FromMinutes(1));
        await using var back = await ConnectAsync(kid);

        async Task<HubConnection?> TryConnectAsync(Player player)
        {
            try
            {
                // Only the HTTP status 429, too many requests, counts as a refusal. Other errors
                // pass through and fail the test.
                return await ConnectAsync(player);
            }
            catch (Exception refusal) when (refusal.Message.Contains("429"))
            {
                return null;
            }
        }
    }

    [Fact]
    public async Task A_new_family_of_the_same_name_starts_without_history()
    {
        var old = await FoundFamilyAsync("Smiths");
        await using var before = await ConnectAsync(old.Creator);
        await PublishAsync(before, "Smiths", Text("Old news"));
        await old.Creator.Send(new DeleteGroupRequest(old.Key));

        await using var after = await ConnectAsync((await FoundFamilyAsync("Smiths")).Creator);

        Assert.Empty(await NextAsync(await SubscribeAsync(after, "Smiths")));
        // The old messages are deleted with the family and not merely hidden from the new one.
        Assert.DoesNotContain("Old news", DumpDatabase());
    }

    [Fact]
    public async Task The_test_channel_is_for_operators()
    {
        await using var boss = await ConnectAsync(await SignUpOperatorAsync());
        await using var player = await ConnectAsync(await SignUpAsync());

        await PublishAsync(boss, ChatProtocol.TestChannel, "anything");

        // The payload is no JSON and arrives unchanged, whereas a family's channel refuses such
        // text.
        Assert.Equal("anything", Assert.Single(await NextAsync(await SubscribeAsync(boss, ChatProtocol.TestChannel))).Payload);
        await AssertRefusedAsync(ErrorCode.NotAllowed, PublishAsync(player, ChatProtocol.TestChannel, "anything"));
    }

    /// <summary>A connection over a WebSocket, which holds a socket of the server for as long as it is open.</summary>
    static async Task<HubConnection> ConnectAsync(Player player)
    {
        var hub = new HubConnectionBuilder().WithUrl(new Uri(player.Server, ChatProtocol.Path), http =>
        {
            http.AccessTokenProvider = () => Task.FromResult(player.Token);
            http.Transports = HttpTransportType.WebSockets;
            http.HttpMessageHandlerFactory = _ => Player.HandlerFrom(player.Host);
            // The handler set above does not serve the WebSocket, so the socket is opened here
            // through one of its own, to come from the player's address too. The token then has to
            // be added by hand.
            http.WebSocketFactory = async (context, cancellation) =>
            {
                var socket = new ClientWebSocket();
                socket.Options.SetRequestHeader("Authorization", $"Bearer {player.Token}");
                await socket.ConnectAsync(context.Uri, new HttpMessageInvoker(Player.HandlerFrom(player.Host)), cancellation);
                return socket;
            };
        }).Build();
        try
        {
            await hub.StartAsync();
            return hub;
        }
        catch
        {
            // A refused connection is the expected result in some tests, so the hub is released
            // here, as the caller gets nothing to dispose of.
            await hub.DisposeAsync();
            throw;
        }
    }

    /// <summary>
    /// An afterId of 0 asks for the latest messages, 100 at most. A refusal does not show here but
    /// when the returned reader is first read.
    /// </summary>
    static Task<ChannelReader<ChatBatch>> SubscribeAsync(
        HubConnection hub, string channel, long afterId = 0, CancellationToken cancellation = default) =>
        hub.StreamAsChannelAsync<ChatBatch>(ChatProtocol.Subscribe, channel, afterId, 100, cancellation);

    static Task<long> PublishAsync(HubConnection hub, string channel, string payload) =>
        hub.InvokeAsync<long>(ChatProtocol.Publish, channel, payload);

    static async Task<IReadOnlyList<ChatMessage>> NextAsync(ChannelReader<ChatBatch> stream)
    {
        // If the server refused the stream, its HubException is thrown here. Otherwise this waits
        // at most Patience for a batch, which may be empty.
        await stream.WaitToReadAsync().AsTask().WaitAsync(Patience);
        return (await stream.ReadAsync()).Messages;
    }

    static async Task<List<ChatMessage>> ReadUpToAsync(ChannelReader<ChatBatch> stream, string lastText)
    {
        List<ChatMessage> messages = [];
        // Adds whole batches, so messages that follow lastText in the same batch are returned as
        // well. Patience applies to each batch and not to the whole loop.
        while (!messages.Select(TextOf).Contains(lastText))
            messages.AddRange(await NextAsync(stream));
        return messages;
    }

    /// <summary>
    /// Takes a call that has already started and looks for the name of the code in the message, as
    /// a HubException has no field for it.
    /// </summary>
    static async Task AssertRefusedAsync(ErrorCode code, Task call) =>
        Assert.Contains(code.ToString(), (await Assert.ThrowsAsync<HubException>(() => call)).Message);

    /// <summary>
    /// The text is inserted as it is, so escapes in it reach the server as JSON escapes, and a bare
    /// quotation mark would break the payload.
    /// </summary>
    static string Text(string message) => $$"""{"message":"{{message}}"}""";

    static string? TextOf(ChatMessage message) => (string?)JsonNode.Parse(message.Payload)!["message"];
}
