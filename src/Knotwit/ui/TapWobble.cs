using System.Numerics;
using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>
/// A tap on a piece of the level's picture that nothing is bound to still shows it was heard: the piece gives a
/// tiny wobble. Nothing else happens (no answer, no sound, nothing recorded). Like the touch listener it watches the
/// touches rather than taking pointer events, so it never stands in the way of what the level binds.
/// </summary>
public sealed class TapWobble : Component
{
    /// <summary>Longest press and farthest movement (screen pixels) that still make a tap.</summary>
    public const float TapSeconds = 0.5f;
    public const float TapSlop = 24;
    /// <summary>Pieces larger than this (canvas units²) are the scenery behind the riddle, not a piece of it.</summary>
    public const float MaxPieceArea = 720 * 1020 / 3f;

    /// <summary>The level's root: its pictures are the pieces.</summary>
    public SceneObject? Pictures;

    private readonly List<Image> m_Images = new(64);
    private int m_Finger = -1;
    private Vector2 m_DownAt;
    private double m_DownTime;
    private SceneObject? m_Piece;

    public override void Update()
    {
        var touches = Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (t.Phase == TouchPhase.Began && m_Finger < 0)
            {
                m_Piece = UnboundPieceAt(t.Position);
                if (m_Piece is null) continue;
                (m_Finger, m_DownAt, m_DownTime) = (t.FingerId, t.Position, World.Clock.Time);
            }
            else if (t.FingerId == m_Finger && t.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                var tap = t.Phase == TouchPhase.Ended && World.Clock.Time - m_DownTime <= TapSeconds
                    && Vector2.Distance(t.Position, m_DownAt) <= TapSlop;
                if (tap && m_Piece is { IsAlive: true } piece) (piece.GetComponent<Wobble>() ?? piece.AddComponent<Wobble>()).Play();
                m_Finger = -1;
                m_Piece = null;
            }
        }
    }

    /// <summary>The topmost piece of the level's picture under a screen point, when what the pointer finds there
    /// takes no press (art, or a place that only takes drops); null when a control, a draggable or something over
    /// the level (a popup, its dimming) is there.</summary>
    private SceneObject? UnboundPieceAt(Vector2 screen)
    {
        if (Pictures is not { IsAlive: true } root) return null;
        var hit = World.Events.Raycast(screen);
        if (hit is not null && (!hit.IsDescendantOf(root) || TakesPresses(hit, root))) return null;
        m_Images.Clear();
        root.GetComponentsInChildren(m_Images);
        SceneObject? piece = null;
        foreach (var img in m_Images)
        {
            if (img.Picture is null || !img.Enabled || img.GetComponent<RectTransform>() is not { } rect) continue;
            if (rect.Size.X * rect.Size.Y > MaxPieceArea || !rect.ContainsScreenPoint(screen)) continue;
            // Later in draw order lies on top.
            piece = img.Object;
        }
        m_Images.Clear();
        return piece;
    }

    private static bool TakesPresses(SceneObject hit, SceneObject root)
    {
        for (var o = hit; o is not null && !ReferenceEquals(o, root); o = o.Parent)
        {
            foreach (var c in o.Components)
            {
                if (c.Enabled && c is IPointerDownHandler or IPointerClickHandler or IBeginDragHandler) return true;
            }
        }
        return false;
    }
}
