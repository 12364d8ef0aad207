/*
 * Starts the server as a child process and checks what shows from outside: writes that outlive a
 * kill, subcommands that reach a running server, HTTPS from a settings file and failed starts.
 * Each test has a data folder of its own, shared by the processes it starts. Start launches a
 * process; ServeAsync waits until it reports its address, and RunAsync until it exits. Dispose
 * ends what is still running and then deletes the folder.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.RegularExpressions;

namespace Nubo.Server.Tests.Operations;

/// <summary>Runs the server as the separate program that operators use.</summary>
public sealed class ProgramTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly string folder = Directory.CreateTempSubdirectory("nubo-program-").FullName;
    readonly List<Process> processes = [];

    /// <summary>
    /// A process has to end before the folder goes, since it may still hold the database open; so
    /// each is killed and waited for first.
    /// </summary>
    public void Dispose()
    {
        foreach (var process in processes)
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task Every_acknowledged_write_survives_a_kill()
    {
        var (server, address) = await ServeAsync();
        var mia = await new Player(address).SignIn(new RegisterPlayFabUserRequest("password", Username: "mia"));
        var acknowledged = new ConcurrentDictionary<string, int>();

        await Task.WhenAll(Enumerable.Range(0, 16).Select(writer => Assert.ThrowsAsync<HttpRequestException>(async () =>
        {
            // A count is noted only after the server has answered the save, so each noted number
            // is one it has promised to keep. The loop ends when the killed server makes a request
            // fail.
            for (var count = 1; ; count++)
            {
                await mia.Save($"Writer{writer}", $"{count}");
                acknowledged[$"Writer{writer}"] = count;
                if (count == 50)
                    server.Kill();
            }
        })));
        await server.WaitForExitAsync();

        // A second server opens the same folder, and mia's token still holds there; only the
        // address is new.
        var stored = (await (mia with { Server = (await ServeAsync()).Address }).Send(new GetUserDataRequest())).Data;
        Assert.NotEmpty(acknowledged);
        // The save under way at the kill may have been stored without an answer, so one more is
        // allowed: after an acknowledged 49, both 49 and 50 are right.
        Assert.All(acknowledged, last => Assert.InRange(int.Parse(stored[last.Key].Value), last.Value, last.Value + 1));
    }

    [Fact]
    public async Task Subcommands_change_what_a_running_server_tells()
    {
        var mia = await new Player((await ServeAsync()).Address).SignIn(new RegisterPlayFabUserRequest("password", Username: "mia"));
        Assert.Equal(["NewsBonusStar", "Version"], (await mia.Send(new GetTitleDataRequest())).Data.Keys);

        // Four processes work at the same time on the folder the server is using; the last names
        // an account that does not exist and exits with 1.
        var exitCodes = await Task.WhenAll(
            RunAsync("title-data", "set", "NewsBonusStar", "25"),
            RunAsync("news", "add", "Hats!", "New in the shop."),
            RunAsync("operator", "grant", "mia"),
            RunAsync("operator", "grant", "nobody"));

        Assert.Equal([0, 0, 0, 1], exitCodes);
        Assert.Equal(new() { ["NewsBonusStar"] = "25" }, (await mia.Send(new GetTitleDataRequest(["NewsBonusStar", "Missing"]))).Data);
        Assert.Equal(["Hats!", "Welcome to Nubo!"], (await mia.Send(new GetTitleNewsRequest())).News.Select(item => item.Title));
        Assert.Null(await mia.Try(new GetContactEmailsArguments()));
    }

    [Fact]
    public async Task It_serves_https_with_the_certificate_named_in_its_settings()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var certificate = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        await File.WriteAllBytesAsync(Path.Combine(folder, "nubo.pfx"), certificate.Export(X509ContentType.Pfx));
        await File.WriteAllTextAsync(
            Path.Combine(folder, "settings.json"), """{"Kestrel":{"Certificates":{"Default":{"Path":"nubo.pfx"}}}}""");
        // No authority vouches for a self-signed certificate, so the usual check is replaced by
        // one that takes just this certificate. That also proves which one was served.
        using var http = new HttpClient(new HttpClientHandler
        {
            ServerCertificateCustomValidationCallback = (_, offered, _, _) => offered?.Thumbprint == certificate.Thumbprint,
        });

        var reply = await http.GetAsync((await ServeAsync("https://127.0.0.1:0")).Address);

        Assert.True(reply.IsSuccessStatusCode);
    }

    [Theory]
    [InlineData("a missing certificate", "Could not find file")]
    [InlineData("a damaged certificate", "corrupted")]
    [InlineData("a port in use", "address already in use")]
    public async Task A_start_that_fails_says_why_in_one_line_and_leaves_no_database(string failure, string message)
    {
        using var other = new TcpListener(IPAddress.Loopback, 0);
        other.Start();
        var url = $"http://127.0.0.1:{((IPEndPoint)other.LocalEndpoint).Port}";
        if (failure != "a port in use")
        {
            url = "https://127.0.0.1:0";
            await File.WriteAllTextAsync(Path.Combine(folder, "settings.json"),
                """{"Kestrel":{"Certificates":{"Default":{"Path":"fullchain.pem","KeyPath":"privkey.pem"}}}}""");
        }
        // Without this file the certificate named in the settings is missing; with plain text in
        // its place it is damaged.
        if (failure == "a damaged certificate")
            await File.WriteAllTextAsync(Path.Combine(folder, "fullchain.pem"), "not a certificate");

        var server = Start("serve", "--urls", url);
        // Both streams are read while the process runs, because a child that fills an unread pipe
        // would block and not exit.
        var (output, errors) = (server.StandardOutput.ReadToEndAsync(), server.StandardError.ReadToEndAsync());
        await server.WaitForExitAsync().WaitAsync(Patience);

        Assert.Equal(1, server.ExitCode);
        Assert.Equal("", await output);
        Assert.Contains(message, Assert.Single((await errors).Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        // The pattern also matches files that SQLite keeps beside a database, such as nubo.db-wal.
        Assert.Empty(Directory.GetFiles(folder, "nubo.db*"));
    }

    [Fact]
    public async Task A_subcommand_that_fails_in_a_folder_without_a_server_leaves_no_database()
    {
        Assert.Equal(1, await RunAsync("operator", "grant", "mia"));

        Assert.Empty(Directory.GetFiles(folder, "nubo.db*"));
    }

    /// <summary>
    /// Port 0 lets the system pick a free port, so the address is taken from the line the server
    /// prints, up to a comma. If the output ends without such a line, the server's error text goes
    /// into the exception.
    /// </summary>
    async Task<(Process Server, Uri Address)> ServeAsync(string url = "http://127.0.0.1:0")
    {
        var server = Start("serve", "--urls", url);
        while (await server.StandardOutput.ReadLineAsync().WaitAsync(Patience) is { } line)
        {
            if (Regex.Match(line, "Listening on ([^,]+)") is { Success: true } match)
                return (server, new(match.Groups[1].Value));
        }
        throw new InvalidOperationException(await server.StandardError.ReadToEndAsync());
    }

    async Task<int> RunAsync(params string[] arguments)
    {
        var process = Start(arguments);
        await process.WaitForExitAsync().WaitAsync(Patience);
        return process.ExitCode;
    }

    /// <summary>
    /// Runs the server's own assembly with dotnet and points it at the test's folder. The process
    /// is listed as soon as it has started, so that Dispose can end it.
    /// </summary>
    Process Start(params string[] arguments)
    {
        var program = typeof(NuboServer).Assembly.Location;
        var process = Process.Start(new ProcessStartInfo("dotnet", [program, .. arguments, "--data-dir", folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        processes.Add(process);
        return process;
    }
}
