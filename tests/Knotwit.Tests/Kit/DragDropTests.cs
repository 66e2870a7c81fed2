/*
 * Exercises DragDrop on a bare KitStage, without any level. Each test builds its elements, runs
 * one frame, then sends touches either step by step (Down, MovePixels, Up) or as a whole gesture
 * through Host.Drag and Host.Tap. Results are read as anchored positions in canvas units, as
 * sibling order, where the last child is in front, and through the OnDragging and OnDrop events.
 */
using System.Numerics;
using Knotwit.Controllers;
using Knotwit.Engine;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Kit;

public class DragDropTests
{
    /// <summary>
    /// The scale is the screen width over 720: at 1440 it is 2, so 10 pixels become 10 / 2 = 5
    /// units; at 360 it is 0.5, giving 20.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 10f)]   // scale 1
    [InlineData(1440, 2560, 5f)]   // scale 2: half the pixels in canvas units
    [InlineData(360, 640, 20f)]    // scale 0.5
    public void A_ten_pixel_move_is_divided_by_the_canvas_scale(int width, int height, float expected)
    {
        using var stage = new KitStage(width, height);
        var drag = stage.Draggable("Piece", 0, 0);
        stage.Host.Frame();
        stage.Down(Vector2.Zero);
        stage.MovePixels(new Vector2(10, 0));
        stage.Up();
        Assert.Equal(expected, KitStage.Anchored(drag.Object).X, 3);
        Assert.Equal(0, KitStage.Anchored(drag.Object).Y, 3);
    }

    /// <summary>
    /// A lock holds the coordinate it is named after: ForceX freezes X at 0, while Y still takes
    /// the full 80.
    /// </summary>
    [Theory]
    [InlineData(false, false, 120f, 80f)]
    [InlineData(true, false, 0f, 80f)]    // slides only vertically
    [InlineData(false, true, 120f, 0f)]
    [InlineData(true, true, 0f, 0f)]
    public void Axis_locks_keep_their_coordinate(bool forceX, bool forceY, float dx, float dy)
    {
        using var stage = new KitStage();
        var drag = stage.Draggable("Piece", 0, 0);
        drag.ForceX = forceX;
        drag.ForceY = forceY;
        var dragging = 0;
        var dropped = 0;
        drag.OnDragging.AddListener(() => dragging++);
        drag.OnDrop.AddListener(() => dropped++);
        stage.Host.Frame();
        stage.Host.Drag(Vector2.Zero, new Vector2(120, 80), 0.25f);
        Assert.Equal(new Vector2(dx, dy), KitStage.Anchored(drag.Object));
        // At 60 frames a second the gesture spans about 15 frames; the bound leaves room for steps
        // that raise nothing. The drop, by contrast, must come exactly once.
        Assert.True(dragging >= 10, $"OnDragging raised {dragging} times");
        Assert.Equal(1, dropped);
    }

    [Fact]
    public void Pinned_with_both_locks_each_step_still_brings_it_to_the_front_before_OnDragging()
    {
        using var stage = new KitStage();
        var drag = stage.Draggable("Pinned", 0, 0);
        var other = stage.Element("Other", 300, 300);
        drag.stop();
        stage.Host.Frame();
        var onTopWhenRaised = new List<bool>();
        var dropped = 0;
        // The order is sampled inside the listener, so it shows whether the piece was already in
        // front when the event was raised, not merely afterwards.
        drag.OnDragging.AddListener(() => onTopWhenRaised.Add(drag.Object.SiblingIndex == drag.Object.Parent!.Children.Count - 1));
        drag.OnDrop.AddListener(() => dropped++);
        stage.Down(Vector2.Zero);
        // Puts the other element in front again before each move. Without this the press alone
        // would have left the piece on top, and the steps would prove nothing.
        other.SetAsLastSibling();
        stage.MovePixels(new Vector2(30, 0));
        other.SetAsLastSibling();
        stage.MovePixels(new Vector2(30, 0));
        stage.Up();
        Assert.Equal([true, true], onTopWhenRaised);
        Assert.Equal(Vector2.Zero, KitStage.Anchored(drag.Object));
        Assert.Equal(1, dropped);
    }

