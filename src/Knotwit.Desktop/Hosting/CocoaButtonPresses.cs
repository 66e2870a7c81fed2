using Microsoft.Extensions.Logging;

namespace Knotwit.Desktop.Hosting;

/// <summary>
/// The mouse buttons on macOS as the window's own events. The window's content view is handed each press and
/// release by the system as it happens (<see cref="CocoaMouseHooks"/> puts itself in front of that view's button
/// methods); each is queued here with the place in the view, so a click whose press and release both arrive
/// between two frames is two events, and a press keeps the place it happened at however far the pointer moves
/// after. Should anything go wrong on the way in, the buttons are read from the window's state once a frame again,
/// as they would be without this.
/// </summary>
public sealed class CocoaButtonPresses : IButtonPresses
{
    /// <summary>The content view's button methods that are followed.</summary>
    public enum Message
    {
        MouseDown,
        MouseUp,
        RightMouseDown,
        RightMouseUp,
    }

    /// <summary>A rectangle as the view gives it, in points: its origin and size.</summary>
    public readonly record struct ViewBounds(double X, double Y, double Width, double Height, bool Flipped);

    private readonly List<X11ButtonPresses.Event> m_Queue = new(16);
    private readonly Func<int, bool> m_ButtonDown;
    private readonly ILogger m_Logger;
    private readonly Action? m_Unhook;
    private string? m_Fault;
    private bool m_FaultTold;
    /// <summary>The buttons as the events left them, where the state read carries on after a fault.</summary>
    private bool m_LeftDown, m_RightDown;

    /// <param name="buttonDown">The window's state of button 1 (left) or 3 (right), read only after a fault.</param>
    /// <param name="unhook">Gives the view its own methods back, after a fault; none in tests.</param>
    internal CocoaButtonPresses(Func<int, bool> buttonDown, ILogger logger, Action? unhook = null)
    {
        m_ButtonDown = buttonDown;
        m_Logger = logger;
        m_Unhook = unhook;
    }

    /// <summary>Follows the game window's buttons, or says in one line why it cannot and returns null.</summary>
    public static IButtonPresses? TryOpen(ILogger logger)
    {
        if (!OperatingSystem.IsMacOS()) return null;
        var presses = new CocoaButtonPresses(ButtonStateOfWindow, logger, CocoaMouseHooks.Remove);
        if (CocoaMouseHooks.Install(presses) is not { } problem) return presses;
        logger.LogWarning(StateReadNotice, problem);
        return null;
    }

    private const string StateReadNotice = "The mouse buttons are read once a frame ({Problem}), so a click shorter than a frame can be missed";

    private static bool ButtonStateOfWindow(int button) =>
        Raylib_cs.Raylib.IsMouseButtonDown(button == 1 ? Raylib_cs.MouseButton.Left : Raylib_cs.MouseButton.Right);

    /// <summary>Queues what one of the view's button methods was told: <paramref name="x"/>, <paramref name="y"/>
    /// is the event's place in the view's coordinates.</summary>
    internal void Handle(Message message, double x, double y, ViewBounds bounds)
    {
        if (m_Fault is not null) return;
        var e = Decode(message, x, y, bounds);
        if (e.Button == 1) m_LeftDown = e.Down;
        else m_RightDown = e.Down;
        m_Queue.Add(e);
    }

    /// <summary>A button event with its place in window units, as the window's pointer is given: from the view's
    /// top-left corner, y down (a view's own coordinates run up from its bottom unless it is flipped). The frame
    /// scales these to pixels as it does the pointer.</summary>
    internal static X11ButtonPresses.Event Decode(Message message, double x, double y, ViewBounds bounds)
    {
        var button = message is Message.MouseDown or Message.MouseUp ? 1 : 3;
        var down = message is Message.MouseDown or Message.RightMouseDown;
        if (!down) return new(button, false, null, true);
        var left = x - bounds.X;
        var top = bounds.Flipped ? y - bounds.Y : bounds.Y + bounds.Height - y;
        return new(button, true, ((int)Math.Floor(left), (int)Math.Floor(top)), true);
    }

    /// <summary>Something went wrong on the way in from the system: from the next frame on the buttons are read
    /// from the window's state.</summary>
    internal void Fail(string problem) => m_Fault ??= problem;

    public void Take(List<X11ButtonPresses.Event> into)
    {
        into.AddRange(m_Queue);
        m_Queue.Clear();
        if (m_Fault is null) return;
        if (!m_FaultTold)
        {
            m_FaultTold = true;
            m_Logger.LogWarning(StateReadNotice, m_Fault);
            m_Unhook?.Invoke();
        }
        StateChange(into, 1, ref m_LeftDown);
        StateChange(into, 3, ref m_RightDown);
    }

    /// <summary>A press or release where the window's state differs from the last known one; the place is the
    /// pointer's now, as for any state read.</summary>
    private void StateChange(List<X11ButtonPresses.Event> into, int button, ref bool was)
    {
        var down = m_ButtonDown(button);
        if (down != was) into.Add(new(button, down, null, true));
        was = down;
    }

    public void Dispose() => m_Unhook?.Invoke();
}
