using System.Numerics;

namespace Knotwit.Engine;

/// <summary>Turns finger positions held by a driver (a script, a test, or the desktop's mouse emulation)
/// into per-frame touches with phases and movement. Touches are listed in ascending finger id; a finger
/// keeps its id while down, so when the first of two lifts, the other becomes touch 0 of the list.</summary>
public class VirtualTouchScreen : IInputSource
{
    private readonly SortedDictionary<int, Finger> m_Fingers = new();
    private readonly List<int> m_Lifted = new();
    private readonly Queue<(Key Key, bool Down)> m_Keys = new();

    private sealed class Finger
    {
        public Vector2 Position;
        public Vector2 Reported;
        public bool New = true;
        public bool Lifting;
    }

    /// <summary>Acceleration reported this frame, in g; rest is (0, -1, 0).</summary>
    public Vector3 Acceleration { get; set; } = new(0, -1, 0);

    public IReadOnlyCollection<int> FingersDown
    {
        get
        {
            var l = new List<int>();
            foreach (var (id, f) in m_Fingers) if (!f.Lifting) l.Add(id);
            return l;
        }
    }

    public bool IsDown(int finger) => m_Fingers.TryGetValue(finger, out var f) && !f.Lifting;

    public Vector2? PositionOf(int finger) => m_Fingers.TryGetValue(finger, out var f) && !f.Lifting ? f.Position : null;

    public void Down(int finger, Vector2 position)
    {
        if (m_Fingers.TryGetValue(finger, out var f) && !f.Lifting) { f.Position = position; return; }
        m_Fingers[finger] = new Finger { Position = position, Reported = position };
    }

    public void Move(int finger, Vector2 position)
    {
        if (m_Fingers.TryGetValue(finger, out var f) && !f.Lifting) f.Position = position;
    }

    public void Up(int finger)
    {
        if (m_Fingers.TryGetValue(finger, out var f)) f.Lifting = true;
    }

    public void UpAll()
    {
        foreach (var f in m_Fingers.Values) f.Lifting = true;
    }

    public void KeyDown(Key key) => m_Keys.Enqueue((key, true));
    public void KeyUp(Key key) => m_Keys.Enqueue((key, false));

    /// <summary>Press and release in one frame.</summary>
    public void KeyTap(Key key)
    {
        m_Keys.Enqueue((key, true));
        m_Keys.Enqueue((key, false));
    }

    public virtual void Fill(InputState input, GameClock clock)
    {
        foreach (var (id, f) in m_Fingers)
        {
            TouchPhase phase;
            if (f.Lifting) phase = TouchPhase.Ended;
            else if (f.New) phase = TouchPhase.Began;
            else phase = f.Position == f.Reported ? TouchPhase.Stationary : TouchPhase.Moved;
            var delta = f.New ? Vector2.Zero : f.Position - f.Reported;
            input.AddTouch(new Touch(id, f.Position, delta, phase));
            f.Reported = f.Position;
            f.New = false;
        }
        m_Lifted.Clear();
        foreach (var (id, f) in m_Fingers) if (f.Lifting) m_Lifted.Add(id);
        foreach (var id in m_Lifted) m_Fingers.Remove(id);
        input.ClearPrimaryIfNoTouches();
        while (m_Keys.TryDequeue(out var k))
        {
            if (k.Down) input.PressKey(k.Key); else input.ReleaseKey(k.Key);
        }
        input.Acceleration = Acceleration;
    }
}
