using System.Numerics;
using Knotwit.Engine;

namespace Knotwit.Art;

/// <summary>Small footprints across the lawn, left and right feet in turn, walking the way they go.</summary>
public static class Footprints
{
    /// <summary>A trail of <paramref name="steps"/> prints from <paramref name="from"/> to <paramref name="to"/>,
    /// in a box just big enough, centred between the two ends.</summary>
    public static Picture Trail(string name, Vector2 from, Vector2 to, int steps)
    {
        var centre = (from + to) / 2;
        var size = Vector2.Abs(to - from) + new Vector2(60, 60);
        var b = new PictureBuilder(name, size.X, size.Y);
        var along = Vector2.Normalize(to - from);
        var side = new Vector2(-along.Y, along.X) * 10;
        for (var i = 0; i < steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)(steps - 1)) - centre + (i % 2 == 0 ? side : -side);
            b.Ellipse(p.X, p.Y, 22, 12, Palette.LeafDark.WithAlpha(200));
            b.Ellipse(p.X + along.X * 16, p.Y + along.Y * 16, 10, 9, Palette.LeafDark.WithAlpha(200));
        }
        return b.Build();
    }
}
