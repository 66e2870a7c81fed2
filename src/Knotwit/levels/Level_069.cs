using Knotwit.Art;
using Knotwit.Engine;

namespace Knotwit.Levels;

/// <summary>Level 69: a bowl of fruits and one tap to take them all. Each pictured fruit is only one of them and
/// fails; the word fruits of the question is all of them at once, and wins.</summary>
public sealed class Level_069 : BaseLevel, ILevelTemplate
{
    public SceneObject? CorrectAnswer;

    public Level_069() => LevelId = LevelNu = 69;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    private const float Scale = 1.55f;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_069>(world, parent, out var root);
        LevelKit.QuestionLine(world, root, 470, "You have just one tap.");
        var words = LevelKit.QuestionLine(world, root, 405, "Tap all the", "fruits", "at once!");
        var fruits = words[1];

        LevelKit.Art(world, root, "Table", Scenery.Floor, 0, -400);
        LevelKit.Tappable(world, root, "LevelFail_Pear", Fruits.Pear, -120, 100, level.LevelFail, Scale);
        LevelKit.Tappable(world, root, "LevelFail_Grapes", Fruits.Grapes, 130, 100, level.LevelFail, Scale);
        LevelKit.Tappable(world, root, "LevelFail_Apple", Food.Apple, -215, -40, level.LevelFail, Scale);
        LevelKit.Tappable(world, root, "LevelFail_Orange", Fruits.Orange, 215, -40, level.LevelFail, Scale);
        LevelKit.Tappable(world, root, "LevelFail_Banana", Fruits.Banana, 0, -10, level.LevelFail, Scale);
        LevelKit.Art(world, root, "Bowl", Fruits.Bowl, 0, -165, 1.45f);

        LevelKit.TapWord(world, root, fruits, "LevelWin", level.LevelWin);
        var at = LevelKit.WordCentre(fruits);
        level.CorrectAnswer = LevelKit.Solution(world, root, at.X, at.Y, 180);
        return root;
    }
}
