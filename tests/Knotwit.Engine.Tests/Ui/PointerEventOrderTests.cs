/*
 * Checks which pointer events reach which object over a tap, a drag, a drop and a touch that ends
 * abnormally. Board places a draggable tile and a slot with an icon in it, and their recorders
 * write to one shared CallLog, so the order across objects can be compared. Most tests use the
 * host's simulated finger. The last two replace the world's input source with ListInput, to
 * produce touch sequences that lack an end.
 */
using System.Numerics;
using Knotwit.Engine.Tests.Support;

namespace Knotwit.Engine.Tests.Ui;

/// <summary>The events a finger sends, in order; the drop before the drag end.</summary>
public class PointerEventOrderTests
{
    private sealed class Board : IDisposable
    {
        public readonly TestGame Game;
        public readonly CallLog Log = new();
        public SceneObject Slot = null!, SlotIcon = null!, Tile = null!;

        public Board(bool seeThroughWhileDragging, bool iconHasOwnDropHandler = false, bool tileTakesDrops = false)
        {
            Game = new TestGame(w =>
            {
                var canvas = UiKit.Canvas(w);
                // The slot covers 100 to 300 on both axes and its icon 150 to 250, so (200, 200)
                // is over the icon and (280, 280) over the slot alone.
                Slot = UiKit.Element(w, canvas, "Slot", 200, 200, 200, 200);
                Slot.AddComponent(new DropRecorder { Calls = Log });
                SlotIcon = UiKit.Element(w, Slot, "SlotIcon", 0, 0, 100, 100);
                if (iconHasOwnDropHandler) SlotIcon.AddComponent(new DropRecorder { Calls = Log });
                // Created after the slot, the tile is drawn above it. As it follows the finger, it
                // lies between finger and slot on release unless it lets hit tests through.
                Tile = UiKit.Element(w, canvas, "Tile", -200, -200, 80, 80);
                Tile.AddComponent<CanvasGroup>();
                Tile.AddComponent(new PressRecorder { Calls = Log });
                Tile.AddComponent(new DragFollower { Calls = Log, SeeThroughWhileDragging = seeThroughWhileDragging });
                if (tileTakesDrops) Tile.AddComponent(new DropRecorder { Calls = Log });
            });
        }

        public void DragTileTo(Vector2 to) => Game.Host.Drag(new Vector2(-200, -200), to, 0.25f);
        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void A_tap_sends_down_up_click()
    {
        using var b = new Board(seeThroughWhileDragging: true);

        b.Game.Host.Tap(new Vector2(-200, -200));

        Assert.Equal(new[] { "Tile: down", "Tile: up", "Tile: click" }, b.Log.Entries);
    }

    [Fact]
    public void A_drag_sends_down_begin_drags_then_on_release_up_the_drop_and_only_then_the_drag_end()
    {
        using var b = new Board(seeThroughWhileDragging: true);

        b.DragTileTo(new Vector2(200, 200));

        // The number of plain drag entries depends on how many frames the movement takes, so they
        // are left out of the comparison.
        var events = b.Log.Entries.Where(e => e != "Tile: drag").ToArray();
        Assert.Equal(new[] { "Tile: down", "Tile: begin drag", "Tile: up", "Slot: drop of Tile", "Tile: end drag" }, events);
    }

    /// <summary>
    /// The icon is hit first in the first two cases. Without a handler of its own the drop passes
    /// up to the slot; with one it stops there, and the slot gets nothing.
    /// </summary>
    [Theory]
    [InlineData("the icon inside the slot", false, "Slot: drop of Tile")]
    [InlineData("the icon inside the slot, with its own drop handler", true, "SlotIcon: drop of Tile")]
    [InlineData("the edge of the slot", false, "Slot: drop of Tile")]
    public void The_drop_goes_to_the_nearest_drop_handler_at_or_above_the_element_under_the_finger(string where, bool iconHandles, string expected)
    {
        using var b = new Board(seeThroughWhileDragging: true, iconHasOwnDropHandler: iconHandles);

        b.DragTileTo(where.StartsWith("the edge") ? new Vector2(280, 280) : new Vector2(200, 200));

        Assert.Equal(new[] { expected }, b.Log.Entries.Where(e => e.Contains("drop")).ToArray());
    }

