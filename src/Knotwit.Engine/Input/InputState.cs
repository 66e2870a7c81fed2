using System.Numerics;

namespace Knotwit.Engine;

/// <summary>This frame's input, filled by the world's <see cref="IInputSource"/> at the start of each frame.
/// Owned by the world; never static.</summary>
public sealed class InputState
{
    private readonly List<Touch> m_Touches = new(8);
    private readonly HashSet<Key> m_Down = new();
    private readonly HashSet<Key> m_Up = new();
    private readonly HashSet<Key> m_Held = new();
    private readonly List<Key> m_Pressed = new(16);
    private readonly HashSet<Key> m_Taken = new();
    private readonly List<(Key Key, bool Down)> m_Events = new(16);

    /// <summary>Value of the "Mouse X" axis for one screen pixel of pointer movement.</summary>
    public const float MouseAxisPerPixel = 0.1f;

    public IReadOnlyList<Touch> Touches => m_Touches;
    public int TouchCount => m_Touches.Count;
    public Touch GetTouch(int index) => m_Touches[index];

    /// <summary>The device's acceleration in units of gravity; (0, -1, 0) for a phone lying still, upright.</summary>
    public Vector3 Acceleration { get; set; } = new(0, -1, 0);

    public bool PrimaryPressed { get; private set; }
    public bool PrimaryReleased { get; private set; }
    public bool PrimaryHeld { get; private set; }
    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }

    /// <summary>"Mouse X": horizontal pointer movement this frame, 0.1 per screen pixel.</summary>
    public float GetAxis(string axis) => axis switch
    {
        "Mouse X" => PointerDelta.X * MouseAxisPerPixel,
        "Mouse Y" => PointerDelta.Y * MouseAxisPerPixel,
        _ => 0,
    };

    public bool GetKeyDown(Key key) => m_Down.Contains(key);
    public bool GetKeyUp(Key key) => m_Up.Contains(key);
    public bool GetKey(Key key) => m_Held.Contains(key);
    public IReadOnlyCollection<Key> KeysReleased => m_Up;
    /// <summary>Every press of this frame in the order they came, a key pressed twice listed twice.</summary>
    public IReadOnlyList<Key> KeysPressed => m_Pressed;
    /// <summary>Every press and release of this frame in the order they came (what a modifier applied to).</summary>
    public IReadOnlyList<(Key Key, bool Down)> KeyEvents => m_Events;

    internal void BeginFrame()
    {
        m_Touches.Clear();
        m_Down.Clear();
        m_Up.Clear();
        m_Pressed.Clear();
        m_Events.Clear();
        PrimaryPressed = PrimaryReleased = false;
        PointerDelta = Vector2.Zero;
    }

    // ---- filled by input sources ---------------------------------------------

    public void AddTouch(Touch t)
    {
        m_Touches.Add(t);
        if (t.FingerId != 0) return;
        PointerPosition = t.Position;
        PointerDelta = t.DeltaPosition;
        PrimaryPressed = t.Phase == TouchPhase.Began;
        PrimaryReleased = t.Phase is TouchPhase.Ended or TouchPhase.Canceled;
        PrimaryHeld = t.IsDown;
    }

    public void SetPointer(Vector2 position, Vector2 delta)
    {
        PointerPosition = position;
        PointerDelta = delta;
    }

    public void PressKey(Key key)
    {
        if (!m_Held.Add(key)) return;
        m_Down.Add(key);
        m_Pressed.Add(key);
        m_Events.Add((key, true));
    }

    public void ReleaseKey(Key key)
    {
        m_Events.Add((key, false));
        m_Held.Remove(key);
        // The release of a press that was taken is taken too: what took the press owns the key until it is up.
        if (!m_Taken.Remove(key)) m_Up.Add(key);
    }

    /// <summary>Takes this frame's press of <paramref name="key"/> away from everyone who reads input later in the
    /// frame, and its release with it (this frame's or a later one's).</summary>
    public void Take(Key key)
    {
        m_Down.Remove(key);
        m_Pressed.Remove(key);
        if (!m_Up.Remove(key) && m_Held.Contains(key)) m_Taken.Add(key);
    }

    public void ClearPrimaryIfNoTouches()
    {
        if (m_Touches.Count == 0) PrimaryHeld = false;
    }
}

/// <summary>Fills a frame's input: the desktop host from mouse and keyboard, tests and scripts from a script.</summary>
public interface IInputSource
{
    void Fill(InputState input, GameClock clock);
}
