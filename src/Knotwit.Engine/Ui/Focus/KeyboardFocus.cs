using System.Numerics;

namespace Knotwit.Engine;

/// <summary>
/// The keyboard's way into the game: one focused thing per screen, moved by Tab and Shift+Tab in reading order and by
/// the arrows to the nearest thing that way, pressed by Enter or Space with a finger of its own (<see cref="KeyFinger"/>),
/// so a key press reaches the game as the same touches and pointer events a tap makes and every rule of a level holds.
/// Enter on a draggable picks it up: the arrows move it, Tab jumps it to the next place it can land on, Enter lets it
/// go there, Escape takes it back to where it was picked up and lets it go. Shift+Enter holds a second finger on the
/// focused thing until pressed again; Plus and Minus pinch around it; on a piece read by touch, held arrows carry a held
/// finger. Runs at the start of each frame, after the input is filled and before pointer events are made.
/// The ring shows from the first key that moves or presses the focus until a real finger goes down, as desktop
/// toolkits show focus only to keyboard users.
/// </summary>
public sealed class KeyboardFocus
{
    public const float DragStep = 20;
    public const float FineDragStep = 4;
    public const float RepeatDelay = 0.35f;
    public const float RepeatInterval = 0.05f;
    /// <summary>Canvas units a second that a held finger on a touched piece travels while an arrow is held.</summary>
    public const float HoldSpeed = 400;
    public const float PinchStartPixels = 240;
    public const float PinchStepPixels = 60;
    public const int PinchStepFrames = 4;
    public const int PinchLingerFrames = 6;

    private const int MainFinger = 0, SecondFinger = 1, PinchFingerA = 10, PinchFingerB = 11;

    private readonly World m_World;
    private readonly FocusScan m_Scan;
    private readonly List<FocusSpot> m_Spots = new(64);
    private readonly List<FocusSpot> m_Scratch = new(64);
    /// <summary>Keys that came in the frame after the main finger went down or up, with whether Shift was held:
    /// they wait a frame, so a press lands (and a drag can begin) before the next key moves anything.</summary>
    private readonly List<(Key Key, bool Shift)> m_Waiting = new(16);
    private bool m_Settling;
    /// <summary>Shift as the frame's key events leave it, followed in their order.</summary>
    private bool m_Shift;
    private readonly List<(Key Key, bool Down)> m_Events = new(16);
    private readonly List<FocusHome> m_Homes = new(8);
    private readonly KeyFinger m_Main = new(8), m_Second = new(9), m_PinchA = new(12), m_PinchB = new(13);

    private Mode m_Mode;
    private Key m_MainKey;
    private SceneObject? m_Held;
    private Vector2 m_PickedAt;
    /// <summary>Which place, in reading order, Tab last jumped the held piece to; -1 before the first jump.</summary>
    private int m_Place = -1;
    /// <summary>Whether the held piece's drag has begun: it begins with the first move, so Enter twice is a tap.</summary>
    private bool m_Begun;
    private Key m_RepeatKey;
    private double m_NextRepeat;
    private int m_Rank = -1;
    /// <summary>What had the focus when a popup took it, and the rank it had then.</summary>
    private SceneObject? m_Under;
    private int m_UnderRank;
    /// <summary>The rank of the popup that covered <see cref="m_Under"/>, and frames left, once it has gone, for that
    /// to come back into reach.</summary>
    private int m_UnderTop, m_UnderWait;
    /// <summary>Frames left in which a home coming into reach takes the focus from the stand-in it has.</summary>
    private int m_Stand;
    private const int StandInFrames = 120;
    /// <summary>Frames, once a popup has gone, for what it covered to come out from under its shade.</summary>
    private const int UnderWaitFrames = 30;
    private bool m_Pinching;
    private float m_PinchDistance, m_PinchTarget;
    private int m_PinchIdle;
    private Vector2 m_PinchCenter;

    private enum Mode
    {
        None,
        /// <summary>Pressed; after this frame's pointer events it becomes a tap or a drag.</summary>
        Pressing,
        /// <summary>A tap: the finger stays down while its key is held.</summary>
        Tap,
        Drag,
        /// <summary>A held finger on a touched piece, carried by the held arrows.</summary>
        Carry,
    }

    internal KeyboardFocus(World world)
    {
        m_World = world;
        m_Scan = new FocusScan(world);
    }

    public SceneObject? Focused { get; private set; }

    /// <summary>True once a key moved or pressed the focus, until a real finger goes down.</summary>
    public bool RingShown { get; private set; }

