/*
 * Keeps the birds inactive until the shake detector reports a shake. Start looks the detector up
 * by tag, and Update then polls its flag each frame. The first shake seen activates Bird, whose
 * animator moves the group upwards, and a tap on it calls LevelWin.
 */
namespace Knotwit.Levels;

/// <summary>Level 11: shaking the phone scares the birds out of hiding (once); catching them wins.
/// The template binds the birds to <see cref="LevelWin"/> and the rest of the picture to <see cref="LevelFail"/>.</summary>
public sealed partial class Level_011 : BaseLevel, ILevelTemplate
{
    public const string HintText = "Shake the phone";
    public const string WinText = "Almost couldn’t catch them";

    public SceneObject? Bird;

    private ShakeDetector? m_ShakeDetector;
    private bool m_Shake;
    /// <summary>
    /// Set on the first shake seen, so later ones do not activate the birds again.
    /// </summary>
    private bool m_Detect;

    public override void Start()
    {
        base.Start();
        m_ShakeDetector = World.FindWithTag(ShakeDetector.TagName)?.GetComponent<ShakeDetector>();
        m_Shake = m_ShakeDetector?.Shake ?? false;
    }

    public override void Update()
    {
        // Without a detector there is nothing to poll, and the birds stay hidden.
        if (m_ShakeDetector is null) return;
        m_Shake = m_ShakeDetector.Shake;
        if (!m_Shake || m_Detect) return;
        m_Detect = true;
        Bird?.SetActive(true);
    }

    private static readonly Vector3 BirdsHidden = new(0, 20, 0);
    private static readonly Vector3 BirdsOut = new(0, 210, 0);
    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("Birds are hiding here. Catch them!");
        k.Art("Sun", Scenery.Sun, 250, 300);
        k.Art("Cloud", Scenery.Cloud, -200, 300, 0.8f);
        k.Art("Grass", Scenery.Grass, 0, -400);
        k.Tappable("LevelFail_1", Scenery.Tree, 0, -130, level.LevelFail);
        k.Tappable("LevelFail_2", Scenery.Bush, 240, -300, level.LevelFail, 0.8f);

        // One tap area is the parent of the three pictures, so they move together and a tap
        // between them counts too.
        var birds = k.TapArea("Bird", BirdsHidden.X, BirdsHidden.Y, 420, 170, level.LevelWin).Object;
        k.In(birds).Art("Bird_1", Art.Bird.Flying, -130, -10);
        k.In(birds).Art("Bird_2", Art.Bird.Flying, 0, 30);
        k.In(birds).Art("Bird_3", Art.Bird.Flying, 130, -20);
        var flyOut = birds.AddComponent<Animator>();
        // Dividing by the 0.6 s length turns time into a 0 to 1 fraction; OutBack passes 1 before
        // settling on it.
        flyOut.AddState(new AnimationState("FlyOut", 0.6f, (o, t) => o.LocalPosition = Vector3.Lerp(BirdsHidden, BirdsOut, Tween.Apply(Ease.OutBack, t / 0.6f))));
        flyOut.DefaultState = "FlyOut";
        level.Bird = LevelKit.Hidden(birds);

        // Marks the end of the flight, not the hiding place.
        level.CorrectAnswer = k.Solution(BirdsOut.X, BirdsOut.Y, 390);
        return k.Root;
    }
}
