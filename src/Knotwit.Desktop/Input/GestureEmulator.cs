using System.Numerics;
using Knotwit.Engine;

namespace Knotwit.Desktop.Input;

/// <summary>
/// Turns mouse, keyboard and window movement into the touches, keys and accelerometer readings of a phone,
/// by driving a <see cref="VirtualTouchScreen"/>. Pure logic: the window feeds it one <see cref="DesktopInputFrame"/> a frame.
/// <list type="bullet">
/// <item>Left button: finger 0 (tap, drag, hold). Right button: finger 1 at the pointer. With both held, the
/// finger put down first stays put and the pointer carries the other: a two-finger gesture with one mouse.</item>
/// <item>Wheel over the canvas: fingers 2 and 3 go down side by side around the pointer and move apart
/// (away) or together (towards the player) by <see cref="NotchPixels"/> per notch over a few frames.</item>
/// <item>Ctrl + left drag: fingers 2 and 3 around the press point, apart as the pointer goes up, together as it goes down.</item>
/// <item>Moving the window briskly back and forth: its smoothed acceleration becomes the accelerometer reading;
/// Ctrl+Shift+S sends a short burst of strong readings.</item>
/// <item>Keys go to the game except the host's own: Alt+Enter and F11 (fullscreen), F1 (help), Ctrl+Shift+S,
/// and letters or digits typed with Ctrl held.</item>
/// </list>
/// </summary>
public sealed class GestureEmulator
{
    public const int LeftFinger = 0;
    public const int RightFinger = 1;
    public const int PinchFingerA = 2;
    public const int PinchFingerB = 3;

    public const float NotchPixels = 60;
    public const int NotchFrames = 4;
    public const float PinchStartPixels = 240;
    public const float PinchMinPixels = 20;
    public const float PinchMaxPixels = 4000;
    /// <summary>Frames a wheel pinch stays down after its last movement, so quick notches make one gesture.</summary>
    public const int PinchLingerFrames = 6;

    /// <summary>Window acceleration (desktop pixels per second²) that reads as one g.</summary>
    public const float PixelsPerSecondSquaredPerG = 10000;
    /// <summary>Window positions averaged before differencing, so the jerky steps of a slow drag do not read as a shake.</summary>
    public const int ShakeSmoothingFrames = 4;
    public const int ShakeBurstFrames = 6;
    /// <summary>Sideways reading of the burst; with gravity the length is about 6.6 g.</summary>
    public const float ShakeBurstG = 6.5f;

    private static readonly Vector3 s_Rest = new(0, -1, 0);

    private readonly VirtualTouchScreen m_Touch;
    // One flag per engine key (the keys are numbered from 0 without gaps).
    private readonly bool[] m_Forwarded = new bool[Enum.GetValues<Key>().Length];

    private bool m_LeftHeld;
    private bool m_RightHeld;
    private bool m_LeftFingerDown;
    private bool m_RightFingerDown;
    /// <summary>Which finger the pointer carries while both buttons are held: the one pressed last.</summary>
    private bool m_RightCarried;
    private Vector2 m_LastPointer;
    private bool m_LastOverCanvas;
    private bool m_SeenPointer;

    private PinchKind m_Pinch;
    private Vector2 m_PinchCenter;
    private float m_PinchDistance;
    private float m_PinchTarget;
    private int m_PinchIdleFrames;
    private bool m_PinchJustStarted;
    private bool m_CtrlPinchPending;
    private Vector2 m_CtrlPinchPress;

    private readonly Vector2[] m_WindowSamples = new Vector2[ShakeSmoothingFrames];
    private int m_WindowSampleCount;
    private readonly Vector2[] m_Smoothed = new Vector2[3];
    private readonly float[] m_SmoothedDt = new float[3];
    private int m_SmoothedCount;
    private int m_BurstLeft;

    private enum PinchKind
    {
        None,
        Wheel,
        CtrlDrag,
    }

    public GestureEmulator(VirtualTouchScreen touch) => m_Touch = touch;

    public VirtualTouchScreen Touch => m_Touch;

    /// <summary>Feeds one frame; returns what the window itself should do.</summary>
    public HostCommands Apply(DesktopInputFrame f)
    {
        var commands = Keys(f);
        if (!m_SeenPointer)
        {
            (m_LastPointer, m_LastOverCanvas, m_SeenPointer) = (f.Pointer, f.PointerOverCanvas, true);
        }
        Buttons(f);
        Wheel(f);
        StepPinch(f);
        m_Touch.Acceleration = Shake(f);
        m_LastPointer = f.Pointer;
        m_LastOverCanvas = f.PointerOverCanvas;
        return commands;
    }

