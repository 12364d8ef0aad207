/*
 * Finds the concrete subclasses of Tour in this assembly, creates one of each that --only lets
 * through, and walks them in parallel, each saving its pictures into the --out folder. When all
 * have ended, it writes two text files from what Proofreader gathered across the tours. The exit
 * code is 2 for bad arguments, 1 when a tour threw or none matched, and 0 otherwise.
 */
using Nubo.Tour;

if (Option("--out") is not { } folder || !int.TryParse(Option("--width") ?? "540", out var width))
{
    Console.Error.WriteLine("Saves a picture of every screen.\nUsage: Nubo.Tour --out DIR [--only NAME[,NAME...]] [--width PIXELS]");
    return 2;
}

// A name matches by its start, whatever the case: "dorm,chat" picks the tours dormant,
// dormantfamily and chat. Without the option this stays null, and null != false keeps every tour.
var wanted = Option("--only")?.Split(',');
var tours = typeof(Tour).Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Tour)) && !type.IsAbstract)
    .Select(type => (Tour)Activator.CreateInstance(type)!)
    .Where(tour => wanted?.Any(name => tour.Name.StartsWith(name, StringComparison.OrdinalIgnoreCase)) != false)
    .ToList();

var failures = 0;
Parallel.ForEach(tours, new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, tour =>
{
    try
    {
        (tour.Folder, tour.Width) = (folder, width);
        tour.Walk();
    }
    catch (Exception exception)
    {
        Interlocked.Increment(ref failures);
        Console.Error.WriteLine($"The tour '{tour.Name}' stopped: {exception}");
    }
});

Console.WriteLine($"{tours.Count - failures} of {tours.Count} tours finished. The pictures are in {Path.GetFullPath(folder)}.");
var proofs = Path.Combine(folder, "proofreading.txt");
File.WriteAllLines(proofs, Proofreader.Faults.Order(StringComparer.Ordinal));
Console.WriteLine($"{Proofreader.Faults.Count} texts to look at, in {Path.GetFullPath(proofs)}.");
File.WriteAllLines(
    Path.Combine(folder, "texts.txt"), Proofreader.Seen.OrderBy(seen => seen.Key, StringComparer.Ordinal).Select(seen => $"{seen.Key}\t{seen.Value}"));
return failures == 0 && tours.Count > 0 ? 0 : 1;

string? Option(string name) => args.SkipWhile(argument => argument != name).Skip(1).FirstOrDefault();
