using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 26: "find the mistake" over a park where nothing is wrong. The answer is the word mistake of the
/// question; everything in the picture is a wrong answer.</summary>
public sealed class Level_026 : BaseLevel, ILevelTemplate
{
    public SceneObject? CorrectAnswer;

    public Level_026() => LevelId = LevelNu = 26;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_026>(world, parent, out var root);
        LevelKit.QuestionLine(world, root, 455, "Look at the picture.");
        var mistake = LevelKit.QuestionLine(world, root, 405, "Find the ", "mistake")[1];

        LevelKit.Tappable(world, root, "LevelFail_1", Scenery.Sun, 230, 170, level.LevelFail);
        LevelKit.Tappable(world, root, "LevelFail_2", Scenery.Cloud, -30, 230, level.LevelFail, 0.8f);
        LevelKit.Art(world, root, "Grass", Scenery.Grass, 0, -400);
        LevelKit.Tappable(world, root, "LevelFail_3", Scenery.Tree, -190, -130, level.LevelFail);
        LevelKit.Tappable(world, root, "LevelFail_4", Bird.Perched, -150, 120, level.LevelFail, 0.8f);
        LevelKit.Tappable(world, root, "LevelFail_5", Scenery.Bush, -40, -310, level.LevelFail, 0.7f);
        LevelKit.Tappable(world, root, "LevelFail_6", Cast.Man, 90, -185, level.LevelFail);
        LevelKit.Tappable(world, root, "LevelFail_7", Cat.Sitting, 250, -255, level.LevelFail, 0.8f);

        var word = LevelKit.TapWord(world, root, mistake, nameof(LevelWin), level.LevelWin).Object;
        level.CorrectAnswer = Solution(world, root, word);
        return root;
    }

    private const float RingTrim = 40;

    /// <summary>A warm ring round the word mistake.</summary>
    private static SceneObject Solution(World world, SceneObject root, SceneObject word)
    {
        // The tap area is the kit's guess at the word, generous on the right for small letters: the ring hugs
        // the letters instead.
        var size = word.GetComponent<RectTransform>()!.Size;
        var at = word.LocalPosition;
        var ring = UiKit.Panel(world, root, "CorrectAnswer", at.X - 12, at.Y - 2, size.X - RingTrim, size.Y - 14, Color.Clear, 30);
        ring.Outline = Palette.Sun;
        ring.OutlineWidth = 6;
        return LevelKit.Hidden(ring.Object);
    }
}