    /// <summary>Writes the screen positions of the fingers that are down; returns how many.</summary>
    public int FingerPositions(Span<Vector2> into)
    {
        var n = 0;
        for (var id = LeftFinger; id <= PinchFingerB && n < into.Length; id++)
        {
            if (m_Touch.PositionOf(id) is { } p) into[n++] = p;
        }
        return n;
    }

    // ---- keys ------------------------------------------------------------------------

    private HostCommands Keys(DesktopInputFrame f)
    {
        var commands = HostCommands.None;
        if (f.F11Pressed) commands |= HostCommands.ToggleFullscreen;
        if (f.F1Pressed) commands |= HostCommands.ToggleHelp;
        // In order, each press its own: a letter typed twice within a frame reaches the game twice.
        foreach (var (key, down) in f.Keys)
        {
            if (!down)
            {
                // Only keys whose press reached the game are released to it, so a shortcut's key stays the host's.
                if (!m_Forwarded[(int)key]) continue;
                m_Forwarded[(int)key] = false;
                m_Touch.KeyUp(key);
                continue;
            }
            if (key == Key.Enter && f.Alt) { commands |= HostCommands.ToggleFullscreen; continue; }
            if (key == Key.S && f.Ctrl && f.Shift) { m_BurstLeft = ShakeBurstFrames; continue; }
            if (f.Ctrl && KeyNames.Character(key) is { } c && c != ' ') continue;
            // A press without its release (a key held down) lifts it first, as the keyboard did.
            if (m_Forwarded[(int)key]) m_Touch.KeyUp(key);
            m_Forwarded[(int)key] = true;
            m_Touch.KeyDown(key);
        }
        return commands;
    }

    // ---- buttons -----------------------------------------------------------------------

    /// <summary>Plays the frame's button events in order. A press puts its finger down where the press happened
    /// (or, where the window system does not say, where the pointer was at the last frame), so a flick that moves
    /// on at once still picks up what lay under the press; a held finger follows the pointer from the next frame.</summary>
    private void Buttons(DesktopInputFrame f)
    {
        bool leftPressed = false, rightPressed = false;
        foreach (var e in f.Buttons)
        {
            var at = e.At ?? m_LastPointer;
            var over = e.At is null ? m_LastOverCanvas : e.OverCanvas;
            if (e.Button == PointerButton.Left)
            {
                if (e.Down && !m_LeftHeld) { LeftDown(f, at, over); leftPressed = true; }
                else if (!e.Down && m_LeftHeld) LeftUp();
            }
            else
            {
                if (e.Down && !m_RightHeld) { RightDown(at, over); rightPressed = true; }
                else if (!e.Down && m_RightHeld) RightUp();
            }
        }

        if (m_LeftHeld && m_CtrlPinchPending && m_Pinch == PinchKind.None)
        {
            m_CtrlPinchPending = false;
            StartPinch(PinchKind.CtrlDrag, m_CtrlPinchPress);
        }
        // Both held: the pointer carries the finger put down last; the other stays where it was put.
        var carryRight = m_RightFingerDown && (!m_LeftFingerDown || m_RightCarried);
        if (m_LeftFingerDown && !leftPressed && !carryRight) m_Touch.Move(LeftFinger, f.Pointer);
        if (m_RightFingerDown && !rightPressed && carryRight) m_Touch.Move(RightFinger, f.Pointer);
    }

    private void LeftDown(DesktopInputFrame f, Vector2 at, bool over)
    {
        m_LeftHeld = true;
        if (!over) return;
        if (f.Ctrl)
        {
            if (m_Pinch == PinchKind.Wheel)
            {
                // The same two fingers cannot lift and land in one frame; start on the next.
                EndPinch();
                m_CtrlPinchPending = true;
                m_CtrlPinchPress = at;
            }
            else if (m_Pinch == PinchKind.None)
            {
                StartPinch(PinchKind.CtrlDrag, at);
                m_CtrlPinchPress = at;
            }
            return;
        }
        m_Touch.Down(LeftFinger, at);
        m_LeftFingerDown = true;
        m_RightCarried = false;
    }

    private void LeftUp()
    {
        m_LeftHeld = false;
        m_CtrlPinchPending = false;
        if (m_LeftFingerDown) { m_Touch.Up(LeftFinger); m_LeftFingerDown = false; }
        if (m_Pinch == PinchKind.CtrlDrag) EndPinch();
    }

    private void RightDown(Vector2 at, bool over)
    {
        m_RightHeld = true;
        if (!over) return;
        m_Touch.Down(RightFinger, at);
        m_RightFingerDown = true;
        m_RightCarried = true;
    }

    private void RightUp()
    {
        m_RightHeld = false;
        if (m_RightFingerDown) { m_Touch.Up(RightFinger); m_RightFingerDown = false; }
        m_RightCarried = false;
    }

    // ---- pinches -----------------------------------------------------------------------

