using Knotwit.Desktop.Hosting;
using Knotwit.Desktop.Tests.Support;
using Knotwit.Engine;
using static Knotwit.Desktop.Hosting.CommandLineOutput;

namespace Knotwit.Desktop.Tests.Hosting;

/// <summary>Where the command line's lines go on each kind of start, and the second copy's refusal shown where
/// there is no console to show it.</summary>
public class CommandLineOutputTests
{
    [Theory]
    [InlineData(false, false, true, Where.Inherited, false)]        // Linux, macOS: the streams it was given
    [InlineData(true, true, true, Where.Inherited, false)]          // Windows, output sent to a file or pipe: kept there
    [InlineData(true, false, true, Where.ParentConsole, true)]      // Windows, from a Command Prompt
    [InlineData(true, false, false, Where.Nowhere, true)]           // Windows, from Explorer or a shortcut
    public void The_parent_console_is_joined_only_on_windows_and_only_where_nothing_else_takes_the_lines(
        bool windows, bool hasStreams, bool parentHasConsole, Where expected, bool attachTried)
    {
        var tried = false;
        var where = Choose(windows, () => windows ? hasStreams : throw new InvalidOperationException("asked only on Windows"), () =>
        {
            tried = true;
            return parentHasConsole;
        });
        Assert.Equal((expected, attachTried), (where, tried));
    }

    [Theory]
    [InlineData(Where.Nowhere, ExitCodes.AlreadyRunning, true)]
    [InlineData(Where.Nowhere, ExitCodes.Success, false)]           // --help from a shortcut: nothing to refuse
    [InlineData(Where.Nowhere, ExitCodes.BadInput, false)]
    [InlineData(Where.ParentConsole, ExitCodes.AlreadyRunning, false)]
    [InlineData(Where.Inherited, ExitCodes.AlreadyRunning, false)]
    public void Only_a_second_copy_with_nowhere_to_say_so_shows_a_box(Where where, int exitCode, bool box) =>
        Assert.Equal(box, ShowsInBox(where, exitCode));

    [Fact]
    public void A_second_copy_started_without_a_console_says_why_in_a_box_and_touches_nothing()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        var script = folder.Write("run.jsonl", "{\"frames\": 1}\n");
        Assert.Equal(DataFolderLock.Outcome.Acquired, DataFolderLock.TryAcquire(data, out var first, out _));
        using (first)
        {
            var boxes = new List<string>();
            var code = Run(Where.Nowhere, (o, e) => Launcher.Run(["--headless", "--script", script, "--data-dir", data], o, e, DemoGame.Entry), boxes.Add);

            Assert.Equal(ExitCodes.AlreadyRunning, code);
            Assert.Equal([$"The game is already running with the data folder {data}. Close it first, or give this copy another folder with --data-dir."], boxes);
            Assert.DoesNotContain(Directory.EnumerateFileSystemEntries(data), f => Path.GetFileName(f) != DataFolderLock.FileName);

            // A question answered with nowhere to show it: no box either.
            Assert.Equal(ExitCodes.Success, Run(Where.Nowhere, (o, e) => Launcher.Run(["--version"], o, e, DemoGame.Entry), boxes.Add));
            Assert.Single(boxes);
        }
    }
}
