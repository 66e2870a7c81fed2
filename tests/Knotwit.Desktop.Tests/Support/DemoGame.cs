/*
 * Supplies the game that the host and script tests run. Register gives a world three named scenes,
 * whose builders create the objects when a scene is loaded, and Entry wraps Register with "Demo"
 * as the start scene. Tests look objects up by name, tag, path and text and rely on their
 * positions, so a change in Build can break them.
 */
using System.Numerics;
using Knotwit.Desktop.Hosting;
using Knotwit.Engine;
using Microsoft.Extensions.Logging;

namespace Knotwit.Desktop.Tests.Support;

/// <summary>A small game for host tests: the stand-in start scene the game first shipped ("Demo": a title and
/// a PlayButton whose click is logged), a second scene, and a scene whose first frame throws.</summary>
public static class DemoGame
{
    public const string PlayPressed = "Play pressed";

    /// <summary>
    /// The start scene is "Demo" whatever argument the function gets.
    /// </summary>
    public static GameEntry Entry { get; } = new(Register, _ => "Demo");

    public static void Register(World world)
    {
        world.RegisterScene("Demo", Build);
        world.RegisterScene("Other", w => w.CreateObject("OtherRoot"));
        world.RegisterScene("Broken", w => w.CreateObject("Bomb").AddComponent<Bomb>());
    }

    public static void Build(World world)
    {
        var canvas = world.CreateObject("Canvas");
        canvas.Tag = "UICanvas";
        canvas.AddComponent<Canvas>();
        var bg = world.CreateObject("Background", canvas);
        // Covers the canvas from -360 to 360 across and -640 to 640 up.
        bg.AddComponent<RectTransform>().Size = new Vector2(720, 1280);
        bg.AddComponent<Image>().Color = new Color(250, 243, 231);
        var title = world.CreateObject("TitleText", canvas);
        title.LocalPosition = new Vector3(0, 300, 0);
        title.AddComponent<RectTransform>().Size = new Vector2(600, 120);
        var label = title.AddComponent<TextLabel>();
        label.Text = "Knotwit";
        label.FontSize = 96;
        var button = world.CreateObject("PlayButton", canvas);
        button.Tag = "Play";
        // With the size below, the button spans -160 to 160 across and -255 to -145 up; taps by
        // coordinates depend on it.
        button.LocalPosition = new Vector3(0, -200, 0);
        button.AddComponent<RectTransform>().Size = new Vector2(320, 110);
        button.AddComponent<Image>().CornerRadius = 40;
        var b = button.AddComponent<Button>();
        b.OnClick.AddListener(() => world.Logger.LogInformation(PlayPressed));
        // The text is on a child, so finding "Play" leads to this label and not to the button.
        var bl = world.CreateObject("Label", button);
        bl.AddComponent<RectTransform>().Size = new Vector2(320, 110);
        bl.AddComponent<TextLabel>().Text = "Play";
    }

    private sealed class Bomb : Component
    {
        /// <summary>
        /// Throws on update rather than on creation, so the scene loads and its first frame fails.
        /// </summary>
        public override void Update() => throw new InvalidOperationException("the bomb went off");
    }
}
