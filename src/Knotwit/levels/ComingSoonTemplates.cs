/*
 * Builds the screen for level numbers 91 to 100. Ten template methods, marked with their level
 * number, pass the world, the parent and that number to one shared builder. The builder makes a
 * root element under the parent, puts the screen's two components on it, fills a card with text, a
 * picture and a button, and returns the root to the caller.
 */
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level numbers 91–100 have no riddle yet: they show a "more levels coming soon" screen with the way back
/// to the level list; the lower bar's buttons are hidden meanwhile.</summary>
public static class ComingSoonTemplates
{
    /// <summary>
    /// The number stands in the attribute, the method name and the argument, and nothing here
    /// compares them: passing 92 from Level091 would compile and show "Level 92".
    /// </summary>
    [LevelTemplate(91)] public static SceneObject Level091(World world, SceneObject? parent) => Build(world, parent, 91);
    [LevelTemplate(92)] public static SceneObject Level092(World world, SceneObject? parent) => Build(world, parent, 92);
    [LevelTemplate(93)] public static SceneObject Level093(World world, SceneObject? parent) => Build(world, parent, 93);
    [LevelTemplate(94)] public static SceneObject Level094(World world, SceneObject? parent) => Build(world, parent, 94);
    [LevelTemplate(95)] public static SceneObject Level095(World world, SceneObject? parent) => Build(world, parent, 95);
    [LevelTemplate(96)] public static SceneObject Level096(World world, SceneObject? parent) => Build(world, parent, 96);
    [LevelTemplate(97)] public static SceneObject Level097(World world, SceneObject? parent) => Build(world, parent, 97);
    [LevelTemplate(98)] public static SceneObject Level098(World world, SceneObject? parent) => Build(world, parent, 98);
    [LevelTemplate(99)] public static SceneObject Level099(World world, SceneObject? parent) => Build(world, parent, 99);
    [LevelTemplate(100)] public static SceneObject Level100(World world, SceneObject? parent) => Build(world, parent, 100);

    /// <summary>
    /// The number reaches only the "LevelNumber" label, so a change to anything else here alters
    /// all ten screens.
    /// </summary>
    private static SceneObject Build(World world, SceneObject? parent, int number)
    {
        var root = UiKit.Element(world, parent, "ComingSoon", 0, 0, 720, 1280);
        root.AddComponent<CommingSoonController>();
        // Kept in a variable because the button below takes its close method as the click handler.
        var ui = root.AddComponent<ComingSoonPopupUI>();

        var card = UiKit.Panel(world, root, "ComingSoonCard", 0, 40, 620, 760, Theme.White, Theme.PanelRadius);
        card.Outline = Theme.PaperDark;
        // Parent of everything that follows, so the content belongs to the card and not directly
        // to the root.
        var c = card.Object;
        UiKit.Label(world, c, "LevelNumber", "Level " + number, 0, 310, 560, 50, Theme.Body, Theme.InkSoft);
        // A radius of 120 is half the 240 side, which rounds the panel into a circle behind the
        // 200-wide knot.
        UiKit.Panel(world, c, "Halo", 0, 150, 240, 240, Theme.PaperDark, 120);
        UiKit.Picture(world, c, "Knot", Icons.Knot, 0, 150, 200, 200);
        UiKit.Label(world, c, "Heading", "More levels coming soon", 0, -20, 560, 80, Theme.Heading, Theme.Ink, bold: true);
        UiKit.Label(world, c, "Body", "You have untied every riddle we have so far. New ones are on their way: check back soon!",
            0, -130, 540, 140, Theme.Body, Theme.InkSoft);
        UiKit.Button(world, c, "close", "Back to levels", 0, -280, 400, Theme.ButtonHeight, ui.close, Theme.Coral, Theme.Heading).WithClick();
        return root;
    }
}