    /// <summary>True while a popup or panel lies over the screen: a place for the focus to start that ranks above the
    /// screen's own (a close control) is on display.</summary>
    public bool Covered => TopRank() > 0;

    /// <summary>A piece picked up with Enter and not yet let go.</summary>
    public SceneObject? Held => m_Mode == Mode.Drag ? m_Held : null;

    /// <summary>True while Shift+Enter holds a second finger down.</summary>
    public bool HoldsSecondFinger => m_Second.Down;

    /// <summary>What the ring goes round this frame, in screen pixels (y up), while it shows.</summary>
    public bool TryGetRing(out Vector2 min, out Vector2 max)
    {
        min = max = default;
        var o = Held ?? Focused;
        return RingShown && o is { IsAlive: true } && o.ActiveInHierarchy && m_Scan.Bounds(o, out min, out max);
    }

    /// <summary>Moves the focus to <paramref name="o"/> when a tap can reach it; returns whether it did.</summary>
    public bool Focus(SceneObject o)
    {
        if (m_Scan.Reach(o) is null) return false;
        (Focused, m_Rank, m_Stand) = (o, TopRank(), 0);
        return true;
    }

    /// <summary>Everything the keyboard can reach now, in reading order (a new list: for tests and tools).</summary>
    public List<FocusSpot> Reachable()
    {
        var l = new List<FocusSpot>();
        m_Scan.Focusables(l);
        return l;
    }

    internal void Reset()
    {
        m_Main.Drop();
        m_Second.Drop();
        m_PinchA.Drop();
        m_PinchB.Drop();
        (m_Mode, m_Held, m_Pinching, Focused, m_Rank, m_Stand, m_Under) = (Mode.None, null, false, null, -1, 0, null);
    }

