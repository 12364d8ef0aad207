using System.Diagnostics;
using System.Text;

namespace Nubo.Desktop;

/// <summary>How to start this app again, as the reminder agent, or as the app that a tapped reminder opens.</summary>
sealed record AppCommand(string Program, IReadOnlyList<string> LeadingArguments)
{
    /// <summary>This process's own program; run by <c>dotnet app.dll</c>, the app's assembly is its first argument.</summary>
    public static AppCommand Current
    {
        get
        {
            var program = Environment.ProcessPath ?? throw new InvalidOperationException("The program's path is unknown.");
            var isHost = Path.GetFileNameWithoutExtension(program).Equals("dotnet", StringComparison.OrdinalIgnoreCase);
            return new(program, isHost ? [Path.GetFullPath(Environment.GetCommandLineArgs()[0])] : []);
        }
    }

    public IEnumerable<string> With(params string[] arguments) => [Program, .. LeadingArguments, .. arguments];

    /// <summary>Starts the program on its own: it may outlive this process and the terminal that started it, so it takes neither's streams.</summary>
    public void Start(params string[] arguments)
    {
        var start = new ProcessStartInfo(Program)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in LeadingArguments.Concat(arguments))
            start.ArgumentList.Add(argument);
        using var started = Process.Start(start);
    }

    /// <summary>One line with each argument in double quotes, after <paramref name="escape"/> has made it safe inside them.</summary>
    public string ToCommandLine(Func<string, string> escape, params string[] arguments)
    {
        var line = new StringBuilder();
        foreach (var argument in With(arguments))
            line.Append(line.Length == 0 ? "" : " ").Append('"').Append(escape(argument)).Append('"');
        return line.ToString();
    }
}
