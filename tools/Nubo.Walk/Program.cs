/*
 * Runs many random walks through the app in parallel, one per seed, and prints which passed. The
 * walks share one coverage record, which is summed up per scene and per button once all have
 * ended. The exit code is 0 when every walk passed, 1 when some failed and 2 when the arguments
 * were not understood or help was asked for.
 */
using Nubo.Testing;

const string Usage = """
    Uses the app at random and reports what goes wrong.
    Usage: Nubo.Walk [--seed FIRST] [--walks COUNT] [--steps COUNT] [--role Guest|Kid|Parent|Family] [--culture NAME]
                     [--jobs COUNT] [--pictures DIR] [--trace] [--unpressed]
    Without --role and --culture, each seed picks its own.
    """;

string[] cultures = ["en-US", "de-DE", "ko-KR"];
var roles = Enum.GetValues<WalkRole>();
// An absent option parses its default, while a malformed value leads to the usage text. Naming a
// seed alone means a single walk, to repeat it; otherwise 48 run.
if (args.Contains("--help")
    || !int.TryParse(Option("--seed") ?? "1", out var firstSeed) || firstSeed < 0
    || !int.TryParse(Option("--walks") ?? (Option("--seed") is null ? "48" : "1"), out var walks) || walks < 1
    || !int.TryParse(Option("--steps") ?? "2000", out var steps)
    || !int.TryParse(Option("--jobs") ?? $"{Math.Max(1, Environment.ProcessorCount / 2)}", out var jobs) || jobs < 1
    || !Enum.TryParse<WalkRole>(Option("--role") ?? nameof(WalkRole.Guest), ignoreCase: true, out var role))
{
    Console.Error.WriteLine(Usage);
    return 2;
}

var (coverage, failures) = (new Coverage(), 0);
// The upper bound is exclusive: seed 5 with 3 walks runs 5, 6 and 7.
Parallel.For(firstSeed, firstSeed + walks, new() { MaxDegreeOfParallelism = jobs }, seed =>
{
    var who = Option("--role") is null ? roles[seed % roles.Length] : role;
    // Role and culture follow from the seed alone unless given, so a seed repeats the same choice:
    // seed 4 takes culture 4 % 3 = 1, de-DE.
    var walk = new RandomWalk(seed, who, steps, Option("--culture") ?? cultures[seed % cultures.Length])
    {
        Coverage = coverage,
        Trace = args.Contains("--trace") ? Console.WriteLine : null,
        PictureFolder = Option("--pictures"),
    };
    try
    {
        walk.Run();
        Console.WriteLine($"Seed {seed} ({walk.Role}, {walk.Culture}) passed.");
    }
    catch (InvalidOperationException fault)
    {
        // Walks end on several threads at once, so a plain increment could lose a failure.
        Interlocked.Increment(ref failures);
        Console.WriteLine($"{fault.Message}\n");
    }
});

foreach (var (scene, count) in coverage.StepsByScene.OrderByDescending(entry => entry.Value))
    Console.WriteLine($"{count,8} steps in {scene}");
if (args.Contains("--unpressed"))
    Console.WriteLine(string.Join('\n', coverage.NeverPressed.Select(button => $"Never pressed: {button}")));
var buttons = coverage.Buttons.Count();
Console.WriteLine($"{buttons - coverage.NeverPressed.Count()} of {buttons} buttons were pressed. {walks - failures} of {walks} walks passed.");
return failures == 0 ? 0 : 1;

// Gives the argument after the first match, or null when the name is absent or comes last.
string? Option(string name) => args.SkipWhile(argument => argument != name).Skip(1).FirstOrDefault();
