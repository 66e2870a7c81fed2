/*
 * Runs the launcher in-process with command lines that could damage the player's files or never
 * finish, and checks the exit code, the error text and what is left on disk. The refusals must
 * come before anything is written, so those tests also look for files that should be unchanged or
 * absent. Two tests cover the permitted side: a trace outside the data folder, and a data folder
 * that cannot be created.
 */
using Knotwit.Desktop.Hosting;
using Knotwit.Desktop.Tests.Support;
using Knotwit.Engine;

namespace Knotwit.Desktop.Tests.Hosting;

/// <summary>What the command line may not do to the player's files, and runs that would never end.</summary>
public sealed class LauncherGuardTests : IDisposable
{
    private readonly TempFolder m_Folder = new();
    private readonly StringWriter m_Out = new();
    private readonly StringWriter m_Err = new();

    public void Dispose() => m_Folder.Dispose();

    private int Run(params string[] args) => Launcher.Run(args, m_Out, m_Err, DemoGame.Entry);

    public static TheoryData<string> RefusedTraces => new() { "the script", "prefs.json in the data folder", "a new file in the data folder", "the script through a link" };

    [Theory]
    [MemberData(nameof(RefusedTraces))]
    public void A_trace_that_would_overwrite_the_script_or_a_file_of_the_data_folder_is_refused_and_nothing_changes(string where)
    {
        var script = m_Folder.Write("run.jsonl", "{\"frames\": 1}\n");
        var data = Directory.CreateDirectory(m_Folder.File("data")).FullName;
        var prefs = Path.Join(data, "prefs.json");
        File.WriteAllText(prefs, "{\"ints\":{\"coin\":900}}");
        // Two targets already exist and would be overwritten, while the new file in the data
        // folder is refused for its place alone. The last case uses a path that differs from the
        // script's but leads to it, so comparing path text would not catch it.
        var trace = where switch
        {
            "the script" => script,
            "prefs.json in the data folder" => prefs,
            "a new file in the data folder" => Path.Join(data, "trace.jsonl"),
            _ => m_Folder.File("link.jsonl"),
        };
        if (where == "the script through a link") File.CreateSymbolicLink(trace, script);

        var code = Run("--headless", "--script", script, "--trace", trace, "--data-dir", data);

        Assert.Equal(ExitCodes.BadInput, code);
        Assert.StartsWith("knotwit: --trace: ", m_Err.ToString());
        // The refusal is a single line, without the usage text that follows a bad option.
        Assert.Single(m_Err.ToString().TrimEnd().Split('\n'));
        Assert.Equal("{\"frames\": 1}\n", File.ReadAllText(script));
        Assert.Equal("{\"ints\":{\"coin\":900}}", File.ReadAllText(prefs));
        Assert.False(File.Exists(Path.Join(data, "trace.jsonl")));
    }

    [Fact]
    public void A_trace_beside_the_data_folder_is_written()
    {
        var script = m_Folder.Write("run.jsonl", "{\"frames\": 1}\n");
        Assert.Equal(ExitCodes.Success, Run("--headless", "--script", script, "--trace", m_Folder.File("trace.jsonl"), "--data-dir", m_Folder.File("data")));
        Assert.True(File.Exists(m_Folder.File("trace.jsonl")));
    }

    /// <summary>
    /// The frame count is seconds divided by step length: 86400 / 1e-9 is 8.64e13 frames and 86400
    /// / 1e-6 is 8.64e10. The steps are harmless by themselves; only the tiny step length makes
    /// them endless.
    /// </summary>
    [Theory]
    [InlineData("{\"wait\": 86400}", "1e-9")]
    [InlineData("{\"press\": [0, 0], \"seconds\": 86400}", "1e-6")]
    public void A_step_that_would_take_more_than_a_day_of_frames_is_refused_before_the_run(string step, string stepSeconds)
    {
        var script = m_Folder.Write("run.jsonl", "{\"frames\": 1}\n" + step + "\n");
        var code = Run("--headless", "--script", script, "--step-seconds", stepSeconds, "--data-dir", m_Folder.File("data"));
        Assert.Equal(ExitCodes.BadInput, code);
        Assert.Contains("line 2: 86400 seconds at a step of", m_Err.ToString());
        // The data folder is not even created, so the check comes before the run touches the disk.
        Assert.False(Directory.Exists(m_Folder.File("data")));
    }

    [Fact]
    public void A_folder_where_nothing_can_be_written_runs_unlocked_and_says_so_in_the_window()
    {
        var script = m_Folder.Write("run.jsonl", "{\"wait\": 0.5}\n{\"snapshot\": \"start\"}\n");
        // An ordinary file used as the parent makes it impossible to create the data folder, on
        // any platform and for any user.
        var notAFolder = m_Folder.Write("file", "");
        var trace = m_Folder.File("trace.jsonl");

        var code = Launcher.Run(["--headless", "--script", script, "--trace", trace, "--data-dir", Path.Join(notAFolder, "data")], m_Out, m_Err);

        Assert.Equal(ExitCodes.Success, code);
        // The notice is read from the text object in the snapshot, since that is where a player
        // would see it; the run itself still succeeds.
        var strip = TraceFile.Read(trace).OfType("snapshot").Single().Object("SaveProblemText");
        Assert.Contains(Launcher.UnlockedNotice, strip!.Value.GetProperty("text").GetString());
    }
}
