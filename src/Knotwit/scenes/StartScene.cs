/*
 * Build lays out the start screen and hands each button a method of a helper created earlier in
 * the same pass, so the helpers must exist before the buttons. The play caption and the loading
 * text are passed to StartSceneHelper, which works on them once the scene runs. The entry overlay
 * comes last to draw over the rest.
 */
using Knotwit.Controllers;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.UI;

namespace Knotwit.Scenes;

/// <summary>The start screen: title, play (continue), the level list, settings and shop, the version.</summary>
public static class StartScene
{
    public static void Build(World world)
    {
        var canvas = SceneParts.Common(world);
        // Common adds the SceneManagarHelper, so Instance can be read only after that call.
        var scenes = SceneManagarHelper.Instance;
        world.CreateObject("GameManager").AddComponent<GameManager>();
        world.CreateObject("ServicesHelper").AddComponent<ServicesHelper>();
        var flow = world.CreateObject("LevelFlowControler").AddComponent<LevelFlowControler>();
        AdvertParts.Managers(world);

        UiKit.Panel(world, canvas, "Sun", 0, 385, 380, 380, Theme.PaperDark, 190);
        UiKit.Picture(world, canvas, "Logo", Icons.Knot, 0, 380, 300, 300);
        UiKit.Label(world, canvas, "GameTitle", "Knotwit", 0, 170, 640, 130, Theme.Display, Theme.Ink, bold: true, display: true);
        UiKit.Label(world, canvas, "Tagline", "Small riddles. Sly answers.", 0, 85, 640, 60, Theme.Body, Theme.InkSoft);

        var play = FocusHome.Mark(UiKit.Button(world, canvas, "loadInLastWinLevel", "", 0, -70, 440, 136, flow.loadInLastWinLevel, Theme.Coral));
        // The play button is built with empty text; this child label is its caption, kept apart so
        // the helper can set it.
        var playText = UiKit.Label(world, play.Object, "TitleText", "", 0, 0, 400, 120, Theme.Title, Theme.White, bold: true, display: true);
        UiKit.Button(world, canvas, "Load_LevelListScene", "Levels", 0, -240, 440, Theme.ButtonHeight, scenes.Load_LevelListScene, Theme.Teal);
        UiKit.IconButton(world, canvas, "Load_SettingsScene", Icons.Gear, -110, -400, 120, scenes.Load_SettingsScene);
        UiKit.IconButton(world, canvas, "Load_ShopScene", Icons.Cart, 110, -400, 120, scenes.Load_ShopScene);

        // The centre works out at -640 + 110 + 30 = -500, so the label's lower edge at -522 stays
        // 8 units above the banner room, which ends at -530.
        var version = UiKit.Label(world, canvas, "VersionUI", "", 0, -640 + SceneParts.BannerRoom + 30, 400, 44, Theme.Small, Theme.InkSoft);
        version.Object.AddComponent<VersionUI>();

        // Has the same centre and size as the play button and is created later, so it lies over
        // it.
        var loading = UiKit.Label(world, canvas, "StartHiddenObject", "Loading…", 0, -70, 440, 136, Theme.Heading, Theme.InkSoft).Object;
        var helper = world.CreateObject("StartSceneHelper").AddComponent<StartSceneHelper>();
        helper.StartHiddenObject = loading;
        helper.TitleText = playText;

        SceneParts.EntryOverlay(world, canvas);
    }
}
