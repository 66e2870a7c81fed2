using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>The hungry kid at the table, the burger he is given and the snack bar with nothing left.</summary>
public static class Burger
{
    public static readonly Picture Bun = new PictureBuilder("Burger", 150, 110)
        .Blob(0, -34, 136, 30, Palette.Wood)
        .Box(0, -14, 140, 18, 9, Palette.WoodDark)
        .Shape(Palette.Sun, V(-66, -2), V(66, -2), V(50, -18), V(30, -4), V(0, -20), V(-30, -4), V(-50, -18))
        .Tube(Palette.Leaf, 10, V(-66, 6), V(-40, 0), V(-14, 8), V(14, 0), V(40, 8), V(66, 2))
        .Blob(0, 30, 140, 70, Palette.Wood)
        .Spot(-34, 42, 30, 14, Palette.White.WithAlpha(120))
        .Disc(-20, 40, 3, Palette.Paper).Disc(6, 48, 3, Palette.Paper).Disc(28, 38, 3, Palette.Paper).Disc(-4, 30, 3, Palette.Paper)
        .Build();

    public static readonly Look KidLook = new()
    {
        Hair = Palette.Hair,
        HairStyle = HairStyle.Short,
        Shirt = Palette.Teal,
        Trousers = Palette.SkyDark,
        Mood = Mood.Sad,
    };

    public static readonly Picture HungryKid = People.Child("HungryKid", KidLook);

    /// <summary>The kid with the burger in his hands, glad.</summary>
    public static readonly Picture FedKid = new PictureBuilder("FedKid", People.Width, People.Height)
        .Include(People.Child("FedKidBody", KidLook with { Mood = Mood.Happy, Pose = Pose.Hold }))
        .Include(Bun, 0, People.HoldPoint.Y * People.ChildScale - People.Height / 2 * (1 - People.ChildScale) + 16, 0.5f)
        .Build();

    public static readonly Picture Table = new PictureBuilder("Table", 260, 150)
        .Box(0, 56, 260, 24, 8, Palette.Wood)
        .Box(-100, -14, 18, 120, 6, Palette.WoodDark).Box(100, -14, 18, 120, 6, Palette.WoodDark)
        .Blob(0, 74, 130, 18, Palette.White)
        .Blob(0, 76, 90, 10, Palette.PaperDark)
        .Build();

    /// <summary>The snack bar's counter and its empty tray; the sign above it is a label of its own.</summary>
    public static readonly Picture Counter = new PictureBuilder("Counter", 300, 220)
        .Box(0, -40, 300, 140, 14, Palette.Coral)
        .Box(0, -40, 260, 24, 8, Palette.CoralDark)
        .Box(0, 36, 300, 20, 8, Palette.White)
        .Box(0, 56, 200, 16, 6, Palette.MetalDark)
        .Build();
}
