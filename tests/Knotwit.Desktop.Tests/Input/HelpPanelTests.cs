/*
 * Drives the help panel through a complete input frame without a window. The emulator writes into
 * the virtual touch screen and the world reads from that same screen, so whatever the help lets
 * through shows up as touches or keys in the world. Each test scripts a series of frames through
 * one helper, and the state carries over from one frame to the next. The last test instead
 * compares the table in the README with the rows in code.
 */
using System.Numerics;
using Knotwit.Desktop.Input;
using Knotwit.Desktop.Tests.Support;
using Knotwit.Engine;

namespace Knotwit.Desktop.Tests.Input;

/// <summary>The F1 help: modal while it shows, closed by a click that never reaches the game, and the same list as the README.</summary>
public sealed class HelpPanelTests : IDisposable
{
    private readonly VirtualTouchScreen m_Touch = new();
    private readonly GestureEmulator m_Emulator;
    private readonly HelpPanelState m_Help = new();
    private readonly World m_World;
    /// <summary>
    /// One frame object serves the whole test, so a button or key pressed in one frame needs an
    /// explicit release in a later one. The pointer starts over the canvas so that a click can
    /// count as the game's.
    /// </summary>
    private readonly DesktopInputFrame m_Frame = new() { PointerOverCanvas = true, Pointer = new Vector2(300, 500) };

    public HelpPanelTests()
    {
        m_Emulator = new GestureEmulator(m_Touch);
        m_World = new World(new WorldOptions { InputSource = m_Touch });
    }

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// Runs one frame and returns the touches the world saw in it, copied to a list so that a later
    /// step cannot change the result.
    /// </summary>
    private List<Touch> Frame(Action<DesktopInputFrame>? change = null)
    {
        m_Frame.BeginFrame();
        change?.Invoke(m_Frame);
        // The filter must come before the emulator, which would otherwise turn the input into
        // touches first. The toggle comes after both, so a change made by it governs filtering
        // from the next frame on.
        m_Help.Filter(m_Frame);
        if ((m_Emulator.Apply(m_Frame) & HostCommands.ToggleHelp) != 0) m_Help.Toggle();
        m_World.Step(1f / 60f);
        return m_World.Input.Touches.ToList();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_click_on_the_help_closes_it_and_touches_nothing_until_released(bool quick)
    {
        Frame(f => f.F1Pressed = true);
        Assert.True(m_Help.Shown);
        // The quick case presses and releases within one frame; the slow case holds the button
        // over two more frames, during which the help is already closed but the click must still
        // stay hidden.
        Assert.Empty(Frame(f => { f.Press(PointerButton.Left); if (quick) f.Release(PointerButton.Left); }));
        Assert.False(m_Help.Shown);
        Assert.Empty(Frame());
        Assert.Empty(Frame(f => { if (!quick) f.Release(PointerButton.Left); }));
        // The next click is the game's again.
        Assert.Equal(TouchPhase.Began, Assert.Single(Frame(f => f.Press(PointerButton.Left))).Phase);
    }

    [Fact]
    public void While_it_shows_keys_and_the_wheel_reach_nothing_and_F1_closes_it()
    {
        Frame(f => f.F1Pressed = true);
        Frame(f => { f.PressKey(Key.A); f.Wheel = 2; });
        Assert.Empty(m_World.Input.KeysPressed);
        Assert.Empty(m_World.Input.Touches);
        Frame(f => f.F1Pressed = true);
        Assert.False(m_Help.Shown);
        Frame(f => f.PressKey(Key.B));
        Assert.Contains(Key.B, m_World.Input.KeysPressed);
    }

    [Fact]
    public void Escape_closes_the_help_and_does_not_reach_the_game()
    {
        Frame(f => f.F1Pressed = true);
        Frame(f => f.PressKey(Key.Escape));
        Assert.False(m_Help.Shown);
        Assert.Empty(m_World.Input.KeysPressed);
        Frame(f => f.ReleaseKey(Key.Escape));
        Assert.Empty(m_World.Input.KeysReleased);
    }

    [Fact]
    public void The_readme_controls_table_lists_exactly_the_help_rows()
    {
        var readme = File.ReadAllLines(Repository.File("README.md"));
        var start = Array.IndexOf(readme, "| Input | What it does |");
        Assert.True(start >= 0, "the README has no controls table");
        // Skips the heading row and the separator under it, then takes rows up to the first line
        // that does not start with a bar. The comparison is ordered, so a reordered row fails too.
        var rows = readme.Skip(start + 2).TakeWhile(l => l.StartsWith('|')).ToList();
        var expected = Controls.Rows.Select(r => $"| {r.Input} | {r.Effect} |").ToList();
        Assert.Equal(expected, rows);
    }
}
