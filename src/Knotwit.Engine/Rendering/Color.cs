/*
 * Holds an immutable RGBA colour; parsing, fading, blending and tinting each return a value with
 * channels brought back to bytes.
 */
namespace Knotwit.Engine;

/// <summary>An RGBA colour with bytes 0–255.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Hex(string hex)
    {
        // The leading # is optional. Six digits leave alpha at 255, and any other length than six
        // or eight throws.
        var h = hex.TrimStart('#');
        byte P(int i) => Convert.ToByte(h.Substring(i, 2), 16);
        return h.Length switch
        {
            6 => new Color(P(0), P(2), P(4)),
            8 => new Color(P(0), P(2), P(4), P(6)),
            _ => throw new FormatException($"'{hex}' is not a colour."),
        };
    }

    public Color WithAlpha(byte a) => this with { A = a };

    /// <summary>
    /// The clamp stops a factor above 1 from overflowing the byte: 200 × 1.5 gives 255, not a
    /// wrapped 300.
    /// </summary>
    public Color MultiplyAlpha(float factor) => this with { A = (byte)Math.Clamp(MathF.Round(A * factor), 0, 255) };

    public Color Lerp(Color to, float t)
    {
        t = Math.Clamp(t, 0, 1);
        // The difference is taken as an int, so it can be negative when a channel falls.
        byte L(byte a, byte b) => (byte)MathF.Round(a + (b - a) * t);
        return new Color(L(R, to.R), L(G, to.G), L(B, to.B), L(A, to.A));
    }

    /// <summary>Component-wise multiply (a tint).</summary>
    public Color Tint(Color by) => by == White
        ? this
        : new((byte)(R * by.R / 255), (byte)(G * by.G / 255), (byte)(B * by.B / 255), (byte)(A * by.A / 255));
}
