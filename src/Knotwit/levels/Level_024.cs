namespace Knotwit.Levels;

/// <summary>Level 24: a garden with a letter B cut into the tree's bark. The B wins; the bee (a "bee", not a B),
/// the flowers and the rest of the picture are wrong.</summary>
public sealed partial class Level_024 : BaseLevel, ILevelTemplate
{
    public const string HintText = "Look closely There’s a B";
    public const string WinText = "You have a good focus";

    private const float TreeScale = 1.3f;
    private const float TreeX = -130, TreeY = -100;
    /// <summary>The B on the trunk, in the level's units.</summary>
    private const float LetterX = TreeX + 2, LetterY = TreeY - 152 * TreeScale;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.QuestionLine(455, "Look closely.");
        k.QuestionLine(405, "Can you find the letter B?");
        k.Tappable("LevelFail_1", Scenery.Sun, 250, 170, level.LevelFail);
        k.Art("Cloud", Scenery.Cloud, 40, 280, 0.8f);
        k.Art("Grass", Scenery.Grass, 0, -400);
        k.Tappable("LevelFail_2", Scenery.Tree, TreeX, TreeY, level.LevelFail, TreeScale);
        k.Art("CarvedB", Garden.CarvedB, LetterX, LetterY);
        k.TapArea("LevelWin", LetterX, LetterY, 90, 100, level.LevelWin);

        k.Tappable("LevelFail_3", Scenery.Bush, 275, -320, level.LevelFail, 0.8f);
        k.Tappable("LevelFail_4", Garden.Daisy, 50, -300, level.LevelFail);
        k.Tappable("LevelFail_5", Garden.Tulip, 130, -290, level.LevelFail);
        k.Tappable("LevelFail_6", Garden.Daisy, 200, -305, level.LevelFail, 0.9f);
        k.Tappable("LevelFail_7", Garden.Bee, 170, -60, level.LevelFail);

        level.CorrectAnswer = k.Solution(LetterX, LetterY, 170);
        return k.Root;
    }
}
