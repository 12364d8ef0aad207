namespace Nubo.App;

/// <summary>Notes the events of <see cref="AnalysisTag"/> in the debug log. Nothing about a child leaves the device.</summary>
public static class Analytics
{
    public static void LogEvent(string name) => Log.Debug($"Analytics: {name}");

    public static void LogEvent(string name, string parameter, object value) => Log.Debug($"Analytics: {name} ({parameter} = {value})");
}
