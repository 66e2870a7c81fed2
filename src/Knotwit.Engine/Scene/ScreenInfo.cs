namespace Knotwit.Engine;

/// <summary>Pixel size of the area the canvas is drawn into (the letterboxed canvas, not the whole window).</summary>
public readonly record struct ScreenInfo(int Width, int Height)
{
    public const float ReferenceWidth = 720;
    public const float ReferenceHeight = 1280;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float CanvasScale => Height / ReferenceHeight;
}
