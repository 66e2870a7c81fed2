using Knotwit.Art;
using Knotwit.Engine;

namespace Knotwit.Levels.Templates;

/// <summary>Level 8: a boy asleep in bed under a shelf with a glass of water on it; the glass is the button.</summary>
public static class Level_008Template
{
    [LevelTemplate(8)]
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
