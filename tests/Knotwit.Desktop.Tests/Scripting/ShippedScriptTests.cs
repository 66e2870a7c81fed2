/*
 * Runs the example script and the README's sample through the desktop program in a process of its
 * own, then judges each run by its exit code, stderr and trace file. The command or script is read
 * from the shipped text, so an edit there that breaks it fails here. Play plants a save in a
 * temporary data home before it starts the process, and AssertThePlayersSaveIsUntouched reads it
 * back afterwards.
 */
using System.Text.RegularExpressions;
using Knotwit.Desktop.Hosting;
using Knotwit.Desktop.Tests.Support;

namespace Knotwit.Desktop.Tests.Scripting;

/// <summary>The scripts a newcomer meets first, run exactly as their own words say, with a player's save in the
/// system's data folder that they must not touch.</summary>
public sealed partial class ShippedScriptTests : IDisposable
{
    private readonly TempFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    /// <summary>The game's own data folder of this run (XDG_DATA_HOME), holding a save of 145 coins.</summary>
    private string PlayersData => m_Folder.File("xdg");

    private KnotwitProcess.Result Play(params string[] args)
    {
        // The save is written before each run so that its text is known. XDG_DATA_HOME and HOME
        // both point into the temporary folder, so a lookup through either lands there.
        var save = Path.Join(PlayersData, "knotwit");
        Directory.CreateDirectory(save);
        File.WriteAllText(Path.Join(save, "prefs.json"), "{\"ints\": {\"coin\": 145}, \"floats\": {}, \"texts\": {}}");
        var env = new Dictionary<string, string> { ["XDG_DATA_HOME"] = PlayersData, ["HOME"] = m_Folder.File("home") };
        return KnotwitProcess.Run(TimeSpan.FromMinutes(1), env, [.. args, "--log-level", "information"]);
    }

    /// <summary>
    /// Compares the whole text, so even a rewrite with equal values fails; the literal must stay
    /// the same as the one in Play.
    /// </summary>
    private void AssertThePlayersSaveIsUntouched() =>
        Assert.Equal("{\"ints\": {\"coin\": 145}, \"floats\": {}, \"texts\": {}}", File.ReadAllText(Path.Join(PlayersData, "knotwit", "prefs.json")));

    [Fact]
    public void The_example_script_runs_headless_as_its_header_says_on_a_fresh_folder_it_names_and_removes()
    {
        var example = Repository.File("scripts", "example.jsonl");
        var header = File.ReadLines(example).TakeWhile(l => l.StartsWith("//", StringComparison.Ordinal)).ToArray();
        // Takes the options after the bare -- in the first header line that holds the run command;
        // First throws when none does.
        var command = header.Select(l => CommandLine().Match(l)).First(m => m.Success).Groups[1].Value;
        Assert.Equal($"--script scripts/example.jsonl --trace out/example-trace.jsonl", command);
        var trace = m_Folder.File("out/example-trace.jsonl");

        var r = Play("--headless", "--script", example, "--trace", trace);

        Assert.True(r.ExitCode == 0, r.Stderr);
        var events = TraceFile.Read(trace);
        Assert.Empty(events.OfType("error"));
        Assert.Equal(["start", "end"], events.OfType("snapshot").Select(e => e.GetProperty("label").GetString()));
        // It set 9 coins and played a level: in a folder of its own, said aloud and gone afterwards.
        var said = FreshFolder().Match(r.Stderr);
        Assert.True(said.Success, r.Stderr);
        Assert.False(Directory.Exists(said.Groups[1].Value));
        Assert.DoesNotContain(PlayersData, said.Groups[1].Value, StringComparison.Ordinal);
        AssertThePlayersSaveIsUntouched();
    }

    [Fact]
    public void The_readmes_sample_script_wins_level_3_under_its_headless_command()
    {
        var readme = File.ReadAllText(Repository.File("README.md"));
        // Without this heading IndexOf returns -1 and the slice throws.
        var scripts = readme[readme.IndexOf("## Scripts", StringComparison.Ordinal)..];
        // Takes the first unbroken run of lines that open with four spaces and a brace; a blank
        // line ends it.
        var sample = string.Join('\n', scripts.Split('\n').SkipWhile(l => !l.StartsWith("    {", StringComparison.Ordinal))
            .TakeWhile(l => l.StartsWith("    {", StringComparison.Ordinal)).Select(l => l.Trim()));
        Assert.StartsWith("{\"level\": 3}", sample);
        var script = m_Folder.Write("my.jsonl", sample + "\n");

        var r = Play("--headless", "--script", script, "--trace", m_Folder.File("trace.jsonl"), "--data-dir", m_Folder.File("fresh"));

        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.Equal(["Start", "Level", "Win"], TraceFile.Read(m_Folder.File("trace.jsonl")).OfType("scene").Select(e => e.GetProperty("name").GetString()));
        // The skipped screenshot leaves its reason in the log while the exit code stays 0.
        Assert.Contains(HeadlessScreenCapture.Reason, r.Stderr);
        AssertThePlayersSaveIsUntouched();
    }

    [GeneratedRegex(@"dotnet run --project src/Knotwit.Desktop -- (.+)$")]
    private static partial Regex CommandLine();

    /// <summary>
    /// Group 1 is the folder's path without the comma after it; a path holding a space would not
    /// match.
    /// </summary>
    [GeneratedRegex(@"the script plays a fresh data folder, (\S+),")]
    private static partial Regex FreshFolder();
}
