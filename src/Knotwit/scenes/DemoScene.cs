/*
 * Builds a fixed title screen directly from engine objects, without the UiKit helpers. Build makes
 * a tagged canvas, then hangs the background, title and button on it, sizing each through a
 * RectTransform before adding what it draws.
 */
using System.Numerics;
using Knotwit.Engine;

namespace Knotwit.Scenes;

/// <summary>A stand-in first scene until the start screen exists.</summary>
public static class DemoScene
{
    public static void Build(World world)
    {
        var canvas = world.CreateObject("Canvas");
        canvas.Tag = "UICanvas";
        canvas.AddComponent<Canvas>();
        // Made before its siblings, because later ones draw over earlier ones.
        var bg = world.CreateObject("Background", canvas);
        bg.AddComponent<RectTransform>().Size = new Vector2(720, 1280);
        bg.AddComponent<Image>().Color = new Color(250, 243, 231);
        var title = world.CreateObject("TitleText", canvas);
        title.LocalPosition = new Vector3(0, 300, 0);
        title.AddComponent<RectTransform>().Size = new Vector2(600, 120);
        var label = title.AddComponent<TextLabel>();
        label.Text = "Knotwit";
        label.FontSize = 96;
        label.Color = new Color(60, 52, 80);
        var button = world.CreateObject("PlayButton", canvas);
        button.AddComponent<RectTransform>().Size = new Vector2(320, 110);
        var img = button.AddComponent<Image>();
        img.Color = new Color(255, 140, 90);
        img.CornerRadius = 40;
        button.AddComponent<Button>();
        // A child of the button with the same 320 by 110 size, so the text moves with the button
        // and has its full area.
        var bl = world.CreateObject("Label", button);
        bl.AddComponent<RectTransform>().Size = new Vector2(320, 110);
        var t = bl.AddComponent<TextLabel>();
        t.Text = "Play";
        t.FontSize = 48;
        t.Color = Color.White;
    }
}
