/*
 * Tests what the desktop program does around the game: reading its settings, locking its data
 * folder, storing secrets and running the built-in server. Each test gets a temporary data folder
 * of its own, held open for the length of the test. The settings tests go through ServerFor, which
 * takes a settings file and a command line through the real parsing and returns the server address
 * that results.
 */
using System.Net;
using System.Net.Sockets;
using Nubo.Engine;

namespace Nubo.Desktop.Tests;

public sealed class HostTests : IDisposable
{
    static readonly ConsoleLog Quiet = new(LogLevel.Error);

    readonly DataFolder folder = DataFolder.Open(Directory.CreateTempSubdirectory("nubo-host").FullName);

    public void Dispose()
    {
        folder.Dispose();
        Directory.Delete(folder.Path, recursive: true);
    }

    /// <summary>
    /// The address comes back with a closing slash, and null means that no server was named. Plain
    /// http is accepted for localhost, but for home.test only with AllowPlainHttp, whose name may
    /// be written in any case.
    /// </summary>
    [Theory]
    [InlineData("{}", "", null)]
    [InlineData("""{ "Server": "https://home.test/nubo" }""", "", "https://home.test/nubo/")]
    [InlineData("""{ "Server": "https://home.test" }""", "--server http://localhost:81", "http://localhost:81/")]
    [InlineData("""{ "AllowPlainHttp": true }""", "--server http://home.test", "http://home.test/")]
    [InlineData("{}", "--set allowplainhttp=true --set Server=http://home.test", "http://home.test/")]
    public void The_command_line_overrides_the_settings_file(string file, string arguments, string? server) =>
        Assert.Equal(server, ServerFor(file, arguments)?.AbsoluteUri);

    [Fact]
    public void The_environment_overrides_the_settings_file_and_the_command_line_overrides_both()
    {
        const string file = """{ "Server": "https://file.test" }""";
        Environment.SetEnvironmentVariable("NUBO_Server", "https://environment.test");
        try
        {
            Assert.Equal("https://environment.test/", ServerFor(file, "")?.AbsoluteUri);
            Assert.Equal("https://line.test/", ServerFor(file, "--server https://line.test")?.AbsoluteUri);
        }
        finally
        {
            // The variable belongs to the whole process, so it has to go even after a failed
            // assertion, or later tests would read it.
            Environment.SetEnvironmentVariable("NUBO_Server", null);
        }
    }

    [Fact]
    public void A_provider_is_set_up_by_its_name_in_any_case()
    {
        var settings = Settings.Read(folder, new Dictionary<string, string?> { ["providers:google:issuer"] = "https://id.test" });

        Assert.Equal("https://id.test", settings.App.Providers["Google"].Issuer);
    }

    /// <summary>
    /// The last column is a part of the message that has to name the culprit: the option, the
    /// misspelt key or the file that cannot be parsed.
    /// </summary>
    [Theory]
    [InlineData("{}", "--server http://home.test", "unencrypted")]
    [InlineData("{}", "--server /etc", "not an http or https URL")]
    [InlineData("{}", "--colour", "--colour")]
    [InlineData("{}", "--scene Nowhere", "no scene")]
    [InlineData("{}", "--set Server", "NAME=VALUE")]
    [InlineData("{}", "--set AllowPlainHttp=perhaps", "AllowPlainHttp")]
    [InlineData("""{ "Sever": "https://home.test" }""", "", "Sever")]
    [InlineData("""{ "Server": """, "", "settings.json")]
    [InlineData("[]", "", "settings.json")]
    public void A_bad_option_or_setting_is_named(string file, string arguments, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<StartupException>(() => ServerFor(file, arguments)).Message);

    [Fact]
    public void A_second_copy_on_the_same_folder_is_turned_away_until_the_first_has_ended()
    {
        Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolder.Open(folder.Path)).Message);
        File.WriteAllText(folder["a file"], "");
        // A path below a plain file can never become a folder, which forces the write error
        // without any change of permissions.
        var underAFile = Path.Combine(folder["a file"], "Nubo");
        Assert.Contains("Cannot write", Assert.Throws<StartupException>(() => DataFolder.Open(underAFile)).Message);

        // Frees the lock early, so the second Open must succeed. The test's own Dispose disposes
        // this folder once more, which DataFolder has to bear.
        folder.Dispose();
        using var second = DataFolder.Open(folder.Path);
    }

    [Fact]
    public void Without_a_keyring_secrets_are_encrypted_and_a_damaged_file_only_loses_them()
    {
        Secrets().Write("password", "blue giraffe");
        Assert.Equal("blue giraffe", Secrets().Read("password"));
        Assert.DoesNotContain("giraffe", File.ReadAllText(folder["secrets.bin"]));

        // One extra byte spoils the file. Reading then has to give null instead of throwing, and
        // the next write has to start a usable file again.
        File.AppendAllText(folder["secrets.bin"], "!");
        Assert.Null(Secrets().Read("password"));
        Secrets().Write("token", "new");
        Assert.Equal("new", Secrets().Read("token"));

        // A new instance for each call, so a value read back has come from the file and not from
        // memory.
        ProtectedStorage Secrets() => new(folder, useKeyring: false, Quiet);
    }

    [Fact]
    public async Task The_built_in_server_returns_to_its_port_whenever_that_is_free()
    {
        var first = await PortOfOneRun();
        using (var squatter = new TcpListener(IPAddress.Loopback, first))
        {
            squatter.Start();
            // With the port taken, the server has to start on another one. The last run shows that
            // this detour does not replace the remembered port.
            Assert.NotEqual(first, await PortOfOneRun());
        }
        Assert.Equal(first, await PortOfOneRun());

        async Task<int> PortOfOneRun()
        {
            // Disposed on return, which frees the port for the next run; the shared folder is what
            // links one run to the next.
            using var server = new BuiltInServer(folder["server"], new(), Quiet);
            return (await server.Address).Port;
        }
    }

    /// <summary>
    /// The arguments are split at spaces, so no single argument can contain one. A StartupException
    /// passes through to the caller, which the test of bad options relies on.
    /// </summary>
    Uri? ServerFor(string file, string arguments)
    {
        File.WriteAllText(folder[Settings.FileName], file);
        Uri? address = null;
        CommandLine.Run(
            arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries),
            request => address = Settings.Read(folder, request.Settings).Host.ServerAddress());
        return address;
    }
}
