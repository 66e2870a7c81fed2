using Knotwit.Art;
using Knotwit.Engine;

namespace Knotwit.Levels;

/// <summary>Level 24: a garden with a letter B cut into the tree's bark. The B wins; the bee (a "bee", not a B),
/// the flowers and the rest of the picture are wrong.</summary>
public sealed class Level_024 : BaseLevel, ILevelTemplate
{
    public SceneObject? CorrectAnswer;

    public Level_024() => LevelId = LevelNu = 24;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    private const float TreeScale = 1.3f;
    private const float TreeX = -130, TreeY = -100;
    /// <summary>The B on the trunk, in the level's units.</summary>
    private const float LetterX = TreeX + 2, LetterY = TreeY - 152 * TreeScale;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_024>(world, parent, out var root);
        LevelKit.QuestionLine(world, root, 455, "Look closely.");
        LevelKit.QuestionLine(world, root, 405, "Can you find the letter B?");
        LevelKit.Tappable(world, root, "LevelFail_1", Scenery.Sun, 250, 170, level.LevelFail);
        LevelKit.Art(world, root, "Cloud", Scenery.Cloud, 40, 280, 0.8f);
        LevelKit.Art(world, root, "Grass", Scenery.Grass, 0, -400);
        LevelKit.Tappable(world, root, "LevelFail_2", Scenery.Tree, TreeX, TreeY, level.LevelFail, TreeScale);
        LevelKit.Art(world, root, "CarvedB", Garden.CarvedB, LetterX, LetterY);
        LevelKit.TapArea(world, root, "LevelWin", LetterX, LetterY, 90, 100, level.LevelWin);

        LevelKit.Tappable(world, root, "LevelFail_3", Scenery.Bush, 275, -320, level.LevelFail, 0.8f);
        LevelKit.Tappable(world, root, "LevelFail_4", Garden.Daisy, 50, -300, level.LevelFail);
        LevelKit.Tappable(world, root, "LevelFail_5", Garden.Tulip, 130, -290, level.LevelFail);
        LevelKit.Tappable(world, root, "LevelFail_6", Garden.Daisy, 200, -305, level.LevelFail, 0.9f);
        LevelKit.Tappable(world, root, "LevelFail_7", Garden.Bee, 170, -60, level.LevelFail);

        level.CorrectAnswer = LevelKit.Solution(world, root, LetterX, LetterY, 170);
        return root;
    }
}
