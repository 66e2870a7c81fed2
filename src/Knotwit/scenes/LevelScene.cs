using Knotwit.Controllers;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Levels;
using Knotwit.UI;

namespace Knotwit.Scenes;

/// <summary>
/// The puzzle screen. Draw order, back to front: background, the level (its question at the top, its picture in
/// the middle), the header, the bars, the popups, the answer feedback, the scene-entry fade, the leave panel.
/// </summary>
public static class LevelScene
{
    public static void Build(World world)
    {
        var canvas = SceneParts.Common(world);
        var scenes = SceneManagarHelper.Instance;

        var keeper = world.CreateObject("BoolKeeper");
        keeper.Tag = Tags.BoolKeeper;
        keeper.AddComponent<BoolKeeper>();
        var skip = world.CreateObject("LevelSkipHalder");
        skip.Tag = Tags.LevelSkipHalder;
        skip.AddComponent<LevelSkipController>();
        world.CreateObject("MainThreadQueue").AddComponent<MainThreadQueue>();
        world.CreateObject("AnalyticsHelper").AddComponent<AnalyticsHelper>();
        LevelSceneServices.Build(world);

        var listener = UiKit.Element(world, canvas, "TouchListener", 0, 0, 720, 1280);
        listener.AddComponent<TouchListenerUI>();

        var levelRoot = UiKit.Element(world, canvas, "LevelRoot", 0, 0, 720, 1280);
        listener.AddComponent<TapWobble>().Pictures = levelRoot;
        var list = world.CreateObject("LevelList").AddComponent<LevelList>();
        list.Parent = levelRoot;
        list.Levels.AddRange(LevelCatalog.Of(world).Templates);

        SceneParts.BackButton(world, canvas, "Load_LevelListScene", scenes.Load_LevelListScene);
        var title = UiKit.Label(world, canvas, "TitleText", "", 0, 570, 360, 90, Theme.Heading, Theme.InkSoft, bold: true, display: true);
        title.Object.Tag = Constants.LevelTitle;

        var bars = LevelBars.Build(world, canvas);
        LevelPopups.Build(world, canvas);
        LevelFeedback.Build(world, canvas, bars.HintTransition);
        SceneParts.EntryOverlay(world, canvas);
        // Over everything; Escape asks with it when nothing else is on top.
        bars.Lower.LeavePanel = LeavePanel.Build(world, canvas);
        EscapeKey.OnBareScreen(world, bars.Lower.BackKey);
    }
}
