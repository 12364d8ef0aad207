/*
 * Checks how the server treats malformed, oversized, slow and unusual input, and that good
 * requests get through meanwhile. Some tests compare a refusal code for each bad request, with a
 * database dump before and after. Others start many large requests at once, hold them open through
 * HeldBody or unread sockets, and count how many the server takes on. In those the order matters:
 * the checks on other requests have to run before the held ones are let go.
 */
namespace Nubo.Server.Tests.Http;

public class InputTests : ServerTest
{
    const int Megabyte = 1024 * 1024;

    /// <summary>
    /// Several cases put a valid entry beside a bad one, such as "a" beside an empty key, so a
    /// server that stored the good part before refusing would change the database.
    /// </summary>
    [Fact]
    public async Task Bad_input_is_refused_and_changes_nothing()
    {
        (string Request, string Body, ErrorCode Refusal)[] cases =
        [
            ("NoSuchRequest", "{}", ErrorCode.UnknownRequest),
            ("UpdateUserData", "", ErrorCode.InvalidRequest),
            ("UpdateUserData", "null", ErrorCode.InvalidRequest),
            ("UpdateUserData", """{"Data":{"a":"b" """, ErrorCode.InvalidRequest),
            ("UpdateUserData", """{"Data":{"a":"b","":"c"}}""", ErrorCode.InvalidRequest),
            ("UpdateUserData", """{"Data":{"a":"\ud800"}}""", ErrorCode.InvalidRequest),
            ("UpdateUserData", """{"Data":{"\ud800":"a"}}""", ErrorCode.InvalidRequest),
            ("UpdateUserData", """{"\ud800":1}""", ErrorCode.InvalidRequest),
            ("UpdateUserData", """{"KeysToRemove":[null]}""", ErrorCode.InvalidRequest),
            ("UpdateUserData", $$$"""{"Data":{"a":"b","big":"{{{new string('x', Megabyte + 1)}}}"}}""", ErrorCode.RequestTooLarge),
            ("UpdateUserData", new string(' ', 9 * Megabyte), ErrorCode.RequestTooLarge),
            ("GetUserData", """{"Deep":""" + new string('[', 5000), ErrorCode.InvalidRequest),
            ("GetUserData", """{"PlayFabId":"' OR 1=1 --"}""", ErrorCode.AccountNotFound),
            ("LoginWithPlayFab", """{"Username":"mia"}""", ErrorCode.InvalidRequest),
            ("CreateGroup", """{"GroupName":null}""", ErrorCode.InvalidRequest),
            ("CreateGroup", """{"GroupName":"a\u0000b"}""", ErrorCode.InvalidFamilyName),
            ("DeleteGroup", """{"Group":{"Id":null,"Type":"group"}}""", ErrorCode.InvalidRequest),
            ("AddUserVirtualCurrency", """{"VirtualCurrency":"ST","Amount":-5}""", ErrorCode.InvalidRequest),
            ("AddUserVirtualCurrency", """{"VirtualCurrency":"ST","Amount":99999999999}""", ErrorCode.InvalidRequest),
            ("AddUserVirtualCurrency", """{"VirtualCurrency":"XX","Amount":5}""", ErrorCode.InvalidRequest),
            ("SubtractUserVirtualCurrency", """{"VirtualCurrency":"ST","Amount":-2147483648}""", ErrorCode.InvalidRequest),
            ("UpdatePlayerStatistics", """{"Statistics":[{"StatisticName":"a","Value":1},null]}""", ErrorCode.InvalidRequest),
            ("GetLeaderboard", """{"StatisticName":"a","MaxResultsCount":-1}""", ErrorCode.InvalidRequest),
            ("ExecuteFunction", """{"FunctionName":"NoSuchFunction","FunctionParameter":{}}""", ErrorCode.UnknownRequest),
            ("ExecuteFunction", """{"FunctionName":"CreateAccount","FunctionParameter":null}""", ErrorCode.InvalidRequest),
            ("ExecuteFunction", """{"FunctionName":"CreateAccount","FunctionParameter":[1]}""", ErrorCode.InvalidRequest),
            ("ExecuteFunction", """{"FunctionName":"CreateAccount","FunctionParameter":{"\ud800":1}}""", ErrorCode.InvalidRequest),
        ];
        var mia = await SignUpAsync();
        // Taken after the sign-up, so that nothing but the refused requests lies between the two
        // dumps.
        var before = DumpDatabase();

        await Assert.AllAsync(cases, async test =>
            Assert.Equal(test.Refusal, await Player.RefusalIn(await mia.Post($"/api/{test.Request}", test.Body))));

        Assert.Equal(ErrorCode.UnknownRequest, await Player.RefusalIn(await Player.Http.GetAsync($"{Server.Address}api/GetUserData")));
        Assert.Equal(before, DumpDatabase());
    }

