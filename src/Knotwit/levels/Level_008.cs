using Knotwit.Art;
using Knotwit.Engine;

namespace Knotwit.Levels;

/// <summary>Level 8: tapping the glass above the sleeping boy tips its water onto him; the win comes first,
/// then the picture changes, in the same frame.</summary>
public sealed class Level_008 : BaseLevel, ILevelTemplate
{
    public SceneObject? Wakeup;
    public SceneObject? Glass;
    public SceneObject? SleepBoy;
    public SceneObject? GlassDrop;
    public SceneObject? GlassOn;
    public SceneObject? Zzzzzz;

    public Level_008() => LevelId = LevelNu = 8;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    public void glassTapped()
    {
        LevelWin();
        Wakeup?.SetActive(true);
        Glass?.SetActive(false);
        SleepBoy?.SetActive(false);
        GlassDrop?.SetActive(true);
        Zzzzzz?.SetActive(false);
        GlassOn?.SetActive(false);
    }

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_008>(world, parent, out var root);
        LevelKit.Question(world, root, "It’s late for school. Wake the boy up!");
        LevelKit.Art(world, root, "Floor", Scenery.Floor, 0, -400);
        LevelKit.Art(world, root, "Shelf", Things.Shelf, -150, 80);
        // The woken boy sits behind the bed's frame; the sleeping one lies under his blanket on top of it.
        level.Wakeup = LevelKit.Hidden(LevelKit.Art(world, root, "Wakeup", Cast.WokenBoy, 0, -135).Object);
        LevelKit.Art(world, root, "Bed", Scenery.Bed, 0, -250);
        level.SleepBoy = LevelKit.Art(world, root, "SleepBoy", Cast.SleepingBoy, 0, -250).Object;
        level.Zzzzzz = LevelKit.Art(world, root, "Zzzzzz", Marks.Snore, -60, -90).Object;

        level.GlassOn = LevelKit.Art(world, root, "GlassOn", Marks.Glint, -150, 150).Object;
        level.Glass = LevelKit.Tappable(world, root, "Glass", Things.Glass, -150, 148, level.glassTapped).Object;
        level.GlassDrop = LevelKit.Hidden(LevelKit.Art(world, root, "GlassDrop", Things.GlassTipping, -136, -4).Object);
        return root;
    }
}