    [Fact]
    public void Pressing_without_dragging_brings_it_to_the_front_and_raises_nothing()
    {
        using var stage = new KitStage();
        var drag = stage.Draggable("Piece", 0, 0);
        // Added after the piece and therefore in front of it, which gives the press something to
        // change; the NotEqual below confirms that starting order.
        stage.Element("Cover", 300, 0);
        var events = 0;
        drag.OnDragging.AddListener(() => events++);
        drag.OnDrop.AddListener(() => events++);
        stage.Host.Frame();
        Assert.NotEqual(drag.Object.Parent!.Children.Count - 1, drag.Object.SiblingIndex);
        stage.Host.Tap(Vector2.Zero);
        Assert.Equal(drag.Object.Parent!.Children.Count - 1, drag.Object.SiblingIndex);
        Assert.Equal(0, events);
        Assert.Equal(Vector2.Zero, KitStage.Anchored(drag.Object));
    }

    /// <summary>
    /// Blocking ends with the first move, not with the press, and is back before OnDrop is raised,
    /// so a drop listener already finds the element hit-testable.
    /// </summary>
    [Fact]
    public void Hit_tests_see_through_the_element_exactly_while_it_is_dragged()
    {
        using var stage = new KitStage();
        var drag = stage.Draggable("Piece", 0, 0);
        var group = drag.Object.GetComponent<CanvasGroup>()!;
        var seen = new List<bool>();
        drag.OnDragging.AddListener(() => seen.Add(group.BlocksRaycasts));
        var atDrop = true;
        drag.OnDrop.AddListener(() => atDrop = group.BlocksRaycasts);
        stage.Host.Frame();
        stage.Down(Vector2.Zero);
        Assert.True(group.BlocksRaycasts);
        stage.MovePixels(new Vector2(40, 0));
        stage.MovePixels(new Vector2(40, 0));
        stage.Up();
        Assert.Equal([false, false], seen);
        Assert.True(atDrop);
        Assert.True(group.BlocksRaycasts);
    }

    [Fact]
    public void The_element_stays_where_it_is_released_and_can_be_picked_up_again()
    {
        using var stage = new KitStage();
        var drag = stage.Draggable("Piece", 0, 0);
        stage.Host.Frame();
        stage.Host.Drag(Vector2.Zero, new Vector2(100, 0), 0.2f);
        // Thirty idle frames would reveal any movement after the release, since DragDrop alone has
        // no way home.
        stage.Host.Frames(30);
        Assert.Equal(new Vector2(100, 0), KitStage.Anchored(drag.Object));
        // The second gesture starts at the new position, so it works only if hit-testing has
        // followed the element there.
        stage.Host.Drag(new Vector2(100, 0), new Vector2(100, -150), 0.2f);
        Assert.Equal(new Vector2(100, -150), KitStage.Anchored(drag.Object));
    }

    [Fact]
    public void Clearing_the_locks_after_stop_releases_the_element()
    {
        using var stage = new KitStage();
        var drag = stage.Draggable("Piece", 0, 0);
        stage.Host.Frame();
        drag.stop();
        stage.Host.Drag(Vector2.Zero, new Vector2(60, 60), 0.2f);
        Assert.Equal(Vector2.Zero, KitStage.Anchored(drag.Object));
        // stop() acts through these two flags, so clearing both is enough to free the piece. It
        // never left the origin, which is why the second drag can start there as well.
        drag.ForceX = drag.ForceY = false;
        stage.Host.Drag(Vector2.Zero, new Vector2(60, 60), 0.2f);
        Assert.Equal(new Vector2(60, 60), KitStage.Anchored(drag.Object));
    }
}
