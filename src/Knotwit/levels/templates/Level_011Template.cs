/*
 * Builds the scene for one level, in which a group of birds is caught by tapping and two pieces of
 * scenery are wrong answers. The wrong answers call LevelFail and the tap area around the birds
 * calls LevelWin on the same level object. That object also receives the bird group and the
 * solution marker, so it can use them during play.
 */
using System.Numerics;
using Knotwit.Art;
using Knotwit.Engine;

namespace Knotwit.Levels.Templates;

/// <summary>Level 11: birds hide in the tree until the phone is shaken; then they fly up and can be caught.
/// The tree and the bush are wrong answers.</summary>
public static class Level_011Template
{
    private static readonly Vector3 BirdsHidden = new(0, 20, 0);
    private static readonly Vector3 BirdsOut = new(0, 210, 0);

    [LevelTemplate(11)]
    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_011>(world, parent, out var root);
        LevelKit.Question(world, root, "Birds are hiding here. Catch them!");
        LevelKit.Art(world, root, "Sun", Scenery.Sun, 250, 300);
        LevelKit.Art(world, root, "Cloud", Scenery.Cloud, -200, 300, 0.8f);
        LevelKit.Art(world, root, "Grass", Scenery.Grass, 0, -400);
        LevelKit.Tappable(world, root, "LevelFail_1", Scenery.Tree, 0, -130, level.LevelFail);
        LevelKit.Tappable(world, root, "LevelFail_2", Scenery.Bush, 240, -300, level.LevelFail, 0.8f);

        var birds = LevelKit.TapArea(world, root, "Bird", BirdsHidden.X, BirdsHidden.Y, 420, 170, level.LevelWin).Object;
        LevelKit.Art(world, birds, "Bird_1", Bird.Flying, -130, -10);
        LevelKit.Art(world, birds, "Bird_2", Bird.Flying, 0, 30);
        LevelKit.Art(world, birds, "Bird_3", Bird.Flying, 130, -20);
        var flyOut = birds.AddComponent<Animator>();
        // The 0.6 is both the state's length and the divisor that turns t into progress, so change
        // them together. Progress 0 gives y 20 and progress 1 gives y 210. OutBack runs past 1
        // before settling, and Vector3.Lerp does not clamp, so the birds briefly rise above 210.
        flyOut.AddState(new AnimationState("FlyOut", 0.6f, (o, t) => o.LocalPosition = Vector3.Lerp(BirdsHidden, BirdsOut, Tween.Apply(Ease.OutBack, t / 0.6f))));
        flyOut.DefaultState = "FlyOut";
        level.Bird = LevelKit.Hidden(birds);

        level.CorrectAnswer = LevelKit.Solution(world, root, BirdsOut.X, BirdsOut.Y, 390);
        return root;
    }
}
