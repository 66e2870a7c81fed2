using Knotwit.Engine;

namespace Knotwit.Art;

/// <summary>People met out of doors: the girl caught in the rain.</summary>
public static class Passersby
{
    public static readonly Look GirlLook = new()
    {
        Hair = Palette.HairDark,
        HairStyle = HairStyle.Long,
        Shirt = Palette.Berry,
        Dress = true,
        Mood = Mood.Sad,
    };

    public static readonly Picture WetGirl = People.Picture("WetGirl", GirlLook);
    public static readonly Picture DryGirl = People.Picture("DryGirl", GirlLook with { Mood = Mood.Happy, Pose = Pose.HandsUp });
}
