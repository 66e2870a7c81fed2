using Knotwit.Art;
using Knotwit.Engine;

namespace Knotwit.Levels;

/// <summary>Level 28: which one is the biggest? The elephant, the house and the tree look it; the small sun in
/// the sky is. The template binds the sun to <see cref="LevelWin"/> and the others to <see cref="LevelFail"/>.</summary>
public sealed class Level_028 : BaseLevel, ILevelTemplate
{
    public SceneObject? CorrectAnswer;

    public Level_028() => LevelId = LevelNu = 28;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_028>(world, parent, out var root);
        LevelKit.Question(world, root, "Which one is the biggest?");
        LevelKit.Art(world, root, "Cloud", Scenery.Cloud, -150, 200, 0.8f);
        LevelKit.Art(world, root, "Grass", Scenery.Grass, 0, -400);
        LevelKit.Tappable(world, root, "Sun", Scenery.Sun, 90, 250, level.LevelWin, 0.9f);

        LevelKit.Tappable(world, root, "Tree", Scenery.Tree, -220, -198, level.LevelFail, 0.75f);
        LevelKit.Tappable(world, root, "House", House.Cottage, 10, -246, level.LevelFail, 0.9f);
        LevelKit.Tappable(world, root, "Elephant", WholeElephant, 220, -262, level.LevelFail, 0.72f);

        level.CorrectAnswer = LevelKit.Solution(world, root, 90, 250, 190);
        return root;
    }

    /// <summary>The elephant with its trunk on (other levels take it off).</summary>
    private static readonly Picture WholeElephant = new PictureBuilder("WholeElephant", Elephant.Width, Elephant.Height)
        .Include(Elephant.Body)
        .Include(Elephant.Trunk, Elephant.TrunkOffset.X, Elephant.TrunkOffset.Y)
        .Build();
}
