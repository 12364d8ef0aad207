/*
 * Turns the program's arguments into a LaunchRequest and hands it to the launch callback. Run
 * declares the options and parses them, then throws a StartupException for the first error or
 * invokes the chosen action, which is the launch or a built-in one such as help. ParseSettings and
 * FindScene check their values inside the launch action, just before the callback.
 */
using System.CommandLine;
using System.CommandLine.Help;

namespace Nubo.Desktop;

/// <summary>What the command line asks for. <c>--server</c> is among the <paramref name="Settings"/>.</summary>
sealed record LaunchRequest(string DataFolder, string? Scene, IReadOnlyDictionary<string, string?> Settings)
{
    /// <summary>Run as the reminder agent, which shows what the app left scheduled while it is closed.</summary>
    public bool IsReminderAgent { get; init; }
}

static class CommandLine
{
    /// <summary>
    /// The callback runs inside this call, so the exit code comes back only once it has returned.
    /// </summary>
    public static int Run(string[] args, Action<LaunchRequest> launch)
    {
        Option<string> dataFolder = new("--data-dir")
        {
            HelpName = "DIR",
            Description = "The folder for settings, records and the built-in server.",
            DefaultValueFactory = _ => DataFolder.DefaultPath,
        };
        Option<string> server = new("--server") { HelpName = "URL", Description = "Use the server at this address, not the built-in one." };
        Option<string> scene = new("--scene") { HelpName = "NAME", Description = "Start on this scene." };
        Option<string[]> settings = new("--set")
        {
            HelpName = "NAME=VALUE",
            Description = $"Override a setting of {Settings.FileName} or of a {Settings.EnvironmentPrefix}NAME variable. May be repeated.",
        };

        Option<bool> reminders = new("--reminders")
        {
            Description = "Show the reminders that the app left scheduled, without a window, until none is left. The app starts this itself.",
        };

        RootCommand command = new("Nubo builds children's time and money habits inside a family.")
        {
            dataFolder, server, scene, settings, reminders,
        };
        command.SetAction(given =>
        {
            var overrides = ParseSettings(given.GetValue(settings) ?? []);
            // Set after the --set values, so --server wins over --set server=URL; the names match
            // in any case.
            if (given.GetValue(server) is { } address)
                overrides[nameof(HostSettings.Server)] = address;
            launch(new LaunchRequest(given.GetRequiredValue(dataFolder), FindScene(given.GetValue(scene)), overrides)
            {
                IsReminderAgent = given.GetValue(reminders),
            });
        });

        // Parsing only picks the action. Help prints on Invoke, so its text can still change in
        // between.
        var parsed = command.Parse(args);
        // Listing the scenes loads the code of every screen, which only the help needs.
        if (parsed.Action is HelpAction)
            scene.Description = string.Join("\n  ", ["Start on one of these scenes:", .. SceneTable.All.Keys]);
        // Throwing before Invoke keeps the launch from running on bad arguments. With the default
        // handler off, exceptions from the launch reach the caller of Run.
        return parsed.Errors is [var error, ..]
            ? throw new StartupException($"{error.Message} See --help.")
            : parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    static Dictionary<string, string?> ParseSettings(string[] assignments)
    {
        // Names differing only in case are one setting, and the last value given wins.
        Dictionary<string, string?> settings = new(StringComparer.OrdinalIgnoreCase);
        foreach (var assignment in assignments)
        {
            // Only the first equals sign splits: "A=b=c" gives A the value "b=c", and "A=" an
            // empty one, while "A" and "=b" are refused.
            if (assignment.Split('=', 2) is not [[_, ..] name, var value])
                throw new StartupException("--set takes NAME=VALUE. See --help.");
            settings[name] = value;
        }
        return settings;
    }

    /// <summary>
    /// Null means that no scene was asked for, and passes through unchecked.
    /// </summary>
    static string? FindScene(string? name) => name is null || SceneTable.All.ContainsKey(name)
        ? name
        : throw new StartupException($"There is no scene \"{name}\". See --help.");
}
