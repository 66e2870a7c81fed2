/*
 * Builds before and after versions of both men, the later ones hidden at the same spots, and hands
 * them to the level to swap. The knife's flight is an animation state whose callback moves the
 * knife directly; the level gets the animator in KAnimator.
 */
using System.Numerics;
using Knotwit.Art;
using Knotwit.Engine;

namespace Knotwit.Levels.Templates;

/// <summary>Level 7: a robber with a knife, his victim, and a magnet peeking out from behind a bush. Only the
/// victim catches a drop. The level's animator flies the knife onto the magnet ("Knife").</summary>
public static class Level_007Template
{
    private static readonly Vector3 KnifeInHand = new(-150, -243, 0);
    /// <summary>
    /// The 40 and -185 repeat the victim's position below, so the two must change together.
    /// </summary>
    private static readonly Vector3 KnifeOnMagnet = new(40 + Cast.HappyManMagnet.X, -185 + Cast.HappyManMagnet.Y, 0);

    [LevelTemplate(7)]
    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_007>(world, parent, out var root);
        LevelKit.Question(world, root, "Save the innocent man from the robber!");
        LevelKit.Art(world, root, "Grass", Scenery.Grass, 0, -400);
        level.Robber = LevelKit.Art(world, root, "Robber", Cast.Robber, -220, -185).Object;
        level.PoorRobber = LevelKit.Hidden(LevelKit.Art(world, root, "PoorRobber", Cast.PoorRobber, -220, -185).Object);
        level.Poorman1 = LevelKit.Target(world, root, "Poorman1", Cast.PoorMan, 40, -185).Object;
        level.Happyman2 = LevelKit.Hidden(LevelKit.Art(world, root, "Happyman2", Cast.HappyMan, 40, -185).Object);
        var knife = LevelKit.Art(world, root, "Knife", Things.Knife, KnifeInHand.X, KnifeInHand.Y).Object;

        level.Magnet = LevelKit.Draggable(world, root, "Magnet", Things.Magnet, LevelKit.P(230, -250), Level_007.MagnetTag, 0.8f).Object;
        // The bush follows the magnet so that it covers part of it; as plain art it lets the
        // pointer through.
        LevelKit.Art(world, root, "Bush", Scenery.Bush, 230, -294);

        root.AddComponent<Animator>().AddState(new AnimationState(Level_007.KnifeState, Level_007.RobberGivesUpDelay, (_, t) =>
        {
            // Dividing by the state's length gives 0 to 1. Halfway, OutQuad yields 0.75, so the
            // knife has turned -67.5 degrees.
            var k = Tween.Apply(Ease.OutQuad, t / Level_007.RobberGivesUpDelay);
            knife.LocalPosition = Vector3.Lerp(KnifeInHand, KnifeOnMagnet, k);
            knife.LocalEulerAngles = new Vector3(0, 0, -90 * k);
        }));
        level.KAnimator = root.GetComponent<Animator>();
        return root;
    }
}
