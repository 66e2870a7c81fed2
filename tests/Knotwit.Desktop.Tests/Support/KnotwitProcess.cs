/*
 * Starts the built launcher as a child process, waits for it under a time limit and returns its
 * exit code with what it wrote to both output streams. The launcher's path comes from the test
 * run's own output folder, so configuration and target framework match.
 */
using System.Diagnostics;

namespace Knotwit.Desktop.Tests.Support;

/// <summary>Runs the built <c>knotwit</c> launcher as a player would.</summary>
public static class KnotwitProcess
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    /// <summary>The launcher built beside this test run (same configuration).</summary>
    public static string Launcher
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            // …/tests/Knotwit.Desktop.Tests/bin/<Configuration>/<tfm>/
            var tfm = dir.Name;
            // With a base folder ending in bin/Debug/<tfm>/, the last name is the framework and
            // its parent gives Debug.
            var config = dir.Parent!.Name;
            var exe = OperatingSystem.IsWindows() ? "knotwit.exe" : "knotwit";
            return Repository.File("src", "Knotwit.Desktop", "bin", config, tfm, exe);
        }
    }

    public static Result Run(TimeSpan timeout, params string[] args) => Run(timeout, new Dictionary<string, string>(), args);

    /// <param name="environment">Variables set for the game on top of this process's own.</param>
    public static Result Run(TimeSpan timeout, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var start = new ProcessStartInfo(Launcher)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        // A variable the child would inherit under the same name is replaced.
        foreach (var (k, v) in environment) start.Environment[k] = v;
        using var p = Process.Start(start) ?? throw new InvalidOperationException("knotwit did not start");
        // Both reads begin before the wait: a child blocked on a full pipe would never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"knotwit ran longer than {timeout.TotalSeconds} s; stderr so far: {Tail(stderr)}");
        }
        p.WaitForExit();
        // Each Result blocks until its stream ends, so the text is complete.
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>
    /// Checks completion first, so that reporting a timeout doesn't wait on a stream that is still
    /// open.
    /// </summary>
    private static string Tail(Task<string> text) => text.IsCompleted ? text.Result : "(still open)";
}
