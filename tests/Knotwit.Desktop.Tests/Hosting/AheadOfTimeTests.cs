using System.Diagnostics;
using System.Runtime.InteropServices;
using Knotwit.Desktop.Tests.Support;

namespace Knotwit.Desktop.Tests.Hosting;

/// <summary>
/// The README's publish command: the game compiled ahead of time must build without a trim or AOT warning and
/// play as the built game does. It runs alone, after the other tests, because the compiler takes every core.
/// </summary>
[Collection("Ahead-of-time publish")]
public sealed class AheadOfTimeTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    [Fact]
    public void The_published_game_builds_cleanly_and_plays_the_first_and_last_levels_exactly_as_the_built_game()
    {
        var publish = m_Folder.File("publish");
        var (code, said) = Run("dotnet", TimeSpan.FromMinutes(10),
            "publish", Repository.File("src", "Knotwit.Desktop"), "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier,
            "-p:PublishAot=true", "-o", publish, "-nologo");
        output.WriteLine(said);
        Assert.True(code == 0, "the publish failed:\n" + said);
        Assert.DoesNotContain("warning", said, StringComparison.OrdinalIgnoreCase);
        var published = Path.Join(publish, OperatingSystem.IsWindows() ? "knotwit.exe" : "knotwit");
        Assert.True(File.Exists(published), "no launcher named knotwit in " + publish);
        AssertShipsOnlyWhatTheGameNeeds(publish);
        var (versionCode, version) = Run(published, TimeSpan.FromMinutes(1), "--version");
        Assert.Equal((0, "Knotwit " + Repository.Version), (versionCode, version.Trim()));

        // The last level is the catalogue's: its play-through range, or its own solution script when it came later.
        var last = Knotwit.Levels.LevelCatalog.Highest;
        var playthroughs = Repository.File("tests", "scripts", "playthrough");
        var lastScript = Directory.GetFiles(playthroughs, $"levels-*-to-{last}.jsonl").SingleOrDefault()
            ?? SolutionScripts.PathOf($"level-{last:000}.jsonl");
        foreach (var script in new[] { Path.Join(playthroughs, "levels-1-to-12.jsonl"), lastScript })
        {
            var built = PlayHeadless(KnotwitProcess.Launcher, script, "built");
            var aot = PlayHeadless(published, script, "published");
            Assert.Equal(State(built), State(aot));
            Assert.Equal(Messages(built), Messages(aot));
        }
    }

    /// <summary>The launcher once, the native library, the fonts with their licence, the game's licence and the
    /// notices; the debug symbols beside the folder, in one named for the version.</summary>
    private static void AssertShipsOnlyWhatTheGameNeeds(string publish)
    {
        var files = Directory.GetFiles(publish, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(publish, f).Replace('\\', '/')).Order(StringComparer.Ordinal).ToArray();
        Assert.Contains("LICENSE", files);
        Assert.Contains("THIRD-PARTY-NOTICES", files);
        Assert.Contains("fonts/Comfortaa-OFL.txt", files);
        Assert.DoesNotContain(files, f => f.EndsWith(".pdb", StringComparison.Ordinal) || f.EndsWith(".dbg", StringComparison.Ordinal));
        Assert.DoesNotContain(files, f => f.StartsWith("Knotwit.Desktop", StringComparison.Ordinal));
        var platform = RuntimeInformation.RuntimeIdentifier;
        var symbols = Path.Join(Path.GetDirectoryName(publish), $"knotwit-{Repository.Version}-{platform}-symbols");
        Assert.True(Directory.Exists(symbols) && Directory.EnumerateFiles(symbols).Any(), "no symbols beside the published folder in " + symbols);
    }

    /// <summary>What the game itself did, frame by frame: scenes, snapshots and stored progress.</summary>
    private static IEnumerable<string> State(string[] trace) =>
        trace.Where(l => !IsMessage(l));

    /// <summary>What the services were told. Their calls finish on background tasks, so these are compared as a
    /// set, without the frame they landed in.</summary>
    private static IEnumerable<string> Messages(string[] trace) =>
        trace.Where(IsMessage).Select(l => l[l.IndexOf("\"type\"", StringComparison.Ordinal)..]).Order(StringComparer.Ordinal);

    private static bool IsMessage(string line) =>
        line.Contains("\"type\":\"service\"", StringComparison.Ordinal) || line.Contains("\"type\":\"analytics\"", StringComparison.Ordinal);

    /// <summary>The trace of one headless run of <paramref name="script"/> from a fresh data folder.</summary>
    private string[] PlayHeadless(string launcher, string script, string name)
    {
        var trace = m_Folder.File(name + ".jsonl");
        var (code, said) = Run(launcher, TimeSpan.FromMinutes(2),
            "--headless", "--script", script, "--trace", trace, "--data-dir", m_Folder.File(name + "-data"), "--seed", "7", "--log-level", "warning");
        Assert.True(code == 0, $"{name} {Path.GetFileName(script)} ended with {code}:\n{said}");
        var lines = File.ReadAllLines(trace);
        Assert.Contains(lines, l => l.Contains("\"type\":\"scene\"", StringComparison.Ordinal));
        return lines;
    }

    private static (int Code, string Said) Run(string program, TimeSpan timeout, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start) ?? throw new InvalidOperationException(program + " did not start");
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} ran longer than {timeout.TotalMinutes} min");
        }
        p.WaitForExit();
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}

[CollectionDefinition("Ahead-of-time publish", DisableParallelization = true)]
public sealed class AheadOfTimeCollection;
