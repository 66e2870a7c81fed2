namespace Knotwit.Levels;

/// <summary>Level 28: which one is the biggest? The elephant, the house and the tree look it; the small sun in
/// the sky is. The template binds the sun to <see cref="LevelWin"/> and the others to <see cref="LevelFail"/>.</summary>
public sealed partial class Level_028 : BaseLevel, ILevelTemplate
{
    public const string HintText = "That’s the sun.Just click on it";
    public const string WinText = "Of course it’s the sun";

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("Which one is the biggest?");
        k.Art("Cloud", Scenery.Cloud, -150, 200, 0.8f);
        k.Art("Grass", Scenery.Grass, 0, -400);
        k.Tappable("Sun", Scenery.Sun, 90, 250, level.LevelWin, 0.9f);

        k.Tappable("Tree", Scenery.Tree, -220, -198, level.LevelFail, 0.75f);
        k.Tappable("House", House.Cottage, 10, -246, level.LevelFail, 0.9f);
        k.Tappable("Elephant", WholeElephant, 220, -262, level.LevelFail, 0.72f);

        level.CorrectAnswer = k.Solution(90, 250, 190);
        return k.Root;
    }

    /// <summary>The elephant with its trunk on (other levels take it off).</summary>
    private static readonly Picture WholeElephant = new PictureBuilder("WholeElephant", Elephant.Width, Elephant.Height)
        .Include(Elephant.Body)
        .Include(Elephant.Trunk, Elephant.TrunkOffset.X, Elephant.TrunkOffset.Y)
        .Build();
}
