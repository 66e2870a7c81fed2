namespace Knotwit.Levels;

/// <summary>Level 14: the boy's cat is hiding in the dustbin (its tail peeps out under the lid); tapping the
/// bin wins and shows the cat climbing out, dirty. The tree, the bush and the box are wrong.</summary>
public sealed partial class Level_014 : BaseLevel, ILevelTemplate
{
    public const string HintText = "Look inside the dustbin";
    public const string WinText = "Now I have to clean him up";

    private static readonly System.Numerics.Vector2 BinAt = new(220, -250);
    private static readonly System.Numerics.Vector2 BoyAt = new(-250, -220);

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("His cat is missing. Where is it hiding?");
        // The tree stands behind the fence, which hides its foot.
        k.Tappable("LevelFail_Tree", Scenery.TreeBehind, -170, 40, level.LevelFail);
        k.Art("Fence", Backyard.Fence, 0, -150);
        k.Art("Grass", Scenery.Grass, 0, -390);
        k.Art("Boy", Backyard.SadBoy, BoyAt.X, BoyAt.Y, 0.85f);
        k.Tappable("LevelFail_Bush", Scenery.Bush, -10, -320, level.LevelFail, 0.8f);
        k.Tappable("LevelFail_Box", Backyard.CardboardBox, 60, -330, level.LevelFail, 0.8f);
        k.Tappable("LevelWin", Backyard.Dustbin, BinAt.X, BinAt.Y, level.LevelWin);

        // The solution: the cat out of the bin, and the boy glad to see it.
        var found = k.Element("CorrectAnswer", 0, 0, 720, 1280);
        k.In(found).Art("CatInBin", Backyard.CatInBin, BinAt.X, BinAt.Y + Backyard.CatInBinRise);
        k.In(found).Art("GladBoy", Backyard.GladBoy, BoyAt.X, BoyAt.Y, 0.85f);
        level.CorrectAnswer = LevelKit.Hidden(found);
        return k.Root;
    }
}
