/*
 * Checks that a single address cannot take up the server's connections and shut others out. Raw
 * sockets open from one loopback address, send half a request and stay open while players
 * elsewhere are served; once the sockets are gone, that address is served again.
 */
using System.Net;
using System.Net.Sockets;

namespace Nubo.Server.Tests.Http;

public class ConnectionTests : ServerTest
{
    /// <summary>
    /// Has to equal the server's own limit for one address, as the 44 sockets above it are expected
    /// to be closed.
    /// </summary>
    const int PerAddress = 256;

    [Fact]
    public async Task One_address_holds_so_many_connections_and_the_rest_of_the_world_is_answered_meanwhile()
    {
        var mia = await SignUpAsync();
        List<Socket> held = [];
        try
        {
            // Each sends the start of a request and no more, as a slow client does.
            for (var i = 0; i < PerAddress + 44; i++)
                held.Add(await OpenAsync(host: 9, "POST /api/LoginWithEmailAddress HTTP/1.1\r\nHost: nubo\r\n"));
            // The server closes the surplus in its own time; this waits about ten seconds at most,
            // 200 times 50 milliseconds.
            for (var waited = 0; waited < 200 && held.Count(IsClosed) < 44; waited++)
                await Task.Delay(50);

            Assert.Equal(44, held.Count(IsClosed));
            await mia.Save("Key", "value");
            Assert.NotNull((await Anonymous.From(10).SignIn(new LoginWithEmailAddressRequest(mia.Email, Password))).Token);
        }
        finally
        {
            held.ForEach(socket => socket.Dispose());
        }
        Assert.Equal("value", await (await Anonymous.From(9).SignIn(new LoginWithEmailAddressRequest(mia.Email, Password))).Load("Key"));
    }

    async Task<Socket> OpenAsync(int host, string start)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(new IPAddress([127, 0, 0, (byte)host]), 0));
        await socket.ConnectAsync(Server.Address.Host, Server.Address.Port);
        await socket.SendAsync(System.Text.Encoding.ASCII.GetBytes(start));
        return socket;
    }

    // The server has closed it: it reads as ready, with nothing to read.
    static bool IsClosed(Socket socket) => socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0;
}
