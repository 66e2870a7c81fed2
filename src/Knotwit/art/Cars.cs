/*
 * Builds two race cars, a track, a finish line and a flag, each held in a static field. The cars
 * share one method that takes a body colour and a second colour for the rear; the others use loops
 * to lay out their repeating blocks. The finish line is as tall as the asphalt, 330, so the two
 * heights must change together.
 */
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>Racing cars seen from the side, facing right, and the race track they run on.</summary>
public static class Cars
{
    public const float Width = 170;
    public const float Height = 90;

    public static readonly Picture Red = RaceCar("RedCar", Palette.Coral, Palette.CoralDark);
    public static readonly Picture Blue = RaceCar("BlueCar", Palette.Sky, Palette.SkyDark);

    private static Picture RaceCar(string name, Color body, Color dark)
    {
        // The long body box comes after the cabin and windows, so its top edge at y = 9 covers
        // their lower edges at 6 and 8.
        return new PictureBuilder(name, Width, Height)
            .GroundShadow(0, -40, 160)
            .Shape(body, V(-30, 6), V(-14, 36), V(26, 36), V(44, 6))
            .Polygon(Palette.Glass, null, V(-20, 8), V(-8, 30), V(8, 30), V(8, 8))
            .Polygon(Palette.Glass, null, V(14, 8), V(14, 30), V(22, 30), V(36, 8))
            .Box(0, -8, 160, 34, 14, body)
            .Box(-74, 8, 14, 30, 5, dark)
            .Disc(76, -6, 5, Palette.Sun)
            .Disc(-14, -4, 12, Palette.White)
            .Disc(-46, -26, 17, Palette.HairDark).Disc(48, -26, 17, Palette.HairDark)
            .Circle(-46, -26, 6, Palette.Metal).Circle(48, -26, 6, Palette.Metal)
            .Build();
    }

    public const float TrackWidth = 720;
    public const float TrackHeight = 370;

    /// <summary>Two lanes of asphalt between kerbs, a white dashed line between them and a start line on the left.</summary>
    public static readonly Picture Track = BuildTrack();

    private static Picture BuildTrack()
    {
        var b = new PictureBuilder("Track", TrackWidth, TrackHeight)
            .Rect(0, 0, TrackWidth, 330, Palette.GreyDark)
            .Rect(0, 171, TrackWidth, 14, Palette.White).Rect(0, -171, TrackWidth, 14, Palette.White);
        // Blocks 40 wide every 80 leave equal stretches of white kerb, and the 40 shift on the
        // lower kerb staggers its colours against the upper one.
        for (var x = -340f; x < 360; x += 80) b.Rect(x, 171, 40, 14, Palette.Coral).Rect(x + 40, -171, 40, 14, Palette.Coral);
        // Dashes 38 long every 70 leave gaps of 32 along the line between the lanes.
        for (var x = -330f; x < 360; x += 70) b.Rect(x, 0, 38, 8, Palette.White.WithAlpha(200));
        return b.Rect(-330, 0, 8, 330, Palette.White.WithAlpha(160)).Build();
    }

    public const float FinishWidth = 40;

    /// <summary>The chequered finish line across both lanes.</summary>
    public static readonly Picture Finish = BuildFinish();

    private static Picture BuildFinish()
    {
        var b = new PictureBuilder("Finish", FinishWidth, 330);
        for (var row = 0; row < 17; row++)
        {
            // The first centre lies half a square below the top edge, at 155, and each row is 20
            // lower.
            var y = 165 - 10 - row * 20f;
            // Swapping the two colours on odd rows makes squares differ from their neighbours both
            // across and down.
            b.Rect(-10, y, 20, 20, row % 2 == 0 ? Palette.Line : Palette.White);
            b.Rect(10, y, 20, 20, row % 2 == 0 ? Palette.White : Palette.Line);
        }
        return b.Build();
    }

    /// <summary>A chequered flag on a pole, for beside the finish.</summary>
    public static readonly Picture Flag = BuildFlag();

    private static Picture BuildFlag()
    {
        var b = new PictureBuilder("Flag", 90, 120)
            .Tube(Palette.Metal, 6, V(-30, -56), V(-30, 54))
            .Box(8, 30, 72, 48, 6, Palette.White);
        for (var row = 0; row < 3; row++)
        {
            // Only the dark squares are drawn and the white box shows between them: columns 0 and
            // 2 on even rows, 1 and 3 on the odd one.
            for (var col = (row % 2); col < 4; col += 2) b.Rect(-19 + col * 17, 44 - row * 14, 17, 14, Palette.Line);
        }
        return b.Build();
    }
}
