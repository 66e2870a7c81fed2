using System.Numerics;
using System.Runtime.CompilerServices;
using Knotwit.Engine;
using Image = Knotwit.Engine.Image;

namespace Knotwit.Desktop.Rendering;

/// <summary>
/// A fingerprint of what a frame's picture is made from: every draw command with the state of its source that
/// the renderer reads (text, picture, outline, a glow's pulse), the canvas's place, the camera colour and the
/// host's marks. Two frames with the same fingerprint look the same, so the second need not be drawn.
/// </summary>
public static class FrameSignature
{
    public static int Of(IReadOnlyList<DrawCommand> commands, CanvasRect canvas, int renderWidth, int renderHeight,
        Color background, ReadOnlySpan<Vector2> fingers, bool help)
    {
        var h = new HashCode();
        h.Add(canvas);
        h.Add(renderWidth);
        h.Add(renderHeight);
        h.Add(background);
        h.Add(help);
        h.Add(fingers.Length);
        foreach (var f in fingers) h.Add(f);
        h.Add(commands.Count);
        for (var i = 0; i < commands.Count; i++) Add(ref h, commands[i]);
        return h.ToHashCode();
    }

    /// <summary>The fingerprint of one command: equal for two commands that draw the same pixels.</summary>
    public static int Of(in DrawCommand c)
    {
        var h = new HashCode();
        Add(ref h, c);
        return h.ToHashCode();
    }

    private static void Add(ref HashCode h, in DrawCommand c)
    {
        h.Add(c.Kind);
        h.Add(RuntimeHelpers.GetHashCode(c.Source));
        h.Add(c.ToScreen);
        h.Add(c.Size);
        h.Add(c.Color);
        h.Add(c.HasClip);
        if (c.HasClip)
        {
            h.Add(c.ClipMin);
            h.Add(c.ClipMax);
        }
        switch (c.Source)
        {
            case Image img:
                h.Add(Identity(img.Picture));
                h.Add(img.PreserveAspect);
                h.Add(img.CornerRadius);
                h.Add(img.Outline);
                h.Add(img.OutlineWidth);
                if (img.Object.GetComponent<UiTransition>() is { IsPlaying: true } t) h.Add(t.Pulse);
                break;
            case TextLabel label:
                h.Add(label.Text);
                h.Add(label.FontSize);
                h.Add(label.Alignment);
                h.Add(label.Wrap);
                h.Add(label.Bold);
                h.Add(label.Display);
                break;
            case PictureRenderer pr:
                h.Add(Identity(pr.Picture));
                break;
        }
    }

    private static int Identity(object? o) => o is null ? 0 : RuntimeHelpers.GetHashCode(o);
}
