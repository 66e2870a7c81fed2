using System.Diagnostics;
using Knotwit.Bench;
using Knotwit.Engine;

// Time and allocation of one frame step (World.Step plus RenderCollector.Collect) in steady state.
const double TargetMs = 0.2;
var frames = args.Length > 0 && int.TryParse(args[0], out var f) && f > 0 ? f : 2000;
const int Warmup = 3000;
const int Runs = 5;

using var world = new World(new WorldOptions { Seed = 1, StartTime = new DateTime(2024, 1, 1) });
var host = new HeadlessHost(world);
world.RegisterScene("Bench", BenchScene.Build);
world.LoadSceneNow("Bench");
var collector = new RenderCollector();

void Step()
{
    world.Step(HeadlessHost.DefaultStep);
    collector.Collect(world);
}

for (var i = 0; i < Warmup; i++) Step();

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
    bytesPerFrame.Add((GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)frames);
    meansMs.Add(total / frames);
    if (run == Runs - 1)
    {
        Array.Sort(perFrame);
        Console.WriteLine($"last run: median {perFrame[frames / 2]:F4} ms, p99 {perFrame[(int)(frames * 0.99)]:F4} ms, max {perFrame[^1]:F4} ms");
    }
}

var measured = Runs * (long)frames;
Console.WriteLine($"scene: {BenchScene.Elements} UI elements with box colliders ({world.Physics.ContactCount} contacts), " +
                  $"{world.Tweens.ActiveCount} tween, {world.Routines.RunningCount} routine, {collector.Commands.Count} draw commands");
Console.WriteLine($"work per frame: {(TriggerCounter.Stays - staysBefore) / (double)measured:F0} trigger stays, " +
                  $"{(Ticker.Steps - tickBefore) / (double)measured:F0} routine step");
Console.WriteLine($"frames: {Warmup} warm-up, then {Runs} runs of {frames}");
Console.WriteLine($"time per frame step: best {meansMs.Min():F4} ms, median {meansMs.Order().ElementAt(Runs / 2):F4} ms (target < {TargetMs} ms)");
Console.WriteLine($"allocated per frame: worst {bytesPerFrame.Max():F2} bytes (target 0)");

var ok = meansMs.Order().ElementAt(Runs / 2) < TargetMs && bytesPerFrame.Max() == 0;
Console.WriteLine(ok ? "targets met" : "TARGETS MISSED");
return ok ? 0 : 1;
