using System.Numerics;

namespace Knotwit.Engine;

/// <summary>A finger the keyboard puts on the screen: reported among the frame's touches after the input source's,
/// with the phases and movement a real finger has, so every component reads it as a touch.</summary>
internal sealed class KeyFinger(int spareId)
{
    /// <summary>The id it takes when a real finger already uses the one it wants.</summary>
    private readonly int m_SpareId = spareId;
    private Vector2 m_Reported;
    private bool m_New;
    private bool m_Lifting;
    private bool m_Canceled;

    public int Id { get; private set; } = -1;
    public bool Down { get; private set; }
    public Vector2 Position;
    /// <summary>Frames since it went down.</summary>
    public int Frames { get; private set; }

    /// <summary>Puts it down at <paramref name="at"/>, as finger <paramref name="wanted"/> unless the frame's touches use that id.</summary>
    public void Press(Vector2 at, int wanted, IReadOnlyList<Touch> touches)
    {
        Id = Uses(touches, wanted) ? m_SpareId : wanted;
        (Position, m_Reported, Down, m_New, m_Lifting, m_Canceled, Frames) = (at, at, true, true, false, false, 0);
    }

    /// <summary>Lifts it on this frame (ended where it is now); a finger put down this frame lifts on the next.</summary>
    public void Lift()
    {
        if (Down) m_Lifting = true;
    }

    public bool Lifting => m_Lifting;

    /// <summary>Lifts it as a finger the screen lost: its press is let go without a click.</summary>
    public void Cancel()
    {
        if (!Down) return;
        m_Lifting = true;
        m_Canceled = true;
    }

    /// <summary>Forgets it without a report: a real finger took its id this frame, and the event system lets go of
    /// the old press itself.</summary>
    public void Drop() => Down = m_Lifting = false;

    public void Report(InputState input)
    {
        if (!Down) return;
        if (Uses(input.Touches, Id)) { Drop(); return; }
        TouchPhase phase;
        if (m_New) phase = TouchPhase.Began;
        else if (m_Lifting) phase = m_Canceled ? TouchPhase.Canceled : TouchPhase.Ended;
        else phase = Position == m_Reported ? TouchPhase.Stationary : TouchPhase.Moved;
        var delta = m_New ? Vector2.Zero : Position - m_Reported;
        input.AddTouch(new Touch(Id, Position, delta, phase));
        m_Reported = Position;
        Frames++;
        if (phase is TouchPhase.Ended or TouchPhase.Canceled) Down = m_Lifting = m_Canceled = false;
        // Lifted in the frame it went down: it ends on the next one, so the press is seen first.
        m_New = false;
    }

    private static bool Uses(IReadOnlyList<Touch> touches, int id)
    {
        for (var i = 0; i < touches.Count; i++) if (touches[i].FingerId == id) return true;
        return false;
    }
}
