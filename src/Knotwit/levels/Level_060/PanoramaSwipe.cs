namespace Knotwit.Levels;

/// <summary>The picture of level 60, wider than the screen: a drag slides it sideways under the finger; let go
/// after a clear swipe to the right, it is the answer and the picture slides on to show its left end; any other
/// swipe, and a tap, is a wrong answer and the picture slides back.</summary>
public sealed class PanoramaSwipe : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    /// <summary>Canvas units to the right that make a swipe, and how much more sideways than up or down it must be.</summary>
    public const float SwipeDistance = 110;
    public const float Sideways = 1.5f;
    /// <summary>How far the picture slides to the right to show its left end, and how far the other way a drag may pull it.</summary>
    public const float Reveal = 360;
    public const float Overpull = 80;
    public const float SlideSpeed = 1600;

    public Level_060? Level;
    public SceneObject? Panorama;

    private Routine? m_Slide;

    public void OnBeginDrag(PointerEventData e)
    {
        if (m_Slide is { } r) StopRoutine(r);
        m_Slide = null;
    }

    public void OnDrag(PointerEventData e)
    {
        if (Panorama is null) return;
        var p = Panorama.LocalPosition;
        var x = Math.Clamp(p.X + e.Delta.X / World.Screen.CanvasScale, -Overpull, Reveal + Overpull);
        Panorama.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    public void OnEndDrag(PointerEventData e)
    {
        var move = (e.Position - e.PressPosition) / World.Screen.CanvasScale;
        var right = move.X >= SwipeDistance && move.X > Sideways * MathF.Abs(move.Y);
        SlideTo(right ? Reveal : 0);
        if (right) Level?.LevelWin();
        else Level?.LevelFail();
    }

    public void OnPointerClick(PointerEventData e) => Level?.LevelFail();

    private void SlideTo(float x)
    {
        if (Panorama is null) return;
        m_Slide = StartRoutine(Glide.Routine(this, Panorama, new Vector3(x, Panorama.LocalPosition.Y, 0), SlideSpeed));
    }
}
