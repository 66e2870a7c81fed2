/*
 * Waits for a shake before the answer can be tapped. Start looks up the shake detector, Update
 * polls it each frame, and the first shake seen activates the bird group that Build left hidden.
 * That group carries both the tap area bound to LevelWin and the fly-out animation, so tapping and
 * movement belong to one object.
 */
using System.Numerics;
using Knotwit.Art;
using Knotwit.Core;
using Knotwit.Engine;

namespace Knotwit.Levels;

/// <summary>Level 11: shaking the phone scares the birds out of hiding (once); catching them wins.
/// The template binds the birds to <see cref="LevelWin"/> and the rest of the picture to <see cref="LevelFail"/>.</summary>
public sealed class Level_011 : BaseLevel, ILevelTemplate
{
    public SceneObject? Bird;
    public SceneObject? CorrectAnswer;

    private ShakeDetector? m_ShakeDetector;
    private bool m_Shake;
    /// <summary>
    /// Latch set by the first shake and never cleared, so later shakes don't activate the birds
    /// again.
    /// </summary>
    private bool m_Detect;

    public Level_011() => LevelId = LevelNu = 11;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    public override void Start()
    {
        base.Start();
        // Found by tag; if the object or its component is missing this stays null, Update returns
        // at once and the birds stay hidden.
        m_ShakeDetector = World.FindWithTag(ShakeDetector.TagName)?.GetComponent<ShakeDetector>();
        m_Shake = m_ShakeDetector?.Shake ?? false;
    }

    public override void Update()
    {
        if (m_ShakeDetector is null) return;
        m_Shake = m_ShakeDetector.Shake;
        if (!m_Shake || m_Detect) return;
        m_Detect = true;
        Bird?.SetActive(true);
    }

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    private static readonly Vector3 BirdsHidden = new(0, 20, 0);
    private static readonly Vector3 BirdsOut = new(0, 210, 0);
    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_011>(world, parent, out var root);
        LevelKit.Question(world, root, "Birds are hiding here. Catch them!");
        LevelKit.Art(world, root, "Sun", Scenery.Sun, 250, 300);
        LevelKit.Art(world, root, "Cloud", Scenery.Cloud, -200, 300, 0.8f);
        LevelKit.Art(world, root, "Grass", Scenery.Grass, 0, -400);
        LevelKit.Tappable(world, root, "LevelFail_1", Scenery.Tree, 0, -130, level.LevelFail);
        LevelKit.Tappable(world, root, "LevelFail_2", Scenery.Bush, 240, -300, level.LevelFail, 0.8f);

        // The tap area is the parent of the three bird pictures, so hiding, showing or moving it
        // does the same to them.
        var birds = LevelKit.TapArea(world, root, "Bird", BirdsHidden.X, BirdsHidden.Y, 420, 170, level.LevelWin).Object;
        // Art.Bird is qualified because plain Bird means this level's field here.
        LevelKit.Art(world, birds, "Bird_1", Art.Bird.Flying, -130, -10);
        LevelKit.Art(world, birds, "Bird_2", Art.Bird.Flying, 0, 30);
        LevelKit.Art(world, birds, "Bird_3", Art.Bird.Flying, 130, -20);
        var flyOut = birds.AddComponent<Animator>();
        // Dividing by 0.6 turns elapsed time into progress, so it must match the state's length:
        // 0.3 s gives 0.5. OutBack overshoots and Lerp doesn't clamp, so the birds rise a little
        // past y 210 before settling.
        flyOut.AddState(new AnimationState("FlyOut", 0.6f, (o, t) => o.LocalPosition = Vector3.Lerp(BirdsHidden, BirdsOut, Tween.Apply(Ease.OutBack, t / 0.6f))));
        flyOut.DefaultState = "FlyOut";
        level.Bird = LevelKit.Hidden(birds);

        // Placed at BirdsOut, where the flight ends, and not at the hiding place.
        level.CorrectAnswer = LevelKit.Solution(world, root, BirdsOut.X, BirdsOut.Y, 390);
        return root;
    }
}
