using Knotwit.Art;
using Knotwit.Engine;

namespace Knotwit.Levels;

/// <summary>Level 41: what has hands but can’t clap? The clock. The template binds the clock to
/// <see cref="LevelWin"/> and the man, the glove and the cat to <see cref="LevelFail"/>.</summary>
public sealed class Level_041 : BaseLevel, ILevelTemplate
{
    public SceneObject? CorrectAnswer;

    public Level_041() => LevelId = LevelNu = 41;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_041>(world, parent, out var root);
        LevelKit.Question(world, root, "What has hands but can’t clap?");
        LevelKit.Art(world, root, "Floor", Scenery.Floor, 0, -410);
        LevelKit.Art(world, root, "WallPicture", LivingRoom.WallPicture, -170, 200, 0.9f);
        LevelKit.Art(world, root, "Shelf", Things.Shelf, 150, -40);
        LevelKit.Tappable(world, root, "Clock", Clock.Wall, 130, 220, level.LevelWin);
        LevelKit.Tappable(world, root, "Man", Cast.Man, -170, -195, level.LevelFail);
        LevelKit.Tappable(world, root, "Glove", Glove.Woollen, 150, 28, level.LevelFail, 0.7f);
        LevelKit.Tappable(world, root, "Cat", Cat.Sitting, 160, -270, level.LevelFail, 0.9f);
        level.CorrectAnswer = LevelKit.Solution(world, root, 130, 220, 270);
        return root;
    }
}
