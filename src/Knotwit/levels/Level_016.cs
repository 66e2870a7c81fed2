/*
 * Lays out a farm picture in which one tap decides the result: the egg's tap area calls LevelWin
 * and the hen, nest, pebbles and ball call LevelFail. Build places the egg's picture, its tap area
 * and the solution mark from the single point EggAt, so moving that point moves all three
 * together.
 */
using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 16: the hen's egg has rolled out of her nest into the grass among pebbles and a ball; tapping the
/// egg wins, tapping the hen, the nest, a pebble or the ball is wrong.</summary>
public sealed class Level_016 : BaseLevel, ILevelTemplate
{
    /// <summary>
    /// Filled at the end of Build and handed to StandardWin when the egg is tapped.
    /// </summary>
    public SceneObject? CorrectAnswer;

    public Level_016() => LevelId = LevelNu = 16;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    private static readonly System.Numerics.Vector2 EggAt = new(230, -430);

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_016>(world, parent, out var root);
        LevelKit.Question(world, root, "The hen laid an egg. Which one is it?");
        LevelKit.Art(world, root, "Sun", Scenery.Sun, -40, 290);
        LevelKit.Art(world, root, "Cloud", Scenery.Cloud, -240, 190);
        LevelKit.Art(world, root, "Tree", Scenery.Tree, 200, 40);
        LevelKit.Art(world, root, "Fence", Backyard.Fence, 0, -170);
        // Centred at y -380 and 240 high, the panel covers y -500 to -260; it comes after the
        // fence and before the grass because later pictures are drawn over earlier ones.
        UiKit.Panel(world, root, "Ground", 0, -380, 720, 240, Palette.Leaf);
        LevelKit.Art(world, root, "Grass", Scenery.Grass, 0, -300);
        LevelKit.Tappable(world, root, "LevelFail_Hen", Farm.Hen, -210, -250, level.LevelFail, 1.2f);
        LevelKit.Tappable(world, root, "LevelFail_Nest", Farm.Nest, -30, -380, level.LevelFail);
        LevelKit.Tappable(world, root, "LevelFail_Pebble_1", Farm.PebbleGrey, 90, -440, level.LevelFail);
        LevelKit.Tappable(world, root, "LevelFail_Pebble_2", Farm.PebblePale, 100, -320, level.LevelFail);
        LevelKit.Tappable(world, root, "LevelFail_Pebble_3", Farm.PebbleSmall, -250, -440, level.LevelFail);
        LevelKit.Tappable(world, root, "LevelFail_Ball", Farm.Ball, 290, -330, level.LevelFail);
        LevelKit.Art(world, root, "EggPicture", Farm.Egg, EggAt.X, EggAt.Y);
        // The egg's picture has no handler, so this 76 by 90 area at the same point takes the tap;
        // it is added last of the tappable things so that none of them lies over it.
        LevelKit.TapArea(world, root, "LevelWin", EggAt.X, EggAt.Y, 76, 90, level.LevelWin);

        level.CorrectAnswer = LevelKit.Solution(world, root, EggAt.X, EggAt.Y, 140);
        return root;
    }
}
