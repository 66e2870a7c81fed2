/*
 * Draws a house shell with four empty openings and, as separate pictures, the rooms sized to fit
 * them, plus a toadstool. One list of centres places the openings, and the same list tells a
 * caller where to lay the rooms. Each room starts from a shared base of wall and floor, then adds
 * its furniture from back to front.
 */
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A two-storey house with its front taken off, so its four rooms show (each its own picture, laid in
/// the shell's openings), and a toadstool for the garden in front of it.</summary>
public static class HouseRooms
{
    /// <summary>
    /// Shared by the rooms and the shell's openings, so both change size together; the centres and
    /// the furniture are fixed numbers and would not follow.
    /// </summary>
    public const float RoomSize = 200;
    public const float ShellWidth = 480, ShellHeight = 640;

    /// <summary>The centres of the four openings in the shell, lower floor first, left to right.</summary>
    public static readonly System.Numerics.Vector2[] RoomCentres = [V(-108, -200), V(108, -200), V(-108, 26), V(108, 26)];

    /// <summary>
    /// RoomX and RoomY read RoomCentres while this field is being set, so that array must stay
    /// above it. Each opening is 8 larger than a room, which leaves a dark rim of 4 on each side.
    /// Across, the openings span -212 to -4 and 4 to 212, with 8 of wall between them.
    /// </summary>
    public static readonly Picture Shell = new PictureBuilder("HouseShell", ShellWidth, ShellHeight)
        .GroundShadow(0, -318, 470)
        .Box(150, 250, 50, 90, 6, Palette.CoralDark)
        .Shape(Palette.Coral, V(-246, 150), V(246, 150), V(0, 300))
        .Box(0, -87, 464, 470, 14, Palette.Sun)
        .RoundRect(RoomX(0), RoomY(0), RoomSize + 8, RoomSize + 8, 6, Palette.SunDark)
        .RoundRect(RoomX(1), RoomY(1), RoomSize + 8, RoomSize + 8, 6, Palette.SunDark)
        .RoundRect(RoomX(2), RoomY(2), RoomSize + 8, RoomSize + 8, 6, Palette.SunDark)
        .RoundRect(RoomX(3), RoomY(3), RoomSize + 8, RoomSize + 8, 6, Palette.SunDark)
        .Build();

    /// <summary>
    /// The two wooden bed ends come after the bedding so that they cover its ends, which lie at -97
    /// and 53.
    /// </summary>
    public static readonly Picture Bedroom = Room("Bedroom", Palette.Sky.WithAlpha(120))
        .Box(-22, -44, 150, 40, 10, Palette.White)
        .Box(-72, -34, 44, 26, 10, Palette.Pale)
        .Box(12, -42, 90, 44, 12, Palette.Coral)
        .Box(-100, -36, 14, 96, 6, Palette.WoodDark)
        .Box(56, -58, 14, 56, 6, Palette.WoodDark)
        .Box(60, 44, 60, 56, 8, Palette.White)
        .Rect(60, 44, 6, 50, Palette.White, Palette.Line, 0, 2)
        .Build();

    /// <summary>
    /// The pot's foot is at 22 - 13 = 9, just above the cooker's top edge at 8.
    /// </summary>
    public static readonly Picture Kitchen = Room("Kitchen", Palette.Leaf.WithAlpha(90))
        .Box(-36, -40, 100, 96, 8, Palette.White)
        .Box(-36, -58, 70, 40, 6, Palette.Grey)
        .Disc(-58, 4, 10, Palette.GreyDark).Disc(-14, 4, 10, Palette.GreyDark)
        .Box(-14, 22, 50, 26, 6, Palette.CoralDark)
        .Box(-14, 40, 64, 8, 3, Palette.Line)
        .Box(58, -40, 56, 96, 8, Palette.Wood)
        .Box(50, 56, 70, 40, 8, Palette.Wood)
        .Build();

    /// <summary>
    /// The foam is drawn after the tub because it straddles the rim at -46 + 28 = -18.
    /// </summary>
    public static readonly Picture Bathroom = Room("Bathroom", Palette.Water.WithAlpha(150))
        .Box(-6, -46, 160, 56, 24, Palette.White)
        .Blob(-34, -16, 30, 22, Palette.White).Blob(-8, -12, 34, 26, Palette.White).Blob(20, -16, 28, 20, Palette.White)
        .Tube(Palette.Metal, 8, V(68, -20), V(68, 20), V(50, 20))
        .Box(-50, -80, 12, 14, 4, Palette.MetalDark).Box(40, -80, 12, 14, 4, Palette.MetalDark)
        .Box(-50, 50, 50, 62, 20, Palette.Glass)
        .Build();

    public static readonly Picture LivingRoom = Room("LivingRoom", Palette.Pink.WithAlpha(110))
        .Box(-10, -34, 150, 50, 16, Palette.TealDark)
        .Box(-10, -56, 164, 28, 10, Palette.Teal)
        .Box(-86, -46, 20, 48, 8, Palette.Teal).Box(66, -46, 20, 48, 8, Palette.Teal)
        .Box(-10, 48, 80, 60, 6, Palette.WoodDark)
        .RoundRect(-10, 48, 62, 42, 3, Palette.Sky)
        .Disc(-2, 52, 8, Palette.Sun)
        .Build();

    /// <summary>A red toadstool with white spots on a tuft of grass.</summary>
    public static readonly Picture Mushroom = new PictureBuilder("Mushroom", 160, 170)
        .GroundShadow(0, -74, 130)
        .Shape(Palette.Leaf, V(-60, -80), V(-40, -50), V(-20, -80))
        .Shape(Palette.Leaf, V(30, -80), V(52, -46), V(70, -80))
        .Box(0, -36, 56, 84, 22, Palette.Pale)
        .Shape(Palette.Coral, Dome(0, 0, 78, 84))
        .Disc(-38, 30, 12, Palette.White).Disc(12, 50, 15, Palette.White).Disc(46, 18, 9, Palette.White).Disc(-4, 16, 7, Palette.White)
        .Build();

    /// <summary>The upper half of an ellipse, flat side down, as a convex outline.</summary>
    private static System.Numerics.Vector2[] Dome(float x, float y, float rx, float ry)
    {
        // Sixteen steps need 17 points, since both ends of the arc are included. For the
        // toadstool's cap they run from (78, 0) over (0, 84) at step 8 to (-78, 0), and closing
        // the outline gives the flat side.
        const int Steps = 16;
        var points = new System.Numerics.Vector2[Steps + 1];
        for (var i = 0; i <= Steps; i++)
        {
            var a = MathF.PI * i / Steps;
            points[i] = V(x + rx * MathF.Cos(a), y + ry * MathF.Sin(a));
        }
        return points;
    }

    private static float RoomX(int i) => RoomCentres[i].X;
    private static float RoomY(int i) => RoomCentres[i].Y;

    /// <summary>
    /// Returns the builder unfinished so each room can add furniture and then build. The wall
    /// colours are translucent, so the paper layer beneath keeps whatever is behind the room from
    /// showing through. The floor spans -100 to -76 and overlaps the wall's foot at -80, leaving no
    /// gap.
    /// </summary>
    private static PictureBuilder Room(string name, Color wall) => new PictureBuilder(name, RoomSize, RoomSize)
        .RoundRect(0, 0, RoomSize, RoomSize, 4, Palette.Paper)
        .RoundRect(0, 10, RoomSize, RoomSize - 20, 4, wall)
        .Rect(0, -RoomSize / 2 + 12, RoomSize, 24, Palette.Wood);
}
