/*
 * Drives a live game window with resizes, moves, key presses and focus changes, then checks what
 * the game saved or traced. The first test chains several runs over one data folder, so each run
 * starts from what the one before left, and the order of its blocks matters. The second stays in
 * one run and reads the game's clock from the "window" events in its trace. Fixed waits give the
 * window system time to deliver a change before the next step relies on it.
 */
using Knotwit.Desktop.Hosting;
using Knotwit.Desktop.Tests.Support;

namespace Knotwit.Desktop.Tests.Hosting;

/// <summary>The window as a desktop player meets it across runs and beside other windows, with real X events.</summary>
[Collection("Live window")]
public sealed class WindowStateLiveTests : IDisposable
{
    private readonly TempFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    private string Data => m_Folder.File("data");

    /// <summary>
    /// Loaded from disk at each use, so an assertion sees what the run that just ended has saved.
    /// </summary>
    private WindowPlacement? Remembered => DesktopSettings.Load(Data).Window;

    [LiveFact]
    public void The_window_opens_as_it_was_left_fullscreen_included_unless_the_command_line_or_a_script_says_otherwise()
    {
        Directory.CreateDirectory(Data);
        using (var first = new LiveWindow(dataFolder: Data, askSize: false))
        {
            // The size and place are set before F11, because the saved placement must hold the
            // windowed rectangle together with the fullscreen flag, not the screen's own size.
            first.Resize(500, 900);
            first.Move(40, 70);
            LiveWindow.Wait(0.5f);
            first.Key("F11");
            LiveWindow.Wait(0.5f);
            first.Stop();
        }
        Assert.Equal(new WindowPlacement(40, 70, 500, 900, true), Remembered);

        using (var second = new LiveWindow(dataFolder: Data, askSize: false))
        {
            var (_, _, screenWidth, screenHeight) = second.Geometry();
            Assert.True(screenWidth > 500 && screenHeight > 900, $"not fullscreen: {screenWidth}x{screenHeight}");
            second.Key("F11");
            LiveWindow.Wait(0.5f);
            // Leaving fullscreen must restore the rectangle remembered from the previous run,
            // which this window has not shown yet.
            Assert.Equal((40, 70, 500, 900), second.Geometry());
            second.Stop();
        }
        Assert.Equal(new WindowPlacement(40, 70, 500, 900, false), Remembered);

        // A script opens as its options say and leaves the player's window alone.
        var script = m_Folder.Write("frames.jsonl", "{\"frames\": 5}\n");
        // It shares the player's data folder and asks for a different size, so a run that saved
        // its window would show up as 400x700 below.
        var scripted = KnotwitProcess.Run(TimeSpan.FromSeconds(60), "--script", script, "--data-dir", Data, "--window", "400x700", "--log-level", "warning");
        Assert.True(scripted.ExitCode == 0, scripted.Stderr);
        Assert.Equal(new WindowPlacement(40, 70, 500, 900, false), Remembered);

        // Here the size is asked for, and it must win over the remembered 500x900.
        using var asked = new LiveWindow(dataFolder: Data);
        Assert.Equal((LiveWindow.Width, LiveWindow.Height), (asked.Geometry().Width, asked.Geometry().Height));
    }

    [LiveFact]
    public void Game_time_stands_still_while_another_window_has_the_focus_and_runs_on_when_it_comes_back()
    {
        using var game = new LiveWindow();
        game.FocusElsewhere();
        // Events are counted from the start of the trace: 1 is the loss of focus, 2 its return, 3
        // the second loss.
        var away = WaitForWindowEvent(game, 1);
        LiveWindow.Wait(2);
        game.FocusGame();
        var back = WaitForWindowEvent(game, 2);
        LiveWindow.Wait(1);
        game.FocusElsewhere();
        var awayAgain = WaitForWindowEvent(game, 3);
        game.FocusGame();

        Assert.True(away.Away && !back.Away && awayAgain.Away);
        // Two real seconds passed between these events, yet the game clock may advance by less
        // than 0.05 s.
        Assert.True(back.T - away.T < 0.05, $"game time ran on while away: {away.T} s to {back.T} s");
        // One real second was waited with the focus back; the range leaves room for late focus
        // events.
        Assert.InRange(awayAgain.T - back.T, 0.7, 1.8);
        Assert.Equal("Start", game.Scene);
    }

    /// <summary>The <paramref name="count"/>th "window" event of the trace: the game time it came at, and whether it went away.</summary>
    private static (double T, bool Away) WaitForWindowEvent(LiveWindow game, int count)
    {
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (DateTime.UtcNow < deadline)
        {
            var events = game.Trace().OfType("window").ToList();
            if (events.Count >= count)
            {
                // The count starts at 1, the list at 0.
                var e = events[count - 1];
                return (e.GetProperty("t").GetDouble(), e.GetProperty("away").GetBoolean());
            }
            Thread.Sleep(50);
        }
        throw new TimeoutException($"no window event {count}: the focus change did not reach the game");
    }
}
