namespace Knotwit.Levels;

/// <summary>Level 8: tapping the glass above the sleeping boy tips its water onto him; the win comes first,
/// then the picture changes, in the same frame.</summary>
public sealed partial class Level_008 : BaseLevel, ILevelTemplate
{
    public const string HintText = "tap on the glass";
    public const string WinText = "HAHA...Good morning";

    public SceneObject? Wakeup;
    public SceneObject? Glass;
    public SceneObject? SleepBoy;
    public SceneObject? GlassDrop;
    public SceneObject? GlassOn;
    public SceneObject? Zzzzzz;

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

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("It’s late for school. Wake the boy up!");
        k.Art("Floor", Scenery.Floor, 0, -400);
        k.Art("Shelf", Things.Shelf, -150, 80);
        // The woken boy sits behind the bed's frame; the sleeping one lies under his blanket on top of it.
        level.Wakeup = LevelKit.Hidden(k.Art("Wakeup", Cast.WokenBoy, 0, -135).Object);
        k.Art("Bed", Scenery.Bed, 0, -250);
        level.SleepBoy = k.Art("SleepBoy", Cast.SleepingBoy, 0, -250).Object;
        level.Zzzzzz = k.Art("Zzzzzz", Marks.Snore, -60, -90).Object;

        level.GlassOn = k.Art("GlassOn", Marks.Glint, -150, 150).Object;
        level.Glass = k.Tappable("Glass", Things.Glass, -150, 148, level.glassTapped).Object;
        level.GlassDrop = LevelKit.Hidden(k.Art("GlassDrop", Things.GlassTipping, -136, -4).Object);
        return k.Root;
    }
}
