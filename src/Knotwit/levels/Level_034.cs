namespace Knotwit.Levels;

/// <summary>Level 34: four trees; only the coconut tree gives milk. The template binds it to
/// <see cref="LevelWin"/> and the other trees to <see cref="LevelFail"/>.</summary>
public sealed partial class Level_034 : BaseLevel, ILevelTemplate
{
    public const string HintText = "Coconut tree.";
    public const string WinText = "Clever thinking";

    private const float TreeY = -172;
    private const float TreeScale = 0.85f;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("Which tree gives us milk?");
        k.Art("Sun", Scenery.Sun, -220, 200);
        k.Art("Cloud", Scenery.Cloud, 190, 240, 0.8f);
        k.Art("Grass", Scenery.Grass, 0, -390);
        k.Tappable("LevelFail_1", Orchard.AppleTree, -255, TreeY, level.LevelFail, TreeScale);
        k.Tappable("LevelFail_2", Orchard.PineTree, -85, TreeY, level.LevelFail, TreeScale);
        k.Tappable("LevelWin", Orchard.CoconutTree, 85, TreeY, level.LevelWin, TreeScale);
        k.Tappable("LevelFail_3", Orchard.OrangeTree, 255, TreeY, level.LevelFail, TreeScale);
        level.CorrectAnswer = k.Solution(85, TreeY + 100, 300);
        return k.Root;
    }
}
