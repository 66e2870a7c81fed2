using Knotwit.Controllers;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.UI;

namespace Knotwit.Scenes;

/// <summary>The win screen: a cheer, the answer text, and after two seconds the next and share buttons.</summary>
public static class WinScene
{
    public static void Build(World world)
    {
        var canvas = SceneParts.Common(world);
        var flow = world.CreateObject("LevelFlowControler").AddComponent<LevelFlowControler>();
        AdvertParts.Managers(world);

        UiKit.Panel(world, canvas, "Burst", 0, 330, 420, 420, Theme.PaperDark, 210);
        UiKit.Picture(world, canvas, "Star", Icons.Star, 0, 330, 300, 300);
        UiKit.Label(world, canvas, "Cheer", "Well done!", 0, 80, 640, 100, Theme.Title, Theme.Coral, bold: true, display: true);
        var card = UiKit.Panel(world, canvas, "Card", 0, -90, 620, 220, Theme.White, Theme.PanelRadius);
        card.Outline = Theme.PaperDark;
        var answer = UiKit.Label(world, canvas, "AnswerText", "Well done", 0, -90, 560, 200, Theme.Heading, Theme.Ink);

        var next = EscapeKey.Presses(world, UiKit.Button(world, canvas, "NextButton", "Next", 0, -300, 420, 120, flow.LoadNextLevel, Theme.Coral, Theme.Title));
        var sharer = world.CreateObject("Share").AddComponent<Share>();
        var share = UiKit.Button(world, canvas, "ShareButton", "Share", 0, -440, 300, 96, sharer.ShareGame, Theme.Teal);
        UiKit.Picture(world, share.Object, "Icon", Icons.Share, -100, 0, 56, 56);
        next.Object.SetActive(false);
        share.Object.SetActive(false);

        var helper = world.CreateObject("WinSceneHelper").AddComponent<WinSceneHelper>();
        helper.AnswerText = answer;
        helper.NextButton = next.Object;
        helper.ShareButton = share.Object;
        SceneParts.EntryOverlay(world, canvas);
    }
}
