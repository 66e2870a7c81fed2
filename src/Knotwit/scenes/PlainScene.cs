using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.UI;

namespace Knotwit.Scenes;

/// <summary>A titled screen with a way back to the start screen, for screens whose content comes later.</summary>
public static class PlainScene
{
    public static SceneBuilder Titled(string title, string note) => world =>
    {
        var canvas = SceneParts.Common(world);
        SceneParts.BackButton(world, canvas, "Load_StartScene", SceneManagarHelper.Instance.Load_StartScene);
        SceneParts.Title(world, canvas, "TitleText", title);
        UiKit.Label(world, canvas, "Note", note, 0, 100, 560, 200, Theme.Body, Theme.InkSoft);
        UiKit.Button(world, canvas, "Load_StartScene", "Home", 0, -200, 360, Theme.ButtonHeight, SceneManagarHelper.Instance.Load_StartScene, Theme.Teal);
        SceneParts.EntryOverlay(world, canvas);
    };
}
