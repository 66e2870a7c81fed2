namespace Knotwit.Levels;

/// <summary>Level 26: "find the mistake" over a park where nothing is wrong. The answer is the word mistake of the
/// question; everything in the picture is a wrong answer.</summary>
public sealed partial class Level_026 : BaseLevel, ILevelTemplate
{
    public const string HintText = "Look the word mistake in the question";
    public const string WinText = "You searched on the photo for a mistake didn’t you?? haha";

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.QuestionLine(455, "Look at the picture.");
        var mistake = k.QuestionLine(405, "Find the ", "mistake")[1];

        k.Tappable("LevelFail_1", Scenery.Sun, 230, 170, level.LevelFail);
        k.Tappable("LevelFail_2", Scenery.Cloud, -30, 230, level.LevelFail, 0.8f);
        k.Art("Grass", Scenery.Grass, 0, -400);
        k.Tappable("LevelFail_3", Scenery.Tree, -190, -130, level.LevelFail);
        k.Tappable("LevelFail_4", Bird.Perched, -150, 120, level.LevelFail, 0.8f);
        k.Tappable("LevelFail_5", Scenery.Bush, -40, -310, level.LevelFail, 0.7f);
        k.Tappable("LevelFail_6", Cast.Man, 90, -185, level.LevelFail);
        k.Tappable("LevelFail_7", Cat.Sitting, 250, -255, level.LevelFail, 0.8f);

        var word = k.TapWord(mistake, nameof(LevelWin), level.LevelWin).Object;
        level.CorrectAnswer = Solution(k, word);
        return k.Root;
    }

    private const float RingTrim = 40;

    /// <summary>A warm ring round the word mistake.</summary>
    private static SceneObject Solution(LevelBuilder k, SceneObject word)
    {
        // The tap area is the kit's guess at the word, generous on the right for small letters: the ring hugs
        // the letters instead.
        var size = word.GetComponent<RectTransform>()!.Size;
        var at = word.LocalPosition;
        var ring = k.Panel("CorrectAnswer", at.X - 12, at.Y - 2, size.X - RingTrim, size.Y - 14, Color.Clear, 30);
        ring.Outline = Palette.Sun;
        ring.OutlineWidth = 6;
        return LevelKit.Hidden(ring.Object);
    }
}