    /// <summary>
    /// The tile stays a hit target under the finger here, so the search for a drop handler starts
    /// at the tile and never reaches the slot.
    /// </summary>
    [Fact]
    public void A_dragged_element_that_blocks_hit_tests_takes_the_drop_itself()
    {
        using var b = new Board(seeThroughWhileDragging: false, tileTakesDrops: true);

        b.DragTileTo(new Vector2(200, 200));

        Assert.Equal(new[] { "Tile: drop of Tile" }, b.Log.Entries.Where(e => e.Contains("drop")).ToArray());
    }

    [Fact]
    public void A_drop_over_nothing_only_ends_the_drag_and_the_element_hit_tests_again_afterwards()
    {
        using var b = new Board(seeThroughWhileDragging: true);

        b.DragTileTo(new Vector2(-200, 300));

        Assert.DoesNotContain(b.Log.Entries, e => e.Contains("drop"));
        Assert.Equal("Tile: end drag", b.Log.Entries[^1]);
        // The tile followed the finger to this empty spot. Finding it there shows that it blocks
        // hit tests again after the drag.
        Assert.Same(b.Tile, b.Game.World.Events.Raycast(b.Game.Host.ToScreen(new Vector2(-200, 300))));
    }

    [Fact]
    public void A_finger_that_vanishes_mid_drag_is_released_where_it_was_without_a_click()
    {
        using var b = new Board(seeThroughWhileDragging: true);
        var host = b.Game.Host;
        var input = new ListInput();
        b.Game.World.InputSource = input;
        var start = host.ToScreen(new Vector2(-200, -200));
        var over = host.ToScreen(new Vector2(200, 200));

        input.Next.Add(new Touch(0, start, Vector2.Zero, TouchPhase.Began));
        host.Frame();
        input.Next.Add(new Touch(0, over, over - start, TouchPhase.Moved));
        host.Frame();
        Assert.True(b.Game.World.Events.IsDragging());
        // No touch is listed for this frame, which is how the finger vanishes. The release then
        // uses the last known position, over the slot.
        host.Frame();

        Assert.False(b.Game.World.Events.IsDragging());
        // The drag begins in a single jump, which logs a begin drag but no separate drag entry, so
        // the whole log can be compared without a filter.
        Assert.Equal(new[] { "Tile: down", "Tile: begin drag", "Tile: up", "Slot: drop of Tile", "Tile: end drag" }, b.Log.Entries.ToArray());
    }

    [Fact]
    public void A_second_press_of_a_finger_whose_end_was_lost_first_ends_the_old_drag_without_a_click()
    {
        using var b = new Board(seeThroughWhileDragging: true);
        var host = b.Game.Host;
        var input = new ListInput();
        b.Game.World.InputSource = input;
        var start = host.ToScreen(new Vector2(-200, -200));
        var over = host.ToScreen(new Vector2(200, 200));

        input.Next.Add(new Touch(0, start, Vector2.Zero, TouchPhase.Began));
        host.Frame();
        input.Next.Add(new Touch(0, over, over - start, TouchPhase.Moved));
        host.Frame();
        // Finger 0 begins again without having ended. The old drag has to end before the new press
        // is hit-tested, because the tile lets hit tests through while dragged and the press would
        // otherwise reach the slot's icon.
        input.Next.Add(new Touch(0, over, Vector2.Zero, TouchPhase.Began));
        host.Frame();

        // The new press lands on the tile, which followed the finger there.
        Assert.Equal(new[] { "Tile: down", "Tile: begin drag", "Tile: up", "Slot: drop of Tile", "Tile: end drag", "Tile: down" }, b.Log.Entries.ToArray());
        Assert.True(b.Tile.GetComponent<CanvasGroup>()!.BlocksRaycasts);
    }

    /// <summary>Hands the world the touches listed for the next frame only.</summary>
    private sealed class ListInput : IInputSource
    {
        public readonly List<Touch> Next = new();

        public void Fill(InputState input, GameClock clock)
        {
            foreach (var t in Next) input.AddTouch(t);
            // Clearing the list makes a touch last one frame. A frame with nothing added reports
            // no fingers at all.
            Next.Clear();
        }
    }
}