    private void Wheel(DesktopInputFrame f)
    {
        if (f.Wheel == 0 || !f.PointerOverCanvas || m_Pinch == PinchKind.CtrlDrag || m_CtrlPinchPending) return;
        if (m_Pinch == PinchKind.None) StartPinch(PinchKind.Wheel, f.Pointer);
        m_PinchTarget = Math.Clamp(m_PinchTarget + f.Wheel * NotchPixels, PinchMinPixels, PinchMaxPixels);
        m_PinchIdleFrames = 0;
    }

    private void StartPinch(PinchKind kind, Vector2 center)
    {
        m_Pinch = kind;
        m_PinchCenter = center;
        m_PinchDistance = m_PinchTarget = PinchStartPixels;
        m_PinchIdleFrames = 0;
        m_PinchJustStarted = true;
        m_Touch.Down(PinchFingerA, center - new Vector2(PinchStartPixels / 2, 0));
        m_Touch.Down(PinchFingerB, center + new Vector2(PinchStartPixels / 2, 0));
    }

    private void StepPinch(DesktopInputFrame f)
    {
        if (m_Pinch == PinchKind.None) return;
        // The frame the fingers land they are reported where they landed; movement starts on the next.
        if (m_PinchJustStarted) { m_PinchJustStarted = false; return; }
        if (m_Pinch == PinchKind.CtrlDrag)
        {
            m_PinchTarget = Math.Clamp(PinchStartPixels + 2 * (f.Pointer.Y - m_CtrlPinchPress.Y), PinchMinPixels, PinchMaxPixels);
            m_PinchDistance = m_PinchTarget;
        }
        else if (m_PinchDistance != m_PinchTarget)
        {
            const float perFrame = NotchPixels / NotchFrames;
            var gap = m_PinchTarget - m_PinchDistance;
            m_PinchDistance += Math.Clamp(gap, -perFrame, perFrame);
        }
        else if (++m_PinchIdleFrames >= PinchLingerFrames)
        {
            EndPinch();
            return;
        }
        var half = new Vector2(m_PinchDistance / 2, 0);
        m_Touch.Move(PinchFingerA, m_PinchCenter - half);
        m_Touch.Move(PinchFingerB, m_PinchCenter + half);
    }

    private void EndPinch()
    {
        m_Touch.Up(PinchFingerA);
        m_Touch.Up(PinchFingerB);
        m_Pinch = PinchKind.None;
    }

    // ---- shake -------------------------------------------------------------------------

    private Vector3 Shake(DesktopInputFrame f)
    {
        if (f.WindowPlacedByHost)
        {
            m_WindowSampleCount = 0;
            m_SmoothedCount = 0;
        }
        var reading = WindowAcceleration(f);
        if (m_BurstLeft > 0)
        {
            var side = m_BurstLeft % 2 == 0 ? ShakeBurstG : -ShakeBurstG;
            m_BurstLeft--;
            return new Vector3(side, -1, 0);
        }
        return reading;
    }

    private Vector3 WindowAcceleration(DesktopInputFrame f)
    {
        // Average the last few positions, then take the second difference of the averages.
        Shift(m_WindowSamples, ref m_WindowSampleCount, f.WindowPosition);
        if (m_WindowSampleCount < ShakeSmoothingFrames) return s_Rest;
        var mean = Vector2.Zero;
        foreach (var p in m_WindowSamples) mean += p;
        mean /= ShakeSmoothingFrames;
        if (m_SmoothedCount == m_Smoothed.Length)
        {
            m_Smoothed[0] = m_Smoothed[1]; m_Smoothed[1] = m_Smoothed[2];
            m_SmoothedDt[0] = m_SmoothedDt[1]; m_SmoothedDt[1] = m_SmoothedDt[2];
            m_SmoothedCount--;
        }
        m_Smoothed[m_SmoothedCount] = mean;
        m_SmoothedDt[m_SmoothedCount] = f.DeltaSeconds;
        m_SmoothedCount++;
        if (m_SmoothedCount < 3) return s_Rest;
        float dt1 = m_SmoothedDt[1], dt2 = m_SmoothedDt[2];
        if (dt1 <= 0 || dt2 <= 0) return s_Rest;
        var v1 = (m_Smoothed[1] - m_Smoothed[0]) / dt1;
        var v2 = (m_Smoothed[2] - m_Smoothed[1]) / dt2;
        var a = (v2 - v1) / ((dt1 + dt2) / 2) / PixelsPerSecondSquaredPerG;
        // Desktop y grows downwards; the device's y grows upwards.
        return s_Rest + new Vector3(a.X, -a.Y, 0);
    }

    private static void Shift(Vector2[] samples, ref int count, Vector2 value)
    {
        if (count == samples.Length)
        {
            Array.Copy(samples, 1, samples, 0, samples.Length - 1);
            count--;
        }
        samples[count++] = value;
    }
}
