/*
 * Sets out three draggable foods under a cat that is a drop target. The fish is told apart by its
 * tag, while the apple and biscuit carry their own reset listeners.
 */
using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels.Templates;

/// <summary>Level 3: a hungry cat and three foods on a mat; only the cat catches a drop.</summary>
public static class Level_003Template
{
    [LevelTemplate(3)]
    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_003>(world, parent, out var root);
        LevelKit.Question(world, root, "The cat is hungry. Feed it!");
        LevelKit.Target(world, root, "Cat", Cat.Hungry, 0, 90, 1.3f);
        // The mat comes before the foods so that they are drawn over it.
        UiKit.Panel(world, root, "Mat", 0, -300, 640, 190, Palette.PaperDark, Theme.PanelRadius);

        // No OnDrop listener is added here, unlike for the other two foods.
        level.FishTransform = LevelKit.Draggable(world, root, "FishTransform", Food.Fish, Level_003.FishPosition, Level_003.FishTag, 1.2f).Object;
        var apple = LevelKit.Draggable(world, root, "AppleTransform", Food.Apple, Level_003.ApplePosition, scale: 1.2f);
        apple.OnDrop.AddListener(level.ResetApplePosition);
        level.AppleTransform = apple.Object;
        var biscuit = LevelKit.Draggable(world, root, "BiscuitTransform", Food.Biscuit, Level_003.BiscuitPosition, scale: 1.2f);
        biscuit.OnDrop.AddListener(level.ResetBiscuitPosition);
        level.BiscuitTransform = biscuit.Object;
        return root;
    }
}