    internal void Process()
    {
        var input = m_World.Input;
        var touches = input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Phase == TouchPhase.Began) { RingShown = false; break; }
        }
        if (m_World.Events.Enabled)
        {
            if (RingShown && m_Mode == Mode.None) Validate();
            m_Settling = false;
            m_Events.Clear();
            m_Events.AddRange(input.KeyEvents);
            var waited = m_Waiting.Count;
            for (var i = 0; i < waited; i++) Handle(m_Waiting[i].Key, m_Waiting[i].Shift, input, taken: true);
            m_Waiting.RemoveRange(0, waited);
            // Shift applies to the keys pressed while it was down, in the order they came: a quick Shift+Tab may
            // arrive whole within one frame, and a key just before or after it in that frame is not shifted.
            foreach (var (key, down) in m_Events)
            {
                if (key == Key.Shift) m_Shift = down;
                else if (down) Handle(key, m_Shift, input, taken: false);
            }
            HeldKeys(input);
        }
        StepPinch();
        m_Main.Report(input);
        m_Second.Report(input);
        m_PinchA.Report(input);
        m_PinchB.Report(input);
        if (!m_Main.Down && m_Mode != Mode.None && m_Mode != Mode.Pressing) (m_Mode, m_Held) = (Mode.None, null);
    }

    /// <summary>After the frame's pointer events: a press on something that can be dragged holds it (its drag begins
    /// with the first move, so letting go unmoved is a tap, as with a finger); any other press is a tap.</summary>
    internal void AfterEvents()
    {
        if (m_Mode != Mode.Pressing) return;
        var target = m_World.Events.DragTargetOf(m_Main.Id);
        if (target is { IsAlive: true } && Gate(target) is not { CanDrag: false } && !ClickedInside(target))
        {
            (m_Mode, m_Held, m_PickedAt, m_Place, m_Begun) = (Mode.Drag, target, m_Main.Position, -1, false);
            return;
        }
        m_Mode = Mode.Tap;
    }

    /// <summary>The drag would be of something around the focused control (a page that swipes under its buttons),
    /// while the control takes a click of its own: Enter presses the control, as a finger lifted unmoved would.</summary>
    private bool ClickedInside(SceneObject target)
    {
        if (Focused is null || ReferenceEquals(target, Focused)) return false;
        var cs = Focused.Components;
        for (var i = 0; i < cs.Count; i++)
        {
            if (!cs[i].IsActiveAndEnabled) continue;
            if (cs[i] is Button b ? b.IsInteractable() : cs[i] is IPointerClickHandler) return true;
        }
        return false;
    }

    private static IDragGate? Gate(SceneObject o)
    {
        var cs = o.Components;
        for (var i = 0; i < cs.Count; i++) if (cs[i] is IDragGate g && cs[i].IsActiveAndEnabled) return g;
        return null;
    }

    /// <param name="taken">Whether the key was taken from the game already (it waited from the last frame).</param>
    private void Handle(Key key, bool shift, InputState input, bool taken)
    {
        if (m_Settling && IsFocusKey(key))
        {
            if (!taken) input.Take(key);
            m_Waiting.Add((key, shift));
            return;
        }
        var pressing = m_Main.Down;
        OnKey(key, shift, input);
        // The main finger went down or up: what follows waits for it to reach the game.
        if (pressing != m_Main.Down || m_Main.Lifting || m_Mode == Mode.Pressing) m_Settling = true;
    }

    private static bool IsFocusKey(Key key) =>
        key is Key.Tab or Key.Up or Key.Down or Key.Left or Key.Right or Key.Enter or Key.Space or Key.Escape or Key.Plus or Key.Minus;

    private void OnKey(Key key, bool shift, InputState input)
    {
        switch (key)
        {
            case Key.Tab:
                // A screen with nothing to reach keeps its Tab.
                if (m_Mode != Mode.Drag && !Step(shift)) break;
                if (m_Mode == Mode.Drag) Jump(shift);
                input.Take(key);
                RingShown = true;
                break;
            case Key.Left or Key.Right when m_Mode != Mode.Drag && m_World.FindObjectOfType<SideArrowsOwner>() is not null:
                break;
            case Key.Up or Key.Down or Key.Left or Key.Right:
                // An arrow that has nothing to do here is left to the screen.
                if (Arrow(key, shift)) input.Take(key);
                break;
            case Key.Enter or Key.Space:
                // Where the keys type an answer, Enter answers and Space types, until the player moves the focus.
                if (!RingShown && m_World.FindObjectOfType<TypingSurface>() is not null) return;
                if (!Press(key, shift)) return;
                input.Take(key);
                RingShown = true;
                break;
            case Key.Escape:
                if (m_Mode == Mode.Drag)
                {
                    // Back where it was picked up, let go without a tap.
                    input.Take(key);
                    m_Main.Position = m_PickedAt;
                    m_Main.Cancel();
                }
                else if (m_Second.Down)
                {
                    input.Take(key);
                    m_Second.Cancel();
                }
                break;
            case >= Key.A and <= Key.Z or >= Key.D0 and <= Key.D9:
                // Typing an answer goes back to the keys' own meaning: Enter answers again.
                if (RingShown && m_Mode == Mode.None && m_World.FindObjectOfType<TypingSurface>() is not null) RingShown = false;
                break;
            case Key.Plus or Key.Minus:
                if (!Pinch(key == Key.Plus ? 1 : -1)) break;
                input.Take(key);
                break;
        }
    }

    // ---- moving the focus ----------------------------------------------------------------

    private void Validate()
    {
        if (Focused is not null && m_Scan.Reach(Focused) is not null && !HigherHome() && !BetterInReach()) return;
        var top = TopRank();
        // A popup came over the focus: what it covered gets the focus back once it has gone, as the control that
        // opened it (the gift, the hint) would in any desktop dialog. Only a popup above the one waited for counts:
        // the screen's own controls, focused while a popup slides away, are not what it covered.
        if (top > m_Rank && Focused is { IsAlive: true } && top > (m_Under is null ? -1 : m_UnderTop))
            (m_Under, m_UnderRank, m_UnderTop, m_UnderWait) = (Focused, m_Rank, top, UnderWaitFrames);
        if (m_Under is { } under && top <= m_UnderRank)
        {
            if (under.IsAlive && m_Scan.Reach(under) is not null)
            {
                (Focused, m_Rank, m_Stand, m_Under) = (under, top, 0, null);
                return;
            }
            // Still under the popup's fading shade: no ring for those frames rather than one on something else.
            if (under is { IsAlive: true, ActiveInHierarchy: true } && m_UnderWait-- > 0)
            {
                (Focused, m_Rank) = (null, top);
                return;
            }
            m_Under = null;
        }
        (Focused, m_Rank) = m_Scan.Home(m_Scratch);
        m_Stand = 0;
        if (Focused is null)
        {
            m_Scan.Focusables(m_Spots);
            Focused = m_Spots.Count > 0 ? m_Spots[0].Object : null;
            m_Spots.Clear();
            // A home with nothing in reach still counts as seen, or every key would start over from here.
            m_Rank = TopRank();
            if (Focused is not null) m_Stand = StandInFrames;
        }
        // While the controls of a popup are out of reach (it slides in or away), the screen under it has no focus.
        if (m_Under is not null && top > m_UnderRank && m_Rank < top) (Focused, m_Rank) = (null, m_UnderRank);
    }

    /// <summary>The focus stands in for what should have it but was not yet in reach, and the player has not moved
    /// it: the control a popup covered, once the popup has gone and its shade has faded from it, or a screen's main
    /// control still sliding or fading in. For a few frames that takes the focus as soon as it can be reached.</summary>
    private bool BetterInReach()
    {
        if (m_Under is { } under && TopRank() <= m_UnderRank)
        {
            if (!ReferenceEquals(under, Focused) && under.IsAlive && m_Scan.Reach(under) is not null) return true;
            if (--m_UnderWait <= 0 || !under.IsAlive || ReferenceEquals(under, Focused)) m_Under = null;
        }
        if (m_Stand == 0) return false;
        m_Stand--;
        return m_Scan.Home(m_Scratch).Home is { } home && !ReferenceEquals(home, Focused);
    }

    /// <summary>The player moved the focus: it stays where they put it.</summary>
    private void MovedTo(SceneObject o)
    {
        (Focused, m_Stand) = (o, 0);
        if (m_Under is not null && TopRank() <= m_UnderRank) m_Under = null;
    }

    /// <summary>A home of a higher rank than the focus came from is on display (a popup opened over a reachable control).</summary>
    private bool HigherHome() => TopRank() > m_Rank;

    private int TopRank()
    {
        m_Homes.Clear();
        m_World.FindObjectsOfType(m_Homes);
        var top = -1;
        foreach (var h in m_Homes) if (h.IsActiveAndEnabled && h.Rank > top) top = h.Rank;
        m_Homes.Clear();
        return top;
    }

    private bool Step(bool back)
    {
        Validate();
        m_Scan.Focusables(m_Spots);
        if (m_Spots.Count == 0) return false;
        var at = IndexOf(Focused);
        var next = at < 0 ? (back ? m_Spots.Count - 1 : 0) : (at + (back ? -1 : 1) + m_Spots.Count) % m_Spots.Count;
        MovedTo(m_Spots[next].Object);
        m_Spots.Clear();
        return true;
    }

    private bool Arrow(Key key, bool shift)
    {
        var dir = key switch { Key.Up => Vector2.UnitY, Key.Down => -Vector2.UnitY, Key.Left => -Vector2.UnitX, _ => Vector2.UnitX };
        if (m_Mode == Mode.Drag)
        {
            MoveHeld(dir * (shift ? FineDragStep : DragStep));
            (m_RepeatKey, m_NextRepeat) = (key, m_World.Clock.Time + RepeatDelay);
            return true;
        }
        Validate();
        if (Focused is null) return false;
        RingShown = true;
        if (m_Mode is Mode.None or Mode.Carry && Focused.GetComponent<TouchedPiece>() is not null)
        {
            if (m_Mode == Mode.None && m_Scan.Reach(Focused) is { } spot)
            {
                m_Main.Press(spot.TapPoint, MainFinger, m_World.Input.Touches);
                m_Mode = Mode.Carry;
            }
            return true;
        }
        m_Scan.Focusables(m_Spots);
        var from = IndexOf(Focused) is var i && i >= 0 ? m_Spots[i].Center : new Vector2(m_World.Screen.Width, m_World.Screen.Height) / 2;
        var best = FocusOrder.Nearest(m_Spots, from, dir, Focused);
        if (best >= 0) MovedTo(m_Spots[best].Object);
        m_Spots.Clear();
        return true;
    }

    private int IndexOf(SceneObject? o)
    {
        for (var i = 0; i < m_Spots.Count; i++) if (ReferenceEquals(m_Spots[i].Object, o)) return i;
        return -1;
    }

    // ---- pressing, holding, dragging -------------------------------------------------------

    /// <summary>Returns false when there is nothing to press, so the key goes on to the screen.</summary>
    private bool Press(Key key, bool shift)
    {
        if (m_Mode == Mode.Drag) { m_Main.Lift(); return true; }
        Validate();
        if (Focused is null || m_Scan.Reach(Focused) is not { } spot) return false;
        if (shift)
        {
            if (m_Second.Down) m_Second.Lift();
            else m_Second.Press(spot.TapPoint, SecondFinger, m_World.Input.Touches);
            return true;
        }
        if (m_Mode != Mode.None) return true;
        m_Main.Press(spot.TapPoint, MainFinger, m_World.Input.Touches);
        (m_Mode, m_MainKey) = (Mode.Pressing, key);
        return true;
    }

    /// <summary>What held keys do each frame: a tap lifts with its key, a held arrow repeats a drag step or carries a finger.</summary>
    private void HeldKeys(InputState input)
    {
        switch (m_Mode)
        {
            case Mode.Tap when !input.GetKey(m_MainKey) && m_Main.Frames > 0:
                m_Main.Lift();
                break;
            case Mode.Drag when m_RepeatKey != Key.None:
                if (!input.GetKey(m_RepeatKey)) { m_RepeatKey = Key.None; break; }
                if (m_World.Clock.Time < m_NextRepeat) break;
                m_NextRepeat += RepeatInterval;
                MoveHeld(Direction(m_RepeatKey) * (input.GetKey(Key.Shift) ? FineDragStep : DragStep));
                break;
            case Mode.Carry:
                var dir = Vector2.Zero;
                foreach (var k in (ReadOnlySpan<Key>)[Key.Up, Key.Down, Key.Left, Key.Right]) if (input.GetKey(k)) dir += Direction(k);
                // The frame it went down it stays where it landed, so the press is seen before any movement.
                if (dir == Vector2.Zero) { if (m_Main.Frames > 0) m_Main.Lift(); break; }
                if (m_Main.Frames > 0) m_Main.Position += dir * HoldSpeed * m_World.Screen.CanvasScale * (float)m_World.Clock.DeltaTime;
                break;
        }
    }

    private static Vector2 Direction(Key k) => k switch
    {
        Key.Up => Vector2.UnitY,
        Key.Down => -Vector2.UnitY,
        Key.Left => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };

    private void MoveHeld(Vector2 canvasUnits)
    {
        Begin();
        m_Main.Position += canvasUnits * m_World.Screen.CanvasScale;
    }

    private void Begin()
    {
        if (!m_Begun) m_Begun = m_World.Events.BeginDragNow(m_Main.Id);
    }

    private void Jump(bool back)
    {
        if (m_Held is null) return;
        m_Scan.Places(m_Spots, m_Held, m_Scratch);
        if (m_Spots.Count > 0)
        {
            // The first jump goes to the first place (or, backwards, the last); each next one on from there.
            Begin();
            m_Place = m_Place < 0 ? (back ? m_Spots.Count - 1 : 0) : (m_Place + (back ? -1 : 1) + m_Spots.Count) % m_Spots.Count;
            m_Main.Position = m_Spots[m_Place].TapPoint;
        }
        m_Spots.Clear();
    }

    // ---- pinching -------------------------------------------------------------------------

    /// <summary>Returns false on a screen with nothing the keyboard reaches, which keeps its keys.</summary>
    private bool Pinch(int sign)
    {
        if (!m_Pinching)
        {
            Validate();
            if (Focused is null) return false;
            m_PinchCenter = Focused is not null && m_Scan.Bounds(Focused, out var min, out var max)
                ? (min + max) / 2
                : new Vector2(m_World.Screen.Width, m_World.Screen.Height) / 2;
            var half = new Vector2(PinchStartPixels / 2, 0);
            m_PinchA.Press(m_PinchCenter - half, PinchFingerA, m_World.Input.Touches);
            m_PinchB.Press(m_PinchCenter + half, PinchFingerB, m_World.Input.Touches);
            (m_Pinching, m_PinchDistance, m_PinchTarget) = (true, PinchStartPixels, PinchStartPixels);
        }
        m_PinchTarget = Math.Clamp(m_PinchTarget + sign * PinchStepPixels, 20, 4000);
        m_PinchIdle = 0;
        return true;
    }

    private void StepPinch()
    {
        if (!m_Pinching) return;
        if (!m_PinchA.Down || !m_PinchB.Down) { m_PinchA.Lift(); m_PinchB.Lift(); m_Pinching = false; return; }
        if (m_PinchA.Frames == 0) return;
        if (m_PinchDistance != m_PinchTarget)
        {
            const float perFrame = PinchStepPixels / PinchStepFrames;
            m_PinchDistance += Math.Clamp(m_PinchTarget - m_PinchDistance, -perFrame, perFrame);
        }
        else if (++m_PinchIdle >= PinchLingerFrames)
        {
            m_PinchA.Lift();
            m_PinchB.Lift();
            m_Pinching = false;
            return;
        }
        var h = new Vector2(m_PinchDistance / 2, 0);
        m_PinchA.Position = m_PinchCenter - h;
        m_PinchB.Position = m_PinchCenter + h;
    }
}
