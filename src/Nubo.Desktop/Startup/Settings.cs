/*
 * Builds the two settings records from the file, the environment and the command line. Read checks
 * the names in the file and on the command line, then layers the three sources and binds the
 * merged result once to each record. Trouble with reading, naming or converting a value ends in a
 * StartupException.
 */
using System.Text.Json;
using Microsoft.Extensions.Configuration;

namespace Nubo.Desktop;

/// <summary>All settings: those of the file in the data folder, overridden by the environment, overridden by the command line.</summary>
sealed record Settings(HostSettings Host, AppSettings App)
{
    public const string FileName = "settings.json";
    public const string EnvironmentPrefix = "NUBO_";

    public static Settings Read(DataFolder folder, IReadOnlyDictionary<string, string?> commandLine)
    {
        var file = ReadFile(folder[FileName]);
        RefuseUnknownNames(file.GetChildren().Select(section => section.Key), $"in \"{folder[FileName]}\"");
        // A colon leads into a nested value, so only the part before it is compared: "A:B" is
        // looked up as "A".
        RefuseUnknownNames(commandLine.Keys.Select(name => name.Split(':')[0]), "after --set");

        // A source added later wins, so the order of these calls is the order of precedence.
        var all = new ConfigurationBuilder()
            .AddConfiguration(file)
            .AddEnvironmentVariables(EnvironmentPrefix)
            .AddInMemoryCollection(commandLine)
            .Build();
        try
        {
            // Get gives null when there is nothing to bind, as with no file and no overrides; the
            // records' own defaults then apply.
            return new Settings(all.Get<HostSettings>() ?? new(), all.Get<AppSettings>() ?? new());
        }
        catch (InvalidOperationException error)
        {
            throw new StartupException($"A setting has a bad value: {error.Message}");
        }
    }

    static IConfiguration ReadFile(string path)
    {
        try
        {
            // A missing file counts as an empty one.
            return File.Exists(path)
                ? new ConfigurationBuilder().AddJsonStream(new MemoryStream(File.ReadAllBytes(path))).Build()
                : new ConfigurationBuilder().Build();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException or JsonException)
        {
            throw new StartupException($"Cannot read the settings file \"{path}\": {error.Message}");
        }
    }

    /// <summary>A misspelt name would otherwise be ignored without a word.</summary>
    static void RefuseUnknownNames(IEnumerable<string> names, string where)
    {
        // An init accessor counts as a setter, while a property that is only computed is no
        // setting and is refused as a name.
        var known = typeof(HostSettings).GetProperties().Concat(typeof(AppSettings).GetProperties())
            .Where(property => property.GetSetMethod() is not null)
            .Select(property => property.Name);
        if (names.Except(known, StringComparer.OrdinalIgnoreCase).FirstOrDefault() is { } unknown)
            throw new StartupException($"Unknown setting \"{unknown}\" {where}.");
    }
}
