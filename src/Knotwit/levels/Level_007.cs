/*
 * Builds the robbery scene and runs its single puzzle step. Build creates the pictures, stores the
 * ones that change in the level's fields and registers the knife's animation on the root. A magnet
 * drop makes OnDrop swap the man's picture, start that animation and schedule PoorRobberA, then
 * LevelWin. Build must fill the fields before a drop, since a null one is silently skipped.
 */
namespace Knotwit.Levels;

/// <summary>Level 7: the magnet hidden behind the bush, dropped on the innocent man, pulls the robber's knife
/// away; the robber gives up 1.5 s later and the level is won 2 s after the drop.</summary>
public sealed partial class Level_007 : BaseLevel, ILevelTemplate, IDropHandler
{
    public const string HintText = "There’s a magnet behind the bush give it to the innocent guy";
    public const string WinText = "You saved his life";

    public const string MagnetTag = "magnet";
    public const string KnifeState = "Knife";
    public const float RobberGivesUpDelay = 1.5f;
    public const float WinDelay = 2f;

    public Animator? KAnimator;
    public SceneObject? Poorman1;
    public SceneObject? Happyman2;
    public SceneObject? Magnet;
    public SceneObject? Robber;
    public SceneObject? PoorRobber;

    public override void Start()
    {
        base.Start();
        KAnimator = GetComponent<Animator>();
    }

    /// <summary>A drop over the level (the template leaves only the innocent man to catch it).</summary>
    public void OnDrop(PointerEventData e)
    {
        // Any other dragged object, or none, leaves the scene unchanged and schedules nothing.
        if (e.PointerDrag is not { } dragged || dragged.Tag != MagnetTag) return;
        Poorman1?.SetActive(false);
        Happyman2?.SetActive(true);
        Invoke(nameof(PoorRobberA), RobberGivesUpDelay);
        Magnet?.SetActive(false);
        KAnimator?.Play(KnifeState);
        Invoke(nameof(LevelWin), WinDelay);
    }

    /// <summary>
    /// Invoked by name from OnDrop, 0.5 s before LevelWin is due.
    /// </summary>
    public void PoorRobberA()
    {
        Robber?.SetActive(false);
        PoorRobber?.SetActive(true);
    }

    private static readonly Vector3 KnifeInHand = new(-150, -243, 0);
    /// <summary>
    /// The man's position (40, -185) plus the magnet's offset, so moving him in Build means
    /// changing this too.
    /// </summary>
    private static readonly Vector3 KnifeOnMagnet = new(40 + Cast.HappyManMagnet.X, -185 + Cast.HappyManMagnet.Y, 0);
    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("Save the innocent man from the robber!");
        k.Art("Grass", Scenery.Grass, 0, -400);
        level.Robber = k.Art("Robber", Cast.Robber, -220, -185).Object;
        level.PoorRobber = LevelKit.Hidden(k.Art("PoorRobber", Cast.PoorRobber, -220, -185).Object);
        level.Poorman1 = k.Target("Poorman1", Cast.PoorMan, 40, -185).Object;
        level.Happyman2 = LevelKit.Hidden(k.Art("Happyman2", Cast.HappyMan, 40, -185).Object);
        var knife = k.Art("Knife", Things.Knife, KnifeInHand.X, KnifeInHand.Y).Object;

        level.Magnet = k.Draggable("Magnet", Things.Magnet, LevelKit.P(230, -250), Level_007.MagnetTag, 0.8f).Object;
        // Added after the magnet so that it is drawn over it.
        k.Art("Bush", Scenery.Bush, 230, -294);

        // The state lasts as long as the robber's delay, so the knife arrives as he gives up. At
        // 0.75 s OutQuad gives 0.75, which is a turn of -67.5 degrees.
        k.Root.AddComponent<Animator>().AddState(new AnimationState(Level_007.KnifeState, Level_007.RobberGivesUpDelay, (_, t) =>
        {
            var k = Tween.Apply(Ease.OutQuad, t / Level_007.RobberGivesUpDelay);
            knife.LocalPosition = Vector3.Lerp(KnifeInHand, KnifeOnMagnet, k);
            knife.LocalEulerAngles = new Vector3(0, 0, -90 * k);
        }));
        level.KAnimator = k.Root.GetComponent<Animator>();
        return k.Root;
    }
}
