/*
 * Checks how sliders, scrollbars and scroll views turn presses, drags and assigned values into a
 * value, and how their parts are placed from it. Fixture puts a slider and a scrollbar in one
 * panel and collects their reported values in two lists, so tests can tell a change from a report
 * of it. The scroll view test builds its own scene, because it needs content wider than its view.
 */
using System.Numerics;
using Knotwit.Engine.Tests.Support;

namespace Knotwit.Engine.Tests.Ui;

public class SliderAndScrollbarTests
{
    private sealed class Fixture : IDisposable
    {
        public readonly TestGame Game;
        public SceneObject Panel = null!, Handle = null!, Fill = null!, BarHandle = null!;
        public Slider Slider = null!;
        public Scrollbar Scrollbar = null!;
        public readonly List<float> SliderValues = new();
        public readonly List<float> BarValues = new();

        public Fixture()
        {
            Game = new TestGame(w =>
            {
                var canvas = UiKit.Canvas(w);
                Panel = UiKit.Element(w, canvas, "Panel", 0, 0, 720, 1280, image: false);
                // The track runs from x = -200 to 200, so the slider's value is (x + 200) / 400.
                var track = UiKit.Element(w, Panel, "Volume", 0, 200, 400, 40);
                Fill = UiKit.Element(w, track, "Fill", 0, 0, 0, 40, image: false);
                // The knob and the fill have no image, so they take no presses away from the track
                // below them.
                Handle = UiKit.Element(w, track, "Knob", 0, 0, 40, 40, image: false);
                Slider = track.AddComponent<Slider>();
                Slider.Handle = Handle;
                Slider.Fill = Fill;
                Slider.OnValueChanged.AddListener(SliderValues.Add);
                var bar = UiKit.Element(w, Panel, "Bar", 0, -200, 400, 30);
                BarHandle = UiKit.Element(w, bar, "BarHandle", 0, 0, 10, 10, image: false);
                Scrollbar = bar.AddComponent<Scrollbar>();
                Scrollbar.Handle = BarHandle;
                // A quarter of the 400 wide bar makes the handle 100 wide, whatever size it was
                // built with.
                Scrollbar.HandleSize = 0.25f;
                Scrollbar.OnValueChanged.AddListener(BarValues.Add);
            });
        }

        public HeadlessHost Host => Game.Host;
        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void A_press_on_the_slider_track_jumps_the_value_there_and_a_drag_carries_it_to_the_end()
    {
        using var f = new Fixture();
        // A tap at x = 100 gives 300 / 400 = 0.75. The fill then runs from -200 to 100, which
        // makes it 300 wide with its centre at -50. The drag ends at 500, far beyond the track, so
        // the value has to be clamped.
        f.Game.Steps()
            .Do("tap three quarters along", () => f.Host.Tap(new Vector2(100, 200)))
            .Check("the value is 0.75 and was reported", () =>
            {
                Assert.Equal(0.75f, f.Slider.Value, 4);
                Assert.Equal(new[] { 0.75f }, f.SliderValues);
            })
            .Check("the knob sits there and the fill reaches it", () =>
            {
                Assert.Equal(100, f.Handle.LocalPosition.X, 3);
                Assert.Equal(300, f.Fill.GetComponent<RectTransform>()!.Size.X, 3);
                Assert.Equal(-50, f.Fill.LocalPosition.X, 3);
            })
            .Do("drag from the left end past the right end", () => f.Host.Drag(new Vector2(-200, 200), new Vector2(500, 200)))
            .Check("the value stops at 1", () => f.Slider.Value == 1 && f.SliderValues[^1] == 1);
    }

    [Fact]
    public void Setting_the_slider_value_clamps_it_and_reports_only_changes_unless_told_not_to()
    {
        using var f = new Fixture();

        // Setting 2 is clamped to 1 and reported, and setting 1 again changes nothing. The silent
        // 0.25 leaves no entry, and -1 is clamped to 0 and reported, which gives 1 and 0.
        f.Slider.Value = 2;
        f.Slider.Value = 1;
        f.Slider.SetValueWithoutNotify(0.25f);
        f.Slider.Value = -1;

        Assert.Equal(new[] { 1f, 0f }, f.SliderValues);
        Assert.Equal(0, f.Slider.Value);
        f.Slider.SetValueWithoutNotify(0.25f);
        // A silent change still moves the knob: -200 + 0.25 × 400 = -100.
        Assert.Equal(-100, f.Handle.LocalPosition.X, 3);
    }

