/*
 * OnDrop drives the whole scene: it swaps the men, hides the magnet, starts the knife animation
 * and schedules two delayed calls, PoorRobberA and then LevelWin. Build prepares both versions of
 * each man at the same spot, one shown and one hidden, so every change is a switch of active
 * objects. The knife moves through an Animator state on the root.
 */
using System.Numerics;
using Knotwit.Art;
using Knotwit.Engine;

namespace Knotwit.Levels;

/// <summary>Level 7: the magnet hidden behind the bush, dropped on the innocent man, pulls the robber's knife
/// away; the robber gives up 1.5 s later and the level is won 2 s after the drop.</summary>
public sealed class Level_007 : BaseLevel, ILevelTemplate, IDropHandler
{
    public const string MagnetTag = "magnet";
    public const string KnifeState = "Knife";
    /// <summary>
    /// Also the length of the knife animation, so the robber changes just as the knife arrives;
    /// WinDelay leaves another 0.5 s to see it.
    /// </summary>
    public const float RobberGivesUpDelay = 1.5f;
    public const float WinDelay = 2f;

    public Animator? KAnimator;
    public SceneObject? Poorman1;
    public SceneObject? Happyman2;
    public SceneObject? Magnet;
    public SceneObject? Robber;
    public SceneObject? PoorRobber;

    public Level_007() => LevelId = LevelNu = 7;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    public override void Start()
    {
        base.Start();
        // Replaces the reference Build stored, so the Animator must sit on the level's own object,
        // or the knife would not move.
        KAnimator = GetComponent<Animator>();
    }

    /// <summary>A drop over the level (the template leaves only the innocent man to catch it).</summary>
    public void OnDrop(PointerEventData e)
    {
        // Anything but the magnet is ignored, without counting as a wrong answer.
        if (e.PointerDrag is not { } dragged || dragged.Tag != MagnetTag) return;
        Poorman1?.SetActive(false);
        Happyman2?.SetActive(true);
        Invoke(nameof(PoorRobberA), RobberGivesUpDelay);
        Magnet?.SetActive(false);
        KAnimator?.Play(KnifeState);
        Invoke(nameof(LevelWin), WinDelay);
    }

    public void PoorRobberA()
    {
        Robber?.SetActive(false);
        PoorRobber?.SetActive(true);
    }

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    private static readonly Vector3 KnifeInHand = new(-150, -243, 0);
    /// <summary>
    /// The 40 and -185 repeat Happyman2's position in Build; move him and this must follow, or the
    /// knife ends beside the magnet.
    /// </summary>
    private static readonly Vector3 KnifeOnMagnet = new(40 + Cast.HappyManMagnet.X, -185 + Cast.HappyManMagnet.Y, 0);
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
        // Added after the magnet and at the same x, so it covers it; the reverse order would give
        // the hiding place away.
        LevelKit.Art(world, root, "Bush", Scenery.Bush, 230, -294);

        root.AddComponent<Animator>().AddState(new AnimationState(Level_007.KnifeState, Level_007.RobberGivesUpDelay, (_, t) =>
        {
            // Turns elapsed time into eased progress from 0 to 1. At t = 0.75 the ratio is 0.5 and
            // the quadratic ease-out gives 0.75, so the knife is three quarters of the way and
            // turned by -67.5 degrees.
            var k = Tween.Apply(Ease.OutQuad, t / Level_007.RobberGivesUpDelay);
            knife.LocalPosition = Vector3.Lerp(KnifeInHand, KnifeOnMagnet, k);
            knife.LocalEulerAngles = new Vector3(0, 0, -90 * k);
        }));
        level.KAnimator = root.GetComponent<Animator>();
        return root;
    }
}