    [Fact]
    public async Task A_players_records_fill_ten_megabytes_at_most()
    {
        var mia = await SignUpAsync();
        var value = new string('x', Megabyte);
        for (var i = 0; i < 10; i++)
            await mia.Save($"Part{i}", value);

        Assert.Equal(ErrorCode.StorageFull, await mia.Try(new UpdateUserDataRequest(new() { ["Part10"] = "x" })));
        // Replacing a value counts the new one in place of the old, so this fits although the
        // store is full. Removing Part0 then makes room for Part10.
        await mia.Save("Part9", value);
        await mia.Save("Part0", null);
        await mia.Save("Part10", value);
    }

    /// <summary>
    /// A sender who has not signed in may send less than a member: two megabytes are refused on
    /// each path, also with a made-up token, while a member's megabyte goes through.
    /// </summary>
    [Fact]
    public async Task A_stranger_sends_small_bodies_only_while_a_member_still_saves_a_megabyte()
    {
        var mia = await SignUpAsync();
        var huge = new string('x', 2 * Megabyte);
        var stranger = Anonymous.From(7);
        (Player Sender, string Path, string Body)[] oversized =
        [
            (stranger, "/api/LoginWithEmailAddress", $$"""{"Email":"{{huge}}","Password":"a guess"}"""),
            (stranger, "/api/RegisterPlayFabUser", $$"""{"Email":"mia@example.com","Password":"{{huge}}"}"""),
            (stranger, "/api/BeginProviderSignIn", $$"""{"Provider":"{{huge}}"}"""),
            (stranger with { Token = "made up" }, "/api/UpdateUserData", $$$"""{"Data":{"a":"{{{huge}}}"}}"""),
            (stranger, WebFunctions.ForgotPassword, $$"""{'contactEmail': '{{huge}}','newPassword': 'brand new'}"""),
        ];

        // ToList starts all forty posts at once, five kinds eight times each. The save and the
        // sign-in below are thus sent while they are under way, the sign-in from the stranger's
        // own address.
        var attacks = oversized.SelectMany(attack => Enumerable.Range(0, 8).Select(async _ =>
            await Player.RefusalIn(await attack.Sender.Post(attack.Path, attack.Body)))).ToList();
        await mia.Save("Part0", new string('x', Megabyte));
        var again = await Anonymous.From(7).SignIn(new LoginWithEmailAddressRequest(mia.Email, Password));

        Assert.All(await Task.WhenAll(attacks), refusal => Assert.Equal(ErrorCode.RequestTooLarge, refusal));
        Assert.Equal(Megabyte, (await again.Load("Part0"))?.Length);
        Assert.Null(await Anonymous.Try(new RegisterPlayFabUserRequest(new string('p', 1000), "tom@example.com")));
    }

