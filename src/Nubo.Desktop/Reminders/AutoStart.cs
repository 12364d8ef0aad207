using System.Security;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Win32;

namespace Nubo.Desktop;

/// <summary>
/// Starts the reminder agent of one data folder with the user's session: an XDG autostart entry on Linux, a value of the
/// per-user Run key on Windows, a launch agent on macOS. Each is named after the folder, so that two folders keep two agents.
/// </summary>
static class AutoStart
{
    const string RunKey = @"Software\Microsoft\Windows\CurrentVersion\Run";

    public static void Register(string folder, AppCommand command)
    {
        string[] arguments = ["--reminders", "--data-dir", folder];
        if (OperatingSystem.IsWindows())
        {
            using var run = Registry.CurrentUser.CreateSubKey(RunKey);
            run.SetValue(Name(folder), command.ToCommandLine(argument => argument, arguments));
        }
        else if (OperatingSystem.IsMacOS())
        {
            AtomicFile.WriteText(LaunchAgent(folder), LaunchAgentPlist(folder, command.With(arguments)));
        }
        else
        {
            AtomicFile.WriteText(DesktopEntry(folder), DesktopEntryText(command.ToCommandLine(EscapeForDesktopEntry, arguments)));
        }
    }

    public static void Unregister(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            using var run = Registry.CurrentUser.OpenSubKey(RunKey, writable: true);
            run?.DeleteValue(Name(folder), throwOnMissingValue: false);
        }
        else if ((OperatingSystem.IsMacOS() ? LaunchAgent(folder) : DesktopEntry(folder)) is var entry && File.Exists(entry))
        {
            File.Delete(entry);
        }
    }

    /// <summary>Where the entry of a folder lives on Linux: the autostart folder of the XDG base directories.</summary>
    public static string DesktopEntry(string folder)
    {
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME") is { Length: > 0 } set && Path.IsPathRooted(set)
            ? set
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return Path.Combine(config, "autostart", Name(folder) + ".desktop");
    }

    static string LaunchAgent(string folder) => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "LaunchAgents", Label(folder) + ".plist");

    static string DesktopEntryText(string exec) => $"""
        [Desktop Entry]
        Type=Application
        Name=Nubo reminders
        Comment=Shows Nubo's reminders while the app is closed
        Exec={exec}
        Terminal=false
        NoDisplay=true
        X-GNOME-Autostart-enabled=true

        """;

    static string LaunchAgentPlist(string folder, IEnumerable<string> arguments) => $"""
        <?xml version="1.0" encoding="UTF-8"?>
        <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
        <plist version="1.0">
        <dict>
            <key>Label</key>
            <string>{Label(folder)}</string>
            <key>ProgramArguments</key>
            <array>
        {string.Concat(arguments.Select(argument => $"        <string>{SecurityElement.Escape(argument)}</string>\n"))}    </array>
            <key>RunAtLoad</key>
            <true/>
            <key>ProcessType</key>
            <string>Interactive</string>
        </dict>
        </plist>

        """;

    // Inside the quotes of an Exec line four characters take a backslash; then the file's own escaping doubles every backslash.
    static string EscapeForDesktopEntry(string argument)
    {
        var quoted = new StringBuilder();
        foreach (var character in argument)
            quoted.Append(character is '"' or '`' or '$' or '\\' ? "\\" : "").Append(character);
        return quoted.Replace("\\", "\\\\").Replace("\n", "\\n").Replace("\r", "\\r").Replace("\t", "\\t").Replace("%", "%%")
            .ToString();
    }

    static string Name(string folder) => "nubo-reminders-" + FolderHash(folder);

    static string Label(string folder) => "app.nubo.reminders." + FolderHash(folder);

    static string FolderHash(string folder) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Path.GetFullPath(folder))))[..12];
}
