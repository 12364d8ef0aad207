using Nubo.Desktop;

WindowsConsole.UseParents();
NativeHeap.Tune();
try
{
    return CommandLine.Run(args, DesktopHost.Run);
}
catch (StartupException problem)
{
    Console.Error.WriteLine(problem.Message.ReplaceLineEndings(" "));
    return 1;
}
