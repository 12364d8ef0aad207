/*
 * Starts the reminder agent or the desktop app as the arguments ask, and reports a
 * StartupException as one line with exit code 1.
 */
using Nubo.Desktop;

WindowsConsole.UseParents();
NativeHeap.Tune();
try
{
    return CommandLine.Run(args, request =>
    {
        if (request.IsReminderAgent)
            ReminderAgent.RunAlone(request.DataFolder);
        else
            DesktopHost.Run(request);
    });
}
catch (StartupException problem)
{
    Console.Error.WriteLine(problem.Message.ReplaceLineEndings(" "));
    return 1;
}
