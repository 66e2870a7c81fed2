namespace Knotwit.Levels;

/// <summary>Level numbers above the last riddle show a "more levels coming soon" screen with the way back
/// to the level list and to the start screen; the lower bar's buttons are hidden meanwhile. After the last level
/// it is the end of the road, where continue and the level list lead too.</summary>
public static class ComingSoonTemplates
{
    /// <summary>The coming-soon screen of level <paramref name="number"/>.</summary>
    public static Template For(int number) => (world, parent) => Build(world, parent, number);

    private static SceneObject Build(World world, SceneObject? parent, int number)
    {
        var root = UiKit.Element(world, parent, "ComingSoon", 0, 0, 720, 1280);
        root.AddComponent<CommingSoonController>();
        var ui = root.AddComponent<ComingSoonPopupUI>();

        var card = UiKit.Panel(world, root, "ComingSoonCard", 0, 20, 620, 840, Theme.White, Theme.PanelRadius);
        card.Outline = Theme.PaperDark;
        var c = card.Object;
        UiKit.Label(world, c, "LevelNumber", "Level " + number, 0, 365, 560, 50, Theme.Body, Theme.InkSoft);
        UiKit.Panel(world, c, "Halo", 0, 215, 240, 240, Theme.PaperDark, 120);
        UiKit.Picture(world, c, "Knot", Icons.Knot, 0, 215, 200, 200);
        UiKit.Label(world, c, "Heading", "More levels coming soon", 0, 50, 560, 80, Theme.Heading, Theme.Ink, bold: true);
        UiKit.Label(world, c, "Body", "You have untied every riddle we have so far. New ones are on their way: check back soon!",
            0, -60, 540, 140, Theme.Body, Theme.InkSoft);
        // It lies over the level screen: Escape goes back to the levels, as its close control does.
        EscapeTarget.Mark(UiKit.Button(world, c, "close", "Back to levels", 0, -210, 400, Theme.ButtonHeight, ui.close, Theme.Coral, Theme.Heading).WithClick());
        UiKit.Button(world, c, "Load_StartScene", "Start screen", 0, -335, 400, Theme.ButtonHeight, ui.Load_StartScene,
            Theme.PaperDark, Theme.Heading, Theme.Ink).WithClick();
        return root;
    }
}
