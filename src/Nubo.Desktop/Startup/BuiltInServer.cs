using Microsoft.Extensions.Configuration;
using Nubo.Server;

namespace Nubo.Desktop;

/// <summary>The backend inside this process, on a loopback port. It starts on a worker thread while the window opens.</summary>
sealed class BuiltInServer : IDisposable
{
    static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(3);

    readonly Task<NuboServer> server;

    public BuiltInServer(string folder, AppSettings settings, ConsoleLog log)
    {
        server = Task.Run(() => StartAsync(folder, ProvidersOf(settings), log));
        Address = AddressAsync(log);
    }

    /// <summary>Fails as a lost connection does when the server cannot start.</summary>
    public Task<Uri> Address { get; }

    public void Dispose() => Task.Run(async () =>
    {
        await Task.WhenAny(server);
        if (server.IsCompletedSuccessfully)
            await (await server).DisposeAsync();
    }).Wait(StopTimeout);

    /// <summary>Links in the server's mail name its port, so it goes back to the port of its first run whenever that is free.</summary>
    static async Task<NuboServer> StartAsync(string folder, IConfiguration providers, ConsoleLog log)
    {
        var portFile = Path.Combine(folder, "port");
        if (File.Exists(portFile) && ushort.TryParse(await File.ReadAllTextAsync(portFile), out var port))
        {
            try
            {
                return await ListenAsync(port);
            }
            catch (IOException)
            {
                log.Write(LogLevel.Warning, $"Port {port} is taken, so links in earlier mail will not work during this run.");
                return await ListenAsync(0);
            }
        }

        var first = await ListenAsync(0);
        AtomicFile.WriteText(portFile, $"{first.Address.Port}\n");
        return first;

        Task<NuboServer> ListenAsync(int port) => NuboServer.StartAsync(
            new ServerOptions { DataFolder = folder, Urls = [$"http://127.0.0.1:{port}"], Configuration = providers, Logging = log });
    }

    static IConfiguration ProvidersOf(AppSettings settings)
    {
        var configuration = new ConfigurationBuilder().AddInMemoryCollection().Build();
        foreach (var (name, provider) in settings.Providers)
        {
            configuration[$"Nubo:Providers:{name}:Issuer"] = provider.Issuer;
            configuration[$"Nubo:Providers:{name}:ClientId"] = provider.ClientId;
        }
        return configuration;
    }

    async Task<Uri> AddressAsync(ConsoleLog log)
    {
        try
        {
            return (await server).Address;
        }
        catch (Exception error)
        {
            log.Write(LogLevel.Error, $"The built-in server could not start: {error.Message}");
            throw new HttpRequestException("The built-in server is not running.", error);
        }
    }
}
