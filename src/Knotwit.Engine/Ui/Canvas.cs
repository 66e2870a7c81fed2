using System.Numerics;

namespace Knotwit.Engine;

/// <summary>The root of a UI tree. Positions below it are canvas units: 720 × 1280 for the whole view,
/// origin at the centre, y up. The canvas places itself over the main camera's view every frame.</summary>
[ExecutionOrder(-1000)]
public sealed class Canvas : Component, ILateUpdate
{
    public Vector2 ReferenceResolution { get; } = new(ScreenInfo.ReferenceWidth, ScreenInfo.ReferenceHeight);

    /// <summary>Root canvases draw (and take pointer hits) in ascending order; equal orders keep tree order.
    /// Overlays that must stay on top across scene loads use a high order.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Screen pixels per canvas unit; a drag of d pixels moves an element d / ScaleFactor units.</summary>
    public float ScaleFactor => World.Screen.CanvasScale;

    public override void Awake() => Place();

    public void LateUpdate() => Place();

    private void Place()
    {
        var view = Camera.Main(World);
        var unitsPerCanvasUnit = 2 * view.OrthographicSize / ReferenceResolution.Y;
        if (Object.Parent is not null) return;
        Object.LocalPosition = new Vector3(view.Center, 0);
        Object.LocalScale = new Vector3(unitsPerCanvasUnit, unitsPerCanvasUnit, 1);
    }

    /// <summary>Converts a screen point to this canvas's local units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var w = Camera.Main(World).ScreenToWorld(new Vector3(screen, 0));
        var l = Object.InverseTransformPoint(w);
        return new Vector2(l.X, l.Y);
    }

    /// <summary>Converts a canvas point to screen pixels.</summary>
    public Vector2 CanvasToScreen(Vector2 canvas)
    {
        var w = Object.TransformPoint(new Vector3(canvas, 0));
        var s = Camera.Main(World).WorldToScreen(w);
        return new Vector2(s.X, s.Y);
    }
}
