using Knotwit.Controllers;
using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>On the level list's page view: a sideways drag carries the pages with the finger, and on release
/// turns to the next or the previous page once it has gone a quarter of a page that way (or a quick flick),
/// else settles back. A drag that starts on an icon is a swipe too, and the icon is not opened.</summary>
public sealed class PageSwipe : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Share of a page a drag must carry to turn it.</summary>
    public const float TurnShare = 0.25f;
    /// <summary>Canvas units per second above which a shorter drag still turns the page.</summary>
    public const float FlickSpeed = 900;

    public LevelScrollViewController? Pages;
    public float PageWidth = 600;

    private int m_From;
    private float m_Start;
    private double m_StartTime;
    private bool m_Sideways;

    public void OnBeginDrag(PointerEventData e)
    {
        var moved = e.Position - e.PressPosition;
        m_Sideways = MathF.Abs(moved.X) >= MathF.Abs(moved.Y);
        if (Pages is null || !m_Sideways) return;
        m_From = Pages.Page;
        m_Start = CanvasX(e.PressPosition);
        m_StartTime = World.Clock.Time;
    }

    public void OnDrag(PointerEventData e)
    {
        if (Pages is null || !m_Sideways) return;
        // Dragging to the left brings the later pages in.
        Pages.Follow(m_From, -(CanvasX(e.Position) - m_Start) / PageWidth);
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (Pages is null || !m_Sideways) return;
        var carried = -(CanvasX(e.Position) - m_Start);
        var seconds = Math.Max(1e-3, World.Clock.Time - m_StartTime);
        var quick = MathF.Abs(carried) / seconds >= FlickSpeed;
        var turn = MathF.Abs(carried) >= TurnShare * PageWidth || quick ? Math.Sign(carried) : 0;
        Pages.ShowPage(m_From + turn, flash: false);
    }

    /// <summary>Screen pixels are turned into canvas units, so a swipe is as long whatever the window's size.</summary>
    private float CanvasX(System.Numerics.Vector2 screen) => screen.X / Math.Max(1e-3f, World.Screen.CanvasScale);
}
