/*
 * Runs the command that the arguments name and returns its exit code; on termination it gets ten
 * seconds to end.
 */
using System.CommandLine;
using Nubo.Server.Operations;

namespace Nubo.Server;

static class Program
{
    static Task<int> Main(string[] args) => Commands.Root().Parse(args).InvokeAsync(new InvocationConfiguration
    {
        ProcessTerminationTimeout = TimeSpan.FromSeconds(10),
    });
}
