using System.Numerics;

namespace Knotwit.Engine;

/// <summary>Turns finger positions held by a driver (a script, a test, or the desktop's mouse emulation)
/// into per-frame touches with phases and movement. Touches are listed in ascending finger id; a finger
/// keeps its id while down, so when the first of two lifts, the other becomes touch 0 of the list.</summary>
public class VirtualTouchScreen : IInputSource
{
    // Few fingers, kept in ascending id: a list walks without allocating, as a sorted dictionary does not.
    private readonly List<Finger> m_Fingers = new();
    private readonly Queue<(Key Key, bool Down)> m_Keys = new();

    private sealed class Finger
    {
        public int Id;
        public Vector2 Position;
        public Vector2 Reported;
        public bool New = true;
        public bool Lifting;
        /// <summary>Put down again before its lift was reported: it begins afresh on the next frame.</summary>
        public Vector2? DownAgain;
        /// <summary>Lifted before its first frame: reported as begun, it ends on the next frame.</summary>
        public bool EndsNext;
    }

    /// <summary>Acceleration reported this frame, in g; rest is (0, -1, 0).</summary>
    public Vector3 Acceleration { get; set; } = new(0, -1, 0);

    public IReadOnlyCollection<int> FingersDown
    {
        get
        {
            var l = new List<int>();
            foreach (var f in m_Fingers) if (!f.Lifting) l.Add(f.Id);
            return l;
        }
    }

    public bool IsDown(int finger) => Get(finger) is { Lifting: false };

    public Vector2? PositionOf(int finger) => Get(finger) is { Lifting: false } f ? f.Position : null;

    public void Down(int finger, Vector2 position)
    {
        var f = Get(finger);
        if (f is null)
        {
            var i = 0;
            while (i < m_Fingers.Count && m_Fingers[i].Id < finger) i++;
            m_Fingers.Insert(i, new Finger { Id = finger, Position = position, Reported = position });
        }
        else if (f.Lifting) f.DownAgain = position;
        else f.Position = position;
    }

    public void Move(int finger, Vector2 position)
    {
        if (Get(finger) is { Lifting: false } f) f.Position = position;
    }

    public void Up(int finger)
    {
        if (Get(finger) is { } f) f.Lifting = true;
    }

    public void UpAll()
    {
        foreach (var f in m_Fingers) f.Lifting = true;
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
        foreach (var f in m_Fingers)
        {
            TouchPhase phase;
            // Put down and lifted again before the world looked: it begins now and ends on the next frame, so
            // a tap shorter than a step is still a tap.
            if (f.Lifting && !f.New) phase = TouchPhase.Ended;
            else if (f.New) phase = TouchPhase.Began;
            else phase = f.Position == f.Reported ? TouchPhase.Stationary : TouchPhase.Moved;
            f.EndsNext = f.New && f.Lifting;
            var delta = f.New ? Vector2.Zero : f.Position - f.Reported;
            input.AddTouch(new Touch(f.Id, f.Position, delta, phase));
            f.Reported = f.Position;
            f.New = false;
        }
        for (var i = m_Fingers.Count - 1; i >= 0; i--)
        {
            var f = m_Fingers[i];
            if (!f.Lifting || f.EndsNext) continue;
            if (f.DownAgain is { } again) m_Fingers[i] = new Finger { Id = f.Id, Position = again, Reported = again };
            else m_Fingers.RemoveAt(i);
        }
        input.ClearPrimaryIfNoTouches();
        while (m_Keys.TryDequeue(out var k))
        {
            if (k.Down) input.PressKey(k.Key); else input.ReleaseKey(k.Key);
        }
        input.Acceleration = Acceleration;
    }

    private Finger? Get(int id)
    {
        for (var i = 0; i < m_Fingers.Count; i++)
        {
            if (m_Fingers[i].Id == id) return m_Fingers[i];
        }
        return null;
    }
}
