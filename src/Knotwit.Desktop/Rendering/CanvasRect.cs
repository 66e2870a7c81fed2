using System.Numerics;
using Knotwit.Engine;

namespace Knotwit.Desktop.Rendering;

/// <summary>Where the 720 × 1280 canvas sits in the window: render pixels from the window's top-left corner.</summary>
public readonly record struct CanvasRect(int X, int Y, int Width, int Height)
{
    /// <summary>The largest rectangle of the canvas's proportions that fits, centred (bars on the other axis).</summary>
    public static CanvasRect Fit(int renderWidth, int renderHeight)
    {
        if (renderWidth <= 0 || renderHeight <= 0) return new CanvasRect(0, 0, 0, 0);
        const float aspect = ScreenInfo.ReferenceWidth / ScreenInfo.ReferenceHeight;
        int w, h;
        if (renderWidth >= renderHeight * aspect)
        {
            h = renderHeight;
            w = Math.Min(renderWidth, (int)MathF.Round(h * aspect));
        }
        else
        {
            w = renderWidth;
            h = Math.Min(renderHeight, (int)MathF.Round(w / aspect));
        }
        return new CanvasRect((renderWidth - w) / 2, (renderHeight - h) / 2, w, h);
    }

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public ScreenInfo Screen => new(Width, Height);

    /// <summary>Maps engine screen pixels (origin bottom-left of the canvas, y up) to render pixels (origin top-left, y down).</summary>
    public Matrix3x2 EngineToRender => new(1, 0, 0, -1, X, Y + Height);

    public Vector2 ToRender(Vector2 engine) => new(X + engine.X, Y + Height - engine.Y);

    /// <summary>Render pixels (window, y down) to engine screen pixels of the canvas (y up).</summary>
    public Vector2 ToEngine(Vector2 render) => new(render.X - X, Y + Height - render.Y);

    public bool Contains(Vector2 render) => render.X >= X && render.X < X + Width && render.Y >= Y && render.Y < Y + Height;
}
