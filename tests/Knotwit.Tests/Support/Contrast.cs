using Knotwit.Engine;

namespace Knotwit.Tests.Support;

/// <summary>Contrast between text and its background as accessibility guidelines measure it.</summary>
public static class Contrast
{
    public static double Ratio(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(byte v)
    {
        var s = v / 255.0;
        return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
    }

    /// <summary><paramref name="top"/> drawn over the opaque <paramref name="under"/>.</summary>
    public static Color Over(Color top, Color under)
    {
        var a = top.A / 255.0;
        byte Mix(byte t, byte u) => (byte)Math.Round(t * a + u * (1 - a));
        return new Color(Mix(top.R, under.R), Mix(top.G, under.G), Mix(top.B, under.B));
    }

    /// <summary>The colour under an object: the plain images of it and its parents (or pictures of one filled
    /// shape, such as a wheel's wedge), each over the next, as the buttons among them tint them, over
    /// <paramref name="background"/>. Null for text drawn into a picture of many shapes (a chalkboard, a phone):
    /// part of the art, whose colour there is the picture's business.</summary>
    public static Color? Behind(SceneObject o, Color background)
    {
        var layers = new List<Color>();
        for (var p = o; p is not null; p = p.Parent)
        {
            if (p.GetComponent<Image>() is not { Enabled: true } image) continue;
            Color? fill = image.Picture switch
            {
                null => image.Color,
                { Shapes: [{ Fill: { } only }] } => only.Tint(image.Color),
                _ => null,
            };
            if (fill is null && layers.Count == 0) return null;
            if (fill is { A: > 0 } f) layers.Add(f.Tint(p.GetComponent<Button>()?.CurrentTint ?? Color.White));
        }
        var under = background;
        for (var i = layers.Count - 1; i >= 0; i--) under = Over(layers[i], under);
        return under;
    }

    /// <summary>Drawn faded on purpose (a locked or hidden group).</summary>
    public static bool IsDimmed(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
        {
            if (p.GetComponent<CanvasGroup>() is { } g && g.Alpha < 1) return true;
        }
        return false;
    }
}
