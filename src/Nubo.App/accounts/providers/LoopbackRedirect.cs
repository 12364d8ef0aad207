using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Nubo.App;

/// <summary>The address on this computer to which a provider sends the browser back.</summary>
sealed class LoopbackRedirect : IDisposable
{
    const string LastPage = """
        <!doctype html><meta charset="utf-8"><title>Nubo</title>
        <body style="font-family: sans-serif; text-align: center; padding-top: 20vh; background: #F8F5FF; color: #2B2933">
        <h1 style="color: #6526E9">Back to Nubo!</h1><p>You can close this page now.
        """;

    readonly HttpListener listener = new();

    public string Address { get; } = $"http://127.0.0.1:{FreePort()}/";

    /// <summary>The query of the first visit that carries <paramref name="state"/>. Disposing ends the wait.</summary>
    public Task<string> Receive(string state) => Start(async () =>
    {
        while (true)
        {
            var visit = await listener.GetContextAsync();
            var isAnswer = visit.Request.QueryString["state"] == state;
            visit.Response.StatusCode = isAnswer ? 200 : 404;
            visit.Response.ContentType = "text/html";
            visit.Response.KeepAlive = false;
            visit.Response.Close(Encoding.UTF8.GetBytes(isAnswer ? LastPage : ""), willBlock: true);
            if (isAnswer)
                return visit.Request.Url!.Query;
        }
    });

    public void Dispose() => listener.Close();

    // The listener cannot choose a port by itself.
    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    Task<string> Start(Func<Task<string>> listen)
    {
        try
        {
            listener.Prefixes.Add(Address);
            listener.Start();
            return Task.Run(listen);
        }
        catch (HttpListenerException taken)
        {
            return Task.FromException<string>(taken);
        }
    }
}