    /// <summary>
    /// Sixteen uploads from one account stop after their first kilobyte. Twelve hold their places,
    /// and the refusals of the other four come back while the twelve still wait.
    /// </summary>
    [Fact]
    public async Task An_account_sends_twelve_large_bodies_at_once_while_its_family_saves_on()
    {
        var made = await Anonymous.From(7).SignIn(new RegisterPlayFabUserRequest(Password, "made@example.com"));
        var mum = await SignUpAsync("Mum");
        var released = new TaskCompletionSource();
        using var fromMade = new HttpClient(Player.HandlerFrom(7));

        var held = Enumerable.Range(0, 16).Select(async i =>
        {
            var body = $$$"""{"Data":{"Big{{{i}}}":"{{{new string('x', 200_000)}}}"}}""";
            // With ExpectContinue the client waits a while for the server's go-ahead before it
            // sends the body, so a refusal can come back first.
            using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Server.Address, "/api/UpdateUserData"))
            {
                Content = new HeldBody(body, released.Task),
            };
            (request.Headers.Authorization, request.Headers.ExpectContinue) = (new("Bearer", made.Token), true);
            return await Player.RefusalIn(await fromMade.SendAsync(request));
        }).ToList();
        // Polls for about ten seconds at most, since the refusals arrive at no fixed time; the
        // other twelve cannot finish before the gate opens.
        for (var waited = 0; waited < 200 && held.Count(answer => answer.IsCompleted) < 4; waited++)
            await Task.Delay(50);

        Assert.Equal(4, held.Count(answer => answer.IsCompleted));
        Assert.All(held.Where(answer => answer.IsCompleted), answer => Assert.Equal(ErrorCode.TooManyAttempts, answer.Result));
        await mum.Save("Part0", new string('x', Megabyte));
        // A held upload has stored nothing yet, and the account's own small request is answered
        // although its twelve large ones are pending.
        Assert.Empty(await made.Load("Big0") ?? "");
        released.SetResult();
        Assert.Equal(12, (await Task.WhenAll(held)).Count(answer => answer is null));
        Assert.Equal(Megabyte, (await mum.Load("Part0"))?.Length);
    }

    /// <summary>
    /// Each reply holds three megabytes, far more than the reader's small buffer takes, so the
    /// server stays busy with it. Twelve replies are begun, and four requests are turned away.
    /// </summary>
    [Fact]
    public async Task An_account_takes_twelve_large_replies_at_once_however_slowly_it_reads_them_while_others_read_on()
    {
        var (mia, tom) = (await SignUpAsync(), await SignUpAsync());
        foreach (var player in new[] { mia, tom })
        {
            for (var part = 0; part < 3; part++)
                await player.Save($"Part{part}", new string('x', Megabyte));
        }
        // Written by hand so that the test decides how much of the reply is read. The doubled
        // braces stand for {}, the two bytes that Content-Length announces.
        var request = $"POST /api/GetUserData HTTP/1.1\r\nHost: nubo\r\nAuthorization: Bearer {mia.Token}\r\nContent-Length: 2\r\n\r\n{{}}";

        var readers = new List<System.Net.Sockets.Socket>();
        try
        {
            List<string> answers = [];
            for (var i = 0; i < 16; i++)
            {
                // A reader with little room, that never reads past the start of its answer.
                var socket = new System.Net.Sockets.Socket(System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Tcp)
                {
                    ReceiveBufferSize = 4096,
                };
                readers.Add(socket);
                await socket.ConnectAsync(Server.Address.Host, Server.Address.Port);
                await socket.SendAsync(System.Text.Encoding.ASCII.GetBytes(request));
                // Twelve bytes are just the length of "HTTP/1.1 200", so the status is read and
                // the rest of the reply stays unread.
                var start = new byte[12];
                await socket.ReceiveAsync(start);
                answers.Add(System.Text.Encoding.ASCII.GetString(start));
            }

            Assert.Equal(12, answers.Count(answer => answer == "HTTP/1.1 200"));
            Assert.Equal(4, answers.Count(answer => answer == "HTTP/1.1 429"));
            Assert.Equal(3, (await tom.Send(new GetUserDataRequest())).Data.Count);
            // Nothing was saved under this key; the request shows that mia still gets small
            // replies while her large ones are stuck.
            Assert.Null(await mia.Load("Small"));
        }
        finally
        {
            readers.ForEach(socket => socket.Dispose());
        }
        // The server may notice the closed sockets only after a while, so the request is repeated
        // for about five seconds at most until a place is free.
        for (var tries = 0; await mia.Try(new GetUserDataRequest()) is not null && tries < 100; tries++)
            await Task.Delay(50);
        Assert.Equal(3, (await mia.Send(new GetUserDataRequest())).Data.Count);
    }

    /// <summary>
    /// U+0001 takes six characters in JSON, so the first value makes a body of about six megabytes,
    /// which has to stay within the limit on bodies. The empty text must not turn into null, and
    /// saving null removes the key.
    /// </summary>
    [Fact]
    public async Task A_value_comes_back_as_it_was_sent_until_it_is_removed()
    {
        var mia = await SignUpAsync();
        foreach (var value in new[] { new string('\u0001', Megabyte), "'); DROP TABLE players; -- {0} \0 🌟", "", null })
        {
            await mia.Save("Key", value);
            Assert.Equal(value, await mia.Load("Key"));
        }

        await mia.Save("Key", "value");
        await mia.Send(new UpdateUserDataRequest(KeysToRemove: ["Key"]));
        Assert.Null(await mia.Load("Key"));
    }

    [Fact]
    public async Task The_home_page_tells_the_servers_time_and_only_the_content_folder_is_served()
    {
        var content = Directory.CreateDirectory(Path.Combine(Folder, "content"));
        await File.WriteAllTextAsync(Path.Combine(content.FullName, "a sky.txt"), "blue");
        var url = (await (await SignUpAsync()).Send(new GetContentDownloadUrlRequest("a sky.txt"))).URL;

        Assert.Equal(Time.GetUtcNow(), (await Player.Http.GetAsync(Server.Address)).Headers.Date);
        Assert.Equal("blue", await Player.Http.GetStringAsync(url));
        // The slash is escaped so that the client does not resolve the two dots itself, and the
        // path reaches the server as written.
        var escape = await Player.Http.GetAsync($"{Server.Address}content/..%2Fnubo.db");
        Assert.Equal(ErrorCode.ContentNotFound, await Player.RefusalIn(escape));
    }

    /// <summary>A body of which the server gets its first kilobyte, and the rest once the test lets it go.</summary>
    sealed class HeldBody(string json, Task released) : HttpContent
    {
        readonly byte[] bytes = System.Text.Encoding.UTF8.GetBytes(json);

        /// <summary>
        /// Flushes the first part before it waits, or it could sit in a buffer and never reach the
        /// server. The body must have at least 1024 bytes; a shorter one would throw here.
        /// </summary>
        protected override async Task SerializeToStreamAsync(Stream stream, System.Net.TransportContext? context)
        {
            await stream.WriteAsync(bytes.AsMemory(0, 1024));
            await stream.FlushAsync();
            await released;
            await stream.WriteAsync(bytes.AsMemory(1024));
        }

        /// <summary>
        /// Giving the length lets the client send a Content-Length, so the server knows the full
        /// size while most of the body is held back.
        /// </summary>
        protected override bool TryComputeLength(out long length)
        {
            length = bytes.Length;
            return true;
        }
    }
}
