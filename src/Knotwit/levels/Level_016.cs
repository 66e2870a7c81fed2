namespace Knotwit.Levels;

/// <summary>Level 16: the hen's egg has rolled out of her nest into the grass among pebbles and a ball; tapping the
/// egg wins, tapping the hen, the nest, a pebble or the ball is wrong.</summary>
public sealed partial class Level_016 : BaseLevel, ILevelTemplate
{
    public const string HintText = "Egg";
    public const string WinText = "Yes it is";

    private static readonly System.Numerics.Vector2 EggAt = new(230, -430);

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("The hen laid an egg. Which one is it?");
        k.Art("Sun", Scenery.Sun, -40, 290);
        k.Art("Cloud", Scenery.Cloud, -240, 190);
        k.Art("Tree", Scenery.TreeBehind, 200, 40);
        k.Art("Fence", Backyard.Fence, 0, -170);
        k.Panel("Ground", 0, -380, 720, 240, Palette.Leaf);
        k.Art("Grass", Scenery.Grass, 0, -300);
        k.Tappable("LevelFail_Hen", Farm.Hen, -210, -250, level.LevelFail, 1.2f);
        k.Tappable("LevelFail_Nest", Farm.Nest, -30, -380, level.LevelFail);
        k.Tappable("LevelFail_Pebble_1", Farm.PebbleGrey, 90, -440, level.LevelFail);
        k.Tappable("LevelFail_Pebble_2", Farm.PebblePale, 100, -320, level.LevelFail);
        k.Tappable("LevelFail_Pebble_3", Farm.PebbleSmall, -250, -440, level.LevelFail);
        k.Tappable("LevelFail_Ball", Farm.Ball, 290, -330, level.LevelFail);
        k.Art("EggPicture", Farm.Egg, EggAt.X, EggAt.Y);
        k.TapArea("LevelWin", EggAt.X, EggAt.Y, 76, 90, level.LevelWin);

        level.CorrectAnswer = k.Solution(EggAt.X, EggAt.Y, 140);
        return k.Root;
    }
}
