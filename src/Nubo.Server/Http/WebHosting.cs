using System.Net;
using Microsoft.AspNetCore.Connections;
using Nubo.Server.Chat;

namespace Nubo.Server.Http;

/// <summary>Builds a web host with nothing in it but what the server uses, so that it starts quickly inside another program.</summary>
static class WebHosting
{
    /// <summary>
    /// The connections that one address may hold open at once: a few households behind one router, each device with its chat (of
    /// which the hub takes 50 per address) and a few requests at once. A slow or idle client holds its connection for half a minute
    /// or more, and every connection takes an open file, of which the server has the same few thousand for all families.
    /// </summary>
    public const int ConnectionsPerAddress = 256;

    public static WebApplication Build(ServerOptions options, Database database)
    {
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = Path.GetFullPath(options.DataFolder) });
        builder.Configuration.AddJsonFile("settings.json", optional: true, reloadOnChange: false);
        if (options.Configuration is { } overrides)
            builder.Configuration.AddConfiguration(overrides);

        var connections = new Occupancy(ConnectionsPerAddress);
        builder.WebHost.UseKestrelCore().UseKestrelHttpsConfiguration().UseUrls([.. options.Urls]).ConfigureKestrel(kestrel =>
        {
            kestrel.Configure(builder.Configuration.GetSection("Kestrel"));
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = Api.MaxBodyBytes;
            kestrel.ConfigureEndpointDefaults(endpoint => endpoint.Use(next => LimitConnections(next, connections)));
        });

        // Below warnings the framework logs addresses, which hold the secrets of mailed links, and the arguments of chat calls.
        // The host's errors are those of starting and stopping, which reach the caller as exceptions and are told there.
        builder.Logging
            .AddFilter("Microsoft", LogLevel.Warning)
            .AddFilter("Microsoft.Extensions.Hosting.Internal.Host", LogLevel.Critical)
            .AddFilter("Microsoft.AspNetCore.Hosting.Diagnostics", LogLevel.None)
            .AddFilter("Microsoft.AspNetCore.SignalR.Internal.DefaultHubDispatcher", LogLevel.None);
        if (options.Logging is { } logging)
            builder.Logging.AddProvider(logging);

        builder.Services
            .Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(2))
            .AddSingleton<IHostLifetime, EmbeddedLifetime>()
            .AddSingleton(new ChatSignals())
            .AddSingleton(new ChatLimits(options.Time))
            .AddTransient(services => ActivatorUtilities.CreateInstance<ChatHub>(services, database, options.Time))
            .AddRoutingCore()
            .AddSignalR();
        return builder.Build();
    }

    /// <summary>Before TLS and HTTP, on every endpoint together: a connection beyond what its address may hold is closed at once.</summary>
    static ConnectionDelegate LimitConnections(ConnectionDelegate next, Occupancy open) => async connection =>
    {
        using var held = open.TryHold((connection.RemoteEndPoint as IPEndPoint)?.Address.ToString() ?? "");
        if (held is not null)
            await next(connection);
    };

    /// <summary>Leaves Ctrl+C and termination signals to the program that hosts the server.</summary>
    sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