    /// <summary>
    /// The handle's centre can travel 400 - 100 = 300, from -150 to 150, so the value is (x + 150)
    /// / 300. A press at -190 lies before that range and gives 0; a drag to 75 gives 225 / 300 =
    /// 0.75, as the handle centres on the finger.
    /// </summary>
    [Fact]
    public void The_scrollbar_moves_its_handle_over_the_bar_less_the_handle_width()
    {
        using var f = new Fixture();

        f.Host.Tap(new Vector2(0, -200));
        Assert.Equal(0.5f, f.Scrollbar.Value, 4);
        Assert.Equal(0, f.BarHandle.LocalPosition.X, 3);
        Assert.Equal(new Vector2(100, 30), f.BarHandle.GetComponent<RectTransform>()!.Size);

        f.Host.Tap(new Vector2(-190, -200));
        Assert.Equal(0, f.Scrollbar.Value);
        Assert.Equal(-150, f.BarHandle.LocalPosition.X, 3);

        f.Host.Drag(new Vector2(-190, -200), new Vector2(75, -200));
        Assert.Equal(0.75f, f.Scrollbar.Value, 3);
        // Only the two taps have a fixed number of reports. The drag adds values on its way, so
        // the rest is not compared.
        Assert.Equal(new[] { 0.5f, 0f }, f.BarValues.Take(2));
    }

    [Theory]
    [InlineData("slider", "not interactable")]
    [InlineData("slider", "in a locked group")]
    [InlineData("scrollbar", "not interactable")]
    [InlineData("scrollbar", "in a locked group")]
    public void A_control_that_cannot_be_used_ignores_presses_and_drags(string control, string why)
    {
        using var f = new Fixture();
        // The group sits on the panel, which is the parent of both controls, so one lock covers
        // either case.
        if (why == "in a locked group") f.Panel.AddComponent<CanvasGroup>().Interactable = false;
        else if (control == "slider") f.Slider.Interactable = false;
        else f.Scrollbar.Interactable = false;
        var y = control == "slider" ? 200 : -200;

        // The tap and the end of the drag aim at different values, so a control that reacted would
        // report at least one change.
        f.Host.Tap(new Vector2(100, y));
        f.Host.Drag(new Vector2(-100, y), new Vector2(150, y));

        Assert.Empty(control == "slider" ? f.SliderValues : f.BarValues);
    }

    [Fact]
    public void A_scroll_view_moves_its_content_by_the_bar_value_times_the_overflow()
    {
        using var game = new TestGame(w =>
        {
            var canvas = UiKit.Canvas(w);
            var view = UiKit.Element(w, canvas, "View", 0, 0, 400, 300, image: false);
            var content = UiKit.Element(w, view, "Content", 0, 0, 400, 300, image: false);
            // The far element reaches x = 700 while the content itself ends at 200. The extent
            // from -200 to 700 is 900, less the view's 400 leaves an overflow of 500, so children
            // outside the content's own rectangle count.
            UiKit.Element(w, content, "Far", 600, 0, 200, 100);
            var bar = UiKit.Element(w, canvas, "Bar", 0, -300, 400, 30);
            var scroll = view.AddComponent<ScrollRect>();
            scroll.Content = content;
            scroll.HorizontalScrollbar = bar.AddComponent<Scrollbar>();
        });
        var scroll = game.World.FindObjectOfType<ScrollRect>()!;

        scroll.HorizontalScrollbar!.Value = 0.5f;
        // The content moves in the frame after the bar changes. Half of 500 gives -250, and the
        // full 500 brings the far element's right edge to the view's edge at 200.
        game.Host.Frame();
        Assert.Equal(-250, scroll.Content!.LocalPosition.X, 3);

        scroll.HorizontalScrollbar.Value = 1;
        game.Host.Frame();
        Assert.Equal(-500, scroll.Content.LocalPosition.X, 3);
    }
}
