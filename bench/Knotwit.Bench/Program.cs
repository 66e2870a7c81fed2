/*
 * Parses the arguments, then takes one of two paths that both rest on Measure: a detailed report
 * on the default scene, or a table row for each requested size. Measure builds a fresh world,
 * steps it until warm, times several runs and returns a Result. The exit code carries the verdict:
 * 0 for targets met, 1 for missed, 2 for an unknown argument. Static counters in Ticker and
 * TriggerCounter run on across scenes, so Measure uses only their differences.
 */
using System.Diagnostics;
using System.Globalization;
using Knotwit.Bench;
using Knotwit.Engine;

// Time and allocation of one frame step (World.Step plus RenderCollector.Collect) in steady state.
//   dotnet run -c Release --project bench/Knotwit.Bench [-- --frames F] [--elements N]...
// Without --elements: the standard 300-element scene against its target. With one or more: a scaling table,
// and where both 1,000 and 10,000 are measured, the 10,000 step against 12 times the 1,000 step.
const double TargetMs = 0.2;
const double ScalingTarget = 12;
const int Warmup = 3000;
const int Runs = 5;

var frames = 2000;
var counts = new List<int>();
// A flag in last place has no value to take, so it falls through to the error branch. A bare
// positive number sets the frame count, like --frames.
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--frames" && i + 1 < args.Length) frames = Positive(args[++i], "--frames");
    else if (args[i] == "--elements" && i + 1 < args.Length) counts.Add(Positive(args[++i], "--elements"));
    else if (int.TryParse(args[i], NumberStyles.None, CultureInfo.InvariantCulture, out var f) && f > 0) frames = f;
    else
    {
        Console.Error.WriteLine($"unknown argument {args[i]}; use --frames F and --elements N");
        return 2;
    }
}

if (counts.Count == 0)
{
    var r = Measure(BenchScene.DefaultElements, frames, verbose: true);
    Console.WriteLine($"time per frame step: best {r.BestMs:F4} ms, median {r.MedianMs:F4} ms (target < {TargetMs} ms)");
    Console.WriteLine($"allocated per frame: worst {r.WorstBytes:F2} bytes (target 0)");
    var ok = r.MedianMs < TargetMs && r.WorstBytes == 0;
    Console.WriteLine(ok ? "targets met" : "TARGETS MISSED");
    return ok ? 0 : 1;
}

Console.WriteLine($"frames: {Warmup} warm-up, then {Runs} runs of {frames} (median of the runs' means)");
Console.WriteLine("elements  contacts  median ms  best ms   per element µs  bytes/frame");
var results = new Dictionary<int, Result>();
// With 2,000 frames asked for, 1,000 elements or fewer get all 2,000, 10,000 get 200, and 40,000
// would get 50 but are raised to the floor of 100.
foreach (var n in counts)
{
    // Large scenes get fewer frames: the step count matters less than the time the runs take.
    var r = Measure(n, Math.Max(100, (int)Math.Min(frames, frames * 1000L / Math.Max(n, 1000))), verbose: false);
    // A size given twice is measured and printed twice, and the later result is kept.
    results[n] = r;
    Console.WriteLine($"{n,8}  {r.Contacts,8}  {r.MedianMs,9:F4}  {r.BestMs,8:F4}  {r.MedianMs * 1000 / n,14:F4}  {r.WorstBytes,11:F2}");
}
var allZero = results.Values.All(r => r.WorstBytes == 0);
if (results.TryGetValue(1000, out var thousand) && results.TryGetValue(10_000, out var tenThousand))
{
    var ratio = tenThousand.MedianMs / thousand.MedianMs;
    // The best runs show the code's own cost where a busy machine spoils the medians.
    Console.WriteLine($"10,000 / 1,000 elements: {ratio:F2} times the median step, {tenThousand.BestMs / thousand.BestMs:F2} times the best (target <= {ScalingTarget})");
    var ok = ratio <= ScalingTarget && allZero;
    Console.WriteLine(ok ? "targets met" : "TARGETS MISSED");
    return ok ? 0 : 1;
}
Console.WriteLine(allZero ? "0 bytes per frame everywhere" : "FRAMES ALLOCATE");
return allZero ? 0 : 1;

// NumberStyles.None accepts digits only, so a sign, space or separator fails as zero does. The
// exception is not caught and ends the program.
static int Positive(string s, string name) =>
    int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : throw new ArgumentException($"{name} needs a positive whole number, not {s}");

static Result Measure(int elements, int frames, bool verbose)
{
    using var world = new World(new WorldOptions { Seed = 1, StartTime = new DateTime(2024, 1, 1) });
    _ = new HeadlessHost(world);
    world.RegisterScene("Bench", w => BenchScene.Build(w, elements));
    world.LoadSceneNow("Bench");
    var collector = new RenderCollector();

    void Step()
    {
        world.Step(HeadlessHost.DefaultStep);
        collector.Collect(world);
    }

    // 300 elements get the full 3,000 steps, 10,000 get 300, and 20,000 would get 150 but are held
    // at 200.
    var warmup = Math.Max(200, (int)(Warmup * 1000L / Math.Max(elements, 1000)));
    for (var i = 0; i < warmup; i++) Step();

    // Allocated before the byte counter is read, so it does not count against the frames. Each run
    // overwrites it, which leaves the last run's times.
    var perFrame = new double[frames];
    var meansMs = new List<double>();
    var bytesPerFrame = new List<double>();
    var tickBefore = Ticker.Steps;
    var staysBefore = TriggerCounter.Stays;
    for (var run = 0; run < Runs; run++)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            Step();
            perFrame[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        var total = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        // The counter only grows, whatever the collector frees, so a single 24-byte object in
        // 2,000 frames still gives 0.012 and misses the zero target.
        bytesPerFrame.Add((GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)frames);
        meansMs.Add(total / frames);
        if (verbose && run == Runs - 1)
        {
            // Sorting in place turns positions into percentiles: with 2,000 frames, index 1000 is
            // the median and 1980 the p99.
            Array.Sort(perFrame);
            Console.WriteLine($"last run: median {perFrame[frames / 2]:F4} ms, p99 {perFrame[(int)(frames * 0.99)]:F4} ms, max {perFrame[^1]:F4} ms");
        }
    }

    if (verbose)
    {
        var measured = Runs * (long)frames;
        Console.WriteLine($"scene: {elements} UI elements with box colliders ({world.Physics.ContactCount} contacts), " +
                          $"{world.Tweens.ActiveCount} tween, {world.Routines.RunningCount} routine, {collector.Commands.Count} draw commands");
        Console.WriteLine($"work per frame: {(TriggerCounter.Stays - staysBefore) / (double)measured:F0} trigger stays, " +
                          $"{(Ticker.Steps - tickBefore) / (double)measured:F0} routine step");
        Console.WriteLine($"frames: {warmup} warm-up, then {Runs} runs of {frames}");
    }
    // Runs / 2 is 2, the middle of the five sorted means. Allocation takes the worst run, so one
    // bad run is not averaged away.
    return new Result(world.Physics.ContactCount, meansMs.Min(), meansMs.Order().ElementAt(Runs / 2), bytesPerFrame.Max());
}

internal readonly record struct Result(int Contacts, double BestMs, double MedianMs, double WorstBytes);
