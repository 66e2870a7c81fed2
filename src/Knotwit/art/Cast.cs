using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>The people of the levels, each described once as a <see cref="Look"/> and drawn in the moods and
/// poses their puzzles need. A new level adds its characters here (or reuses these).</summary>
public static class Cast
{
    // ---- the robber and the innocent man --------------------------------------------------

    public static readonly Look RobberLook = new()
    {
        Hair = Palette.HairDark,
        HairStyle = HairStyle.Cap,
        Shirt = Palette.HairDark,
        Stripes = true,
        Trousers = Palette.GreyDark,
        Mask = true,
        Mood = Mood.Sly,
        Pose = Pose.Hold,
    };

    public static readonly Picture Robber = People.Picture("Robber", RobberLook);
    public static readonly Picture PoorRobber = People.Picture("PoorRobber", RobberLook with { Mood = Mood.Sad, Pose = Pose.Stand });

    public static readonly Look InnocentLook = new()
    {
        Hair = Palette.Hair,
        Shirt = Palette.Sun,
        Trousers = Palette.WoodDark,
        Mood = Mood.Scared,
        Pose = Pose.HandsUp,
    };

    public static readonly Picture PoorMan = People.Picture("PoorMan", InnocentLook);

    /// <summary>The innocent man, happy, holding the magnet up in front of him.</summary>
    public static readonly Picture HappyMan = new PictureBuilder("HappyMan", People.Width, People.Height)
        .Person(InnocentLook with { Mood = Mood.Happy, Pose = Pose.Hold })
        .Include(Things.Magnet, People.HoldPoint.X, People.HoldPoint.Y + 30, 0.6f)
        .Build();

    /// <summary>Where the magnet's poles are in <see cref="HappyMan"/> (the knife flies there).</summary>
    public static readonly System.Numerics.Vector2 HappyManMagnet = new(0, People.HoldPoint.Y - 4);

    // ---- the vampire and the man ------------------------------------------------------------

    public static readonly Look VampireLook = new()
    {
        Skin = Palette.Pale,
        Hair = Palette.HairDark,
        HairStyle = HairStyle.Slick,
        Shirt = Palette.Berry,
        Trousers = Palette.HairDark,
        Mood = Mood.Calm,
    };

    /// <summary>The vampire as he passes for a man: only his pale skin gives him away.</summary>
    public static readonly Picture VampireMan = People.Picture("VampireMan", VampireLook);
    public static readonly Picture Vampire = People.Picture("Vampire", VampireLook with { Mood = Mood.Sly, Cape = true, Fangs = true, Pose = Pose.RaiseLeft });

    public static readonly Look ManLook = new() { Hair = Palette.Hair, Shirt = Palette.Teal, Trousers = Palette.SkyDark };

    public static readonly Picture Man = People.Picture("Man", ManLook);

    /// <summary>The man just after the pin: a wince and a drop of blood on the neck.</summary>
    public static readonly Picture ManHit = new PictureBuilder("ManHit", People.Width, People.Height)
        .Person(ManLook with { Mood = Mood.Hurt })
        .Blob(People.Neck.X + 10, People.Neck.Y - 2, 10, 14, Palette.Blood)
        .Build();

    // ---- the family --------------------------------------------------------------------------

    public static readonly Picture Mother = People.Picture("Mother", new Look
    {
        Hair = Palette.HairFair,
        HairStyle = HairStyle.Long,
        Shirt = Palette.Coral,
        Dress = true,
        Ring = true,
        Mood = Mood.Happy,
        Pose = Pose.RaiseLeft,
    });

    /// <summary>The husband: the only man with a ring, like his wife's.</summary>
    public static readonly Picture Husband = People.Picture("Husband", new Look
    {
        Hair = Palette.Hair,
        Shirt = Palette.Teal,
        Trousers = Palette.SkyDark,
        Ring = true,
        Pose = Pose.RaiseLeft,
    });

    public static readonly Picture ManWithCap = People.Picture("ManWithCap", new Look
    {
        Hair = Palette.CoralDark,
        HairStyle = HairStyle.Cap,
        Shirt = Palette.Sun,
        Trousers = Palette.WoodDark,
    });

    public static readonly Picture BaldMan = People.Picture("BaldMan", new Look
    {
        Skin = Palette.SkinDark,
        HairStyle = HairStyle.None,
        Shirt = Palette.Berry,
        Trousers = Palette.HairDark,
        Mood = Mood.Happy,
    });

    public static readonly Picture Son = People.Child("Son", new Look { Hair = Palette.HairFair, Shirt = Palette.Sky, Mood = Mood.Happy });
    public static readonly Picture Daughter = People.Child("Daughter", new Look
    {
        Hair = Palette.Hair,
        HairStyle = HairStyle.Bun,
        Shirt = Palette.Leaf,
        Dress = true,
        Mood = Mood.Happy,
    });

    // ---- the sleeping boy --------------------------------------------------------------------

    public static readonly Look BoyLook = new() { Hair = Palette.HairFair, Shirt = Palette.Sky };

    /// <summary>The boy asleep under his blanket; laid over <see cref="Scenery.Bed"/> in the same box.</summary>
    public static readonly Picture SleepingBoy = new PictureBuilder("SleepingBoy", 500, 230)
        .Disc(-150, 52, 44, Palette.Skin)
        .Blob(-150, 84, 94, 34, Palette.HairFair)
        .Face(-150, 48, Mood.Asleep, 0.95f)
        .Box(40, 16, 330, 66, 30, Palette.Teal)
        .Polyline(Palette.TealDark, 4, V(-60, 16), V(140, 16))
        .Build();

    /// <summary>The boy sitting up, soaked and wide awake, in a box twice the bed's height so his head fits;
    /// its bottom half lines up with <see cref="Scenery.Bed"/>, which is drawn over it so his legs are in the bed.</summary>
    public static readonly Picture WokenBoy = new PictureBuilder("WokenBoy", 500, 460)
        .Include(People.Picture("BoySitting", BoyLook with { Mood = Mood.Surprised, Pose = Pose.HandsUp }), -150, -30, 0.9f)
        .Blob(-206, 110, 14, 20, Palette.Water).Blob(-94, 118, 12, 18, Palette.Water).Blob(-214, 56, 10, 16, Palette.Water)
        .Blob(-150, 160, 12, 18, Palette.Water)
        .Build();
}
