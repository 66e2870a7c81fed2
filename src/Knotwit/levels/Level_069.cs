namespace Knotwit.Levels;

/// <summary>Level 69: a bowl of fruits and one tap to take them all. Each pictured fruit is only one of them and
/// fails; the word fruits of the question is all of them at once, and wins.</summary>
public sealed partial class Level_069 : BaseLevel, ILevelTemplate
{
    public const string HintText = "Tap on the word fruits in the question";
    public const string WinText = "Good thinking";

    private const float Scale = 1.55f;

    private const string Line = "Tap all the fruits at once!";
    private const string Word = "fruits";

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.QuestionLine(470, "You have just one tap.");
        // One label, so the word to tap sits in the line with the font's own spaces: a word set apart would
        // give the answer away.
        k.QuestionLine(405, Line);

        k.Art("Table", Scenery.Floor, 0, -400);
        k.Tappable("LevelFail_Pear", Fruits.Pear, -120, 100, level.LevelFail, Scale);
        k.Tappable("LevelFail_Grapes", Fruits.Grapes, 130, 100, level.LevelFail, Scale);
        k.Tappable("LevelFail_Apple", Food.Apple, -215, -40, level.LevelFail, Scale);
        k.Tappable("LevelFail_Orange", Fruits.Orange, 215, -40, level.LevelFail, Scale);
        k.Tappable("LevelFail_Banana", Fruits.Banana, 0, -10, level.LevelFail, Scale);
        k.Art("Bowl", Fruits.Bowl, 0, -165, 1.45f);

        var x = LevelKit.WordInLine(Line, Word);
        k.TapArea("LevelWin", x, 405, LevelKit.TapWidth(Word), 76, level.LevelWin);
        level.CorrectAnswer = k.Solution(x, 405, 180);
        return k.Root;
    }
}
