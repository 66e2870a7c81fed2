namespace Knotwit.Levels;

/// <summary>Level 19: four boys, one of whom got dressed in the dark: the third, whose shoes are of two pairs.
/// The template binds him to <see cref="LevelWin"/> and the other boys to <see cref="LevelFail"/>.</summary>
public sealed partial class Level_019 : BaseLevel, ILevelTemplate
{
    public const string HintText = "Look at the shoes of the third boy";
    public const string WinText = "Good job";

    private const float BoyScale = 0.95f;
    private const float BoyY = -140;
    private const float Pitch = 178;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("Which boy got dressed in the dark?");
        k.Art("Sun", Scenery.Sun, 270, 320);
        k.Art("Cloud", Scenery.Cloud, -230, 330, 0.8f);
        k.Panel("Ground", 0, -290, 720, 420, Palette.Leaf);
        k.Art("Grass", Scenery.Grass, 0, -110);
        k.Art("School", Schoolboys.School, 0, 80);

        Picture[] boys = [Schoolboys.First, Schoolboys.Second, Schoolboys.Third, Schoolboys.Fourth];
        for (var i = 0; i < boys.Length; i++)
        {
            Action answer = i == 2 ? level.LevelWin : level.LevelFail;
            k.Tappable("Boy_" + (i + 1), boys[i], (i - 1.5f) * Pitch, BoyY, answer, BoyScale);
        }

        var shoes = Schoolboys.Shoes * BoyScale;
        level.CorrectAnswer = k.Solution(0.5f * Pitch + shoes.X, BoyY + shoes.Y, 170);
        return k.Root;
    }
}
