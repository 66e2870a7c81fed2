using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 14: the boy's cat is hiding in the dustbin (its tail peeps out under the lid); tapping the
/// bin wins and shows the cat climbing out, dirty. The tree, the bush and the box are wrong.</summary>
public sealed class Level_014 : BaseLevel, ILevelTemplate
{
    public SceneObject? CorrectAnswer;

    public Level_014() => LevelId = LevelNu = 14;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    private static readonly System.Numerics.Vector2 BinAt = new(220, -250);
    private static readonly System.Numerics.Vector2 BoyAt = new(-250, -220);

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_014>(world, parent, out var root);
        LevelKit.Question(world, root, "His cat is missing. Where is it hiding?");
        LevelKit.Art(world, root, "Fence", Backyard.Fence, 0, -150);
        LevelKit.Art(world, root, "Grass", Scenery.Grass, 0, -390);
        LevelKit.Tappable(world, root, "LevelFail_Tree", Scenery.Tree, -170, 40, level.LevelFail);
        LevelKit.Art(world, root, "Boy", Backyard.SadBoy, BoyAt.X, BoyAt.Y, 0.85f);
        LevelKit.Tappable(world, root, "LevelFail_Bush", Scenery.Bush, -10, -320, level.LevelFail, 0.8f);
        LevelKit.Tappable(world, root, "LevelFail_Box", Backyard.CardboardBox, 60, -330, level.LevelFail, 0.8f);
        LevelKit.Tappable(world, root, "LevelWin", Backyard.Dustbin, BinAt.X, BinAt.Y, level.LevelWin);

        // The solution: the cat out of the bin, and the boy glad to see it.
        var found = UiKit.Element(world, root, "CorrectAnswer", 0, 0, 720, 1280);
        LevelKit.Art(world, found, "CatInBin", Backyard.CatInBin, BinAt.X, BinAt.Y + Backyard.CatInBinRise);
        LevelKit.Art(world, found, "GladBoy", Backyard.GladBoy, BoyAt.X, BoyAt.Y, 0.85f);
        level.CorrectAnswer = LevelKit.Hidden(found);
        return root;
    }
}
