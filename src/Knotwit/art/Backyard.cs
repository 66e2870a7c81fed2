using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A backyard: a plank fence, a cardboard box, a dustbin with a cat's tail peeping out under its lid,
/// the cat popping out of it dirty, and the boy who lost it.</summary>
public static class Backyard
{
    public const float BinWidth = 180;
    public const float BinHeight = 240;

    /// <summary>How far up <see cref="CatInBin"/> sits from the bin it is laid over (its box is taller, for the lid).</summary>
    public const float CatInBinRise = 50;

    /// <summary>The boy of the bedroom, looking for his cat.</summary>
    public static readonly Picture SadBoy = People.Picture("SadBoy", Cast.BoyLook with { Mood = Mood.Sad });

    /// <summary>The same boy, glad to see his cat (the same drawing, so it covers <see cref="SadBoy"/> exactly).</summary>
    public static readonly Picture GladBoy = People.Picture("GladBoy", Cast.BoyLook with { Mood = Mood.Happy });

    /// <summary>A wooden fence the width of the screen.</summary>
    public static readonly Picture Fence = Planks();

    /// <summary>A closed metal dustbin; the tip of an orange tail hangs out under the lid on the right.</summary>
    public static readonly Picture Dustbin = new PictureBuilder("Dustbin", BinWidth, BinHeight)
        .GroundShadow(0, -112, 160)
        .Tube(Palette.Fur, 12, V(58, 76), V(80, 70), V(88, 50), V(84, 34))
        .Disc(84, 32, 7, Palette.FurDark)
        .Bin()
        .Box(0, 80, 150, 22, 10, Palette.MetalDark)
        .Box(0, 98, 40, 14, 7, Palette.Metal)
        .Build();

    /// <summary>The cat bursting out of the bin with the lid on its head and rubbish on its fur; laid over
    /// <see cref="Dustbin"/>, <see cref="CatInBinRise"/> higher, it covers the closed lid.</summary>
    public static readonly Picture CatInBin = new PictureBuilder("CatInBin", BinWidth, BinHeight + 2 * CatInBinRise)
        .Include(CatInBinParts(), 0, -CatInBinRise)
        .Build();

    public static readonly Picture CardboardBox = new PictureBuilder("CardboardBox", 170, 140)
        .GroundShadow(0, -60, 150)
        .Box(0, -10, 150, 100, 6, Palette.Wood)
        .Shape(Palette.WoodDark, V(-75, 40), V(0, 40), V(-20, 62), V(-86, 58))
        .Shape(Palette.WoodDark, V(0, 40), V(75, 40), V(86, 58), V(20, 62))
        .Rect(0, 8, 34, 56, Palette.Sun.WithAlpha(160))
        .Build();

    private static PictureBuilder Bin(this PictureBuilder b) =>
        b.Shape(Palette.Metal, V(-66, 72), V(66, 72), V(54, -108), V(-54, -108))
            .Polyline(Palette.MetalDark, 4, V(-30, 58), V(-26, -94))
            .Polyline(Palette.MetalDark, 4, V(0, 58), V(0, -94))
            .Polyline(Palette.MetalDark, 4, V(30, 58), V(26, -94))
            .Spot(-44, -10, 10, 120, Palette.White.WithAlpha(120));

    private static Picture CatInBinParts() => new PictureBuilder("CatInBinParts", BinWidth, BinHeight)
        .Bin()
        .Shape(Palette.Fur, V(-46, 124), V(-40, 164), V(-12, 142))
        .Shape(Palette.Fur, V(46, 124), V(40, 164), V(12, 142))
        .Blob(0, 104, 116, 92, Palette.Fur)
        .Face(0, 100, Mood.Surprised, 0.8f)
        .Spot(-30, 130, 22, 14, Palette.WoodDark.WithAlpha(150))
        .Spot(28, 80, 18, 12, Palette.WoodDark.WithAlpha(150))
        .Disc(-58, 76, 18, Palette.Fur).Disc(58, 76, 18, Palette.Fur)
        .Spot(60, 80, 14, 10, Palette.WoodDark.WithAlpha(150))
        // A fish skeleton over one ear.
        .Ink(4, V(-66, 150), V(-18, 168))
        .Ink(3, V(-56, 144), V(-52, 164)).Ink(3, V(-44, 150), V(-40, 168)).Ink(3, V(-32, 154), V(-30, 172))
        .Shape(Palette.White, V(-18, 168), V(-4, 178), V(-4, 160))
        // The lid, knocked up and tilted.
        .Box(28, 196, 150, 22, 10, Palette.MetalDark, -14)
        .Box(32, 213, 40, 14, 7, Palette.Metal, -14)
        .Build();

    private static Picture Planks()
    {
        var b = new PictureBuilder("Fence", 720, 220);
        b.Rect(0, 40, 720, 16, Palette.WoodDark).Rect(0, -50, 720, 16, Palette.WoodDark);
        for (var x = -340f; x <= 340; x += 68)
        {
            b.Shape(Palette.Wood, V(x - 28, -100), V(x + 28, -100), V(x + 28, 86), V(x, 104), V(x - 28, 86));
        }
        return b.Build();
    }
}
