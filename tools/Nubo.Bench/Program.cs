using Nubo.Bench;

// Runs the benches named on the command line, or all of them, and fails when a figure misses its budget.
Dictionary<string, Func<IAsyncEnumerable<Figure>>> benches = new()
{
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
    await foreach (var figure in benches[name]())
    {
        Console.WriteLine($"  {figure}");
        missed |= !figure.IsMet;
    }
}
return missed ? 1 : 0;
