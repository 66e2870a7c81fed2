using System.Numerics;
using Knotwit.Engine;

namespace Knotwit.Desktop.Rendering;

/// <summary>
/// Draws a picture into RGBA pixels on the CPU, with no graphics context: for the window's icon, which the window
/// system wants as pixels before anything is drawn. Each shape's triangles are sampled 4×4 per pixel and the
/// shape laid over what is below once, so overlapping triangles of one outline do not darken its edges.
/// </summary>
public static class PictureRaster
{
    private const int Samples = 4;

    /// <summary>The picture fitted into a square of <paramref name="size"/> pixels, as straight (not
    /// premultiplied) RGBA rows from the top.</summary>
    public static byte[] Render(Picture picture, int size)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size);
        var scale = size / MathF.Max(picture.Size.X, picture.Size.Y);
        var mesh = new Mesh();
        var tessellator = new Tessellator();
        var rgba = new float[size * size * 4];
        var n = size * Samples;
        var mask = new bool[n * n];
        foreach (var shape in picture.Shapes)
        {
            mesh.Clear();
            tessellator.AddShape(mesh, shape, scale, Color.White);
            mesh.EndRun();
            foreach (var run in mesh.Runs)
            {
                Array.Clear(mask);
                var v = mesh.Vertices.Slice(run.Start, run.Count);
                for (var i = 0; i + 2 < v.Length; i += 3) Cover(mask, n, ToSamples(v[i], scale, size), ToSamples(v[i + 1], scale, size), ToSamples(v[i + 2], scale, size));
                Composite(rgba, mask, size, run.Color);
            }
        }
        var bytes = new byte[rgba.Length];
        for (var p = 0; p < size * size; p++)
        {
            var a = rgba[p * 4 + 3];
            for (var c = 0; c < 3; c++) bytes[p * 4 + c] = a > 0 ? (byte)Math.Clamp(MathF.Round(rgba[p * 4 + c] / a * 255), 0, 255) : (byte)0;
            bytes[p * 4 + 3] = (byte)Math.Clamp(MathF.Round(a * 255), 0, 255);
        }
        return bytes;
    }

    /// <summary>Picture units (centre origin, y up) to sample units (top-left origin, y down).</summary>
    private static Vector2 ToSamples(Vector2 p, float scale, int size) =>
        new((p.X * scale + size / 2f) * Samples, (size / 2f - p.Y * scale) * Samples);

    /// <summary>Marks the samples whose centres lie inside the triangle.</summary>
    private static void Cover(bool[] mask, int n, Vector2 a, Vector2 b, Vector2 c)
    {
        var area = Cross(b - a, c - a);
        if (MathF.Abs(area) < 1e-6f) return;
        var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        var x1 = Math.Min(n - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        var y1 = Math.Min(n - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        var sign = MathF.Sign(area);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                if (sign * Cross(b - a, p - a) >= 0 && sign * Cross(c - b, p - b) >= 0 && sign * Cross(a - c, p - c) >= 0) mask[y * n + x] = true;
            }
        }
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    /// <summary>Lays one colour over the pixels by the share of their samples marked (premultiplied "over").</summary>
    private static void Composite(float[] rgba, bool[] mask, int size, Color color)
    {
        var n = size * Samples;
        var alpha = color.A / 255f;
        for (var py = 0; py < size; py++)
        {
            for (var px = 0; px < size; px++)
            {
                var covered = 0;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        if (mask[(py * Samples + sy) * n + px * Samples + sx]) covered++;
                    }
                }
                if (covered == 0) continue;
                var a = alpha * covered / (Samples * Samples);
                var i = (py * size + px) * 4;
                rgba[i] = color.R / 255f * a + rgba[i] * (1 - a);
                rgba[i + 1] = color.G / 255f * a + rgba[i + 1] * (1 - a);
                rgba[i + 2] = color.B / 255f * a + rgba[i + 2] * (1 - a);
                rgba[i + 3] = a + rgba[i + 3] * (1 - a);
            }
        }
    }
}
