using Nubo.Bench;
using Nubo.Engine;

// Runs the benches named on the command line, or all of them, and fails when a figure misses its budget.
// The app's own comes first, since it counts the memory of the whole process, which keeps memory as the desktop program does.
NativeHeap.Tune();
Dictionary<string, Func<IAsyncEnumerable<Figure>>> benches = new()
{
    ["app"] = () => AppBench.Run().ToAsyncEnumerable(),
    ["celebrations"] = () => AppBench.RunCelebrations().ToAsyncEnumerable(),
    ["window"] = () => WindowBench.Run().ToAsyncEnumerable(),
    ["engine"] = () => EngineBench.Run().ToAsyncEnumerable(),
    ["routine"] = () => RoutineBench.Run().ToAsyncEnumerable(),
    ["money"] = () => MoneyBench.Run().ToAsyncEnumerable(),
    ["server"] = ServerBench.RunAsync,
    ["shop"] = () => ShopBench.Run().ToAsyncEnumerable(),
};

if (args.Except(benches.Keys).Any())
{
    Console.Error.WriteLine($"The benches are: {string.Join(", ", benches.Keys)}");
    return 2;
}

var missed = false;
foreach (var name in args.Length > 0 ? args : [.. benches.Keys])
{
    Console.WriteLine(name);
    try
    {
        await foreach (var figure in benches[name]())
        {
            Console.WriteLine($"  {figure}");
            missed |= !figure.IsMet;
        }
    }
    catch (Exception error) when (error is InvalidOperationException or TimeoutException or System.ComponentModel.Win32Exception)
    {
        // A bench that cannot finish has missed its remaining figures.
        Console.WriteLine($"  could not run: {error.Message}");
        missed = true;
    }
}
return missed ? 1 : 0;
