/*
 * Runs the shortest full path through the engine without the test helpers: register a scene, load
 * it, tap through a HeadlessHost and see the click arrive at a component on the image.
 */
using System.Numerics;
using Knotwit.Engine;

namespace Knotwit.Engine.Tests.Scene;

public class SmokeTests
{
    private sealed class Counter : Component, IPointerClickHandler
    {
        public int Clicks;
        public void OnPointerClick(PointerEventData e) => Clicks++;
    }

    [Fact]
    public void A_tap_on_an_image_reaches_its_click_handler()
    {
        using var world = new World();
        var host = new HeadlessHost(world);
        Counter? counter = null;
        world.RegisterScene("S", w =>
        {
            var canvas = w.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var b = w.CreateObject("B", canvas);
            b.AddComponent<RectTransform>().Size = new Vector2(100, 100);
            b.AddComponent<Image>();
            counter = b.AddComponent<Counter>();
        });
        world.LoadSceneNow("S");
        host.Tap(new Vector2(10, 10));
        // Lands at x = 200, beyond the 100-wide image, so only the first tap may count.
        host.Tap(new Vector2(200, 10));
        Assert.Equal(1, counter!.Clicks);
    }
}
