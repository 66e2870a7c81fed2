/*
 * Shows four boys in a row and ends on a single tap. Build makes them in a loop that gives
 * LevelWin to the third and LevelFail to the others, then puts the solution mark on the winner's
 * shoes, using the same spacing, height and scale as the loop.
 */
using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 19: four boys, one of whom got dressed in the dark: the third, whose shoes are of two pairs.
/// The template binds him to <see cref="LevelWin"/> and the other boys to <see cref="LevelFail"/>.</summary>
public sealed class Level_019 : BaseLevel, ILevelTemplate
{
    public SceneObject? CorrectAnswer;

    public Level_019() => LevelId = LevelNu = 19;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    private const float BoyScale = 0.95f;
    private const float BoyY = -140;
    private const float Pitch = 178;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_019>(world, parent, out var root);
        LevelKit.Question(world, root, "Which boy got dressed in the dark?");
        LevelKit.Art(world, root, "Sun", Scenery.Sun, 270, 320);
        LevelKit.Art(world, root, "Cloud", Scenery.Cloud, -230, 330, 0.8f);
        UiKit.Panel(world, root, "Ground", 0, -290, 720, 420, Palette.Leaf);
        LevelKit.Art(world, root, "Grass", Scenery.Grass, 0, -110);
        LevelKit.Art(world, root, "School", Schoolboys.School, 0, 80);

        // Order matters: the index sets both a boy's place from left to right and whether he is
        // the answer.
        Picture[] boys = [Schoolboys.First, Schoolboys.Second, Schoolboys.Third, Schoolboys.Fourth];
        for (var i = 0; i < boys.Length; i++)
        {
            Action answer = i == 2 ? level.LevelWin : level.LevelFail;
            // Subtracting 1.5 centres the row on x 0: the boys stand at -267, -89, 89 and 267.
            LevelKit.Tappable(world, root, "Boy_" + (i + 1), boys[i], (i - 1.5f) * Pitch, BoyY, answer, BoyScale);
        }

        // The shoes' offset is scaled like the boy, or the mark would miss them; 0.5 is the third
        // boy's 2 - 1.5, giving x 89 before the offset, so a different winner needs this changed
        // along with the test in the loop.
        var shoes = Schoolboys.Shoes * BoyScale;
        level.CorrectAnswer = LevelKit.Solution(world, root, 0.5f * Pitch + shoes.X, BoyY + shoes.Y, 170);
        return root;
    }
}
