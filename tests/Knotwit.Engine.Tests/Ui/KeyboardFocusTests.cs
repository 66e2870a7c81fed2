using System.Numerics;
using Knotwit.Engine.Tests.Support;

namespace Knotwit.Engine.Tests.Ui;

/// <summary>The keyboard's focus: reading order, arrows, a popup that keeps the focus, Enter as a tap, and a piece
/// picked up, moved, jumped to a place and let go or put back — on a screen at half the canvas's size, so every
/// step must go through the canvas scale.</summary>
public class KeyboardFocusTests
{
    private sealed class Board : IDisposable
    {
        public readonly TestGame Game;
        public readonly CallLog Log = new();
        public SceneObject Left = null!, Right = null!, Middle = null!, Tile = null!, Slot = null!, Popup = null!, Close = null!;

        public Board()
        {
            Game = new TestGame(w =>
            {
                var canvas = UiKit.Canvas(w);
                // Ten units apart in height: the same row, read left to right.
                Left = Pressable(w, canvas, "Left", -200, 300);
                Right = Pressable(w, canvas, "Right", 200, 310);
                Middle = Pressable(w, canvas, "Middle", 0, 0);
                Slot = UiKit.Element(w, canvas, "Slot", 200, -300, 160, 160);
                Slot.AddComponent(new DropRecorder { Calls = Log });
                Tile = UiKit.Element(w, canvas, "Tile", -200, -300, 80, 80);
                Tile.AddComponent<CanvasGroup>();
                Tile.AddComponent(new PressRecorder { Calls = Log });
                Tile.AddComponent(new DragFollower { Calls = Log, SeeThroughWhileDragging = true });
                Popup = w.CreateObject("Popup", canvas);
                Popup.AddComponent<RectTransform>().Size = new Vector2(720, 1280);
                // A backdrop that a click beside the card closes: the mouse's way, not a control of its own.
                UiKit.Element(w, Popup, "Backdrop", 0, 0, 720, 1280).AddComponent<Button>();
                UiKit.Element(w, Popup, "Card", 0, 0, 400, 400);
                Close = Pressable(w, Popup, "Close", 0, -100);
                FocusHome.Mark(Close.GetComponent<PressRecorder>()!, rank: 1);
                Popup.SetActive(false);
                FocusHome.Mark(Middle.GetComponent<PressRecorder>()!);
            }, width: 360, height: 640);
        }

        private SceneObject Pressable(World w, SceneObject parent, string name, float x, float y)
        {
            var o = UiKit.Element(w, parent, name, x, y, 120, 80);
            o.AddComponent(new PressRecorder { Calls = Log });
            return o;
        }

        public KeyboardFocus Focus => Game.World.Focus;
        public void Key(Key k) => Game.Host.Key(k);

        public void ShiftKey(Key k)
        {
            Game.Host.Touch.KeyDown(Engine.Key.Shift);
            Key(k);
            Game.Host.Touch.KeyUp(Engine.Key.Shift);
            Game.Host.Frame();
        }

        public Vector2 At(SceneObject o) => new(o.LocalPosition.X, o.LocalPosition.Y);
        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void Tab_goes_through_everything_pressable_in_reading_order_from_the_home_and_Shift_Tab_goes_back()
    {
        using var b = new Board();
        var seen = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            b.Key(Key.Tab);
            seen.Add(b.Focus.Focused!.Name);
        }
        b.ShiftKey(Key.Tab);
        seen.Add(b.Focus.Focused!.Name);

        // The home is Middle; a drop place that takes no tap (Slot) is not on the way.
        Assert.Equal(["Tile", "Left", "Right", "Middle", "Right"], seen);
        Assert.Equal(["Left", "Right", "Middle", "Tile"], b.Focus.Reachable().Select(s => s.Object.Name));
        Assert.True(b.Focus.RingShown);
    }

    [Theory]
    [InlineData("Middle", Key.Up, "Left")]
    [InlineData("Left", Key.Right, "Right")]
    [InlineData("Right", Key.Down, "Middle")]
    [InlineData("Middle", Key.Down, "Tile")]
    [InlineData("Tile", Key.Left, "Tile")]
    public void An_arrow_moves_to_the_nearest_thing_that_way_and_stays_where_there_is_none(string from, Key arrow, string to)
    {
        using var b = new Board();
        Assert.True(b.Focus.Focus(b.Game.World.Find(from)!));
        b.Key(arrow);
        Assert.Equal(to, b.Focus.Focused!.Name);
    }

    [Fact]
    public void Enter_and_Space_press_the_focused_thing_with_the_events_of_a_tap_and_the_game_does_not_see_the_key()
    {
        using var b = new Board();
        b.Key(Key.Enter);
        b.Game.Host.Frame();
        Assert.Equal(["Middle: down", "Middle: up", "Middle: click"], b.Log.Entries);
        b.Log.Clear();

        b.Game.Host.Touch.KeyDown(Key.Space);
        b.Game.Host.Frames(10);
        // Held: the finger stays down, and the click comes with the release, as a held tap's does.
        Assert.Equal(["Middle: down"], b.Log.Entries);
        Assert.False(b.Game.World.Input.GetKey(Key.Space) && b.Game.World.Input.GetKeyDown(Key.Space));
        b.Game.Host.Touch.KeyUp(Key.Space);
        b.Game.Host.Frames(2);
        Assert.Equal(["Middle: down", "Middle: up", "Middle: click"], b.Log.Entries);
        Assert.False(b.Game.World.Input.GetKeyUp(Key.Space));
    }

    [Fact]
    public void A_popup_takes_the_focus_to_its_close_control_keeps_it_inside_and_gives_it_back_when_it_closes()
    {
        using var b = new Board();
        b.Key(Key.Tab);
        Assert.Equal("Tile", b.Focus.Focused!.Name);
        b.Popup.SetActive(true);
        b.Game.Host.Frame();
        Assert.Equal("Close", b.Focus.Focused!.Name);

        b.Key(Key.Tab);
        b.Key(Key.Down);
        Assert.Equal("Close", b.Focus.Focused!.Name);
        b.Key(Key.Enter);
        b.Game.Host.Frame();
        Assert.Equal(["Close: down", "Close: up", "Close: click"], b.Log.Entries);

        // Back to what had the focus before, as to the control that opened it, once the shade has faded from it.
        b.Close.SetActive(false);
        b.Game.Host.Frames(3);
        b.Popup.SetActive(false);
        b.Game.Host.Frame();
        Assert.Equal("Tile", b.Focus.Focused!.Name);

        // Once more, with that gone in the meantime: the screen's home.
        b.Close.SetActive(true);
        b.Popup.SetActive(true);
        b.Game.Host.Frame();
        Assert.Equal("Close", b.Focus.Focused!.Name);
        b.Tile.SetActive(false);
        b.Popup.SetActive(false);
        b.Game.Host.Frame();
        Assert.Equal("Middle", b.Focus.Focused!.Name);
    }

    [Fact]
    public void A_real_finger_hides_the_ring_and_a_key_brings_it_back()
    {
        using var b = new Board();
        b.Key(Key.Tab);
        b.Game.Host.Tap(new Vector2(300, 600));
        Assert.False(b.Focus.RingShown);
        Assert.True(b.Focus.Focused is not null);
        b.Key(Key.Tab);
        Assert.True(b.Focus.RingShown);
    }

    [Fact]
    public void Enter_picks_a_piece_up_the_arrows_move_it_in_canvas_units_Shift_Tab_jumps_it_to_the_last_place_and_Enter_drops_it_there()
    {
        using var b = new Board();
        b.Focus.Focus(b.Tile);
        b.Key(Key.Enter);
        Assert.Same(b.Tile, b.Focus.Held);
        Assert.Equal(["Tile: down"], b.Log.Entries);

        // The drag begins with the first move, as a finger's does.
        b.Key(Key.Right);
        Assert.Equal(["Tile: down", "Tile: begin drag"], b.Log.Entries);
        Assert.Equal(new Vector2(-180, -300), b.At(b.Tile));
        b.ShiftKey(Key.Up);
        Assert.Equal(new Vector2(-180, -296), b.At(b.Tile));

        // Backwards from the start: the last place in reading order, the slot at the bottom.
        b.ShiftKey(Key.Tab);
        Assert.Equal(new Vector2(200, -300), b.At(b.Tile));
        b.Key(Key.Enter);
        b.Game.Host.Frame();
        Assert.Null(b.Focus.Held);
        Assert.Equal(["Tile: up", "Slot: drop of Tile", "Tile: end drag"], b.Log.Entries.Skip(2).Where(e => e != "Tile: click"));
        Assert.DoesNotContain("Tile: click", b.Log.Entries);
    }

    [Fact]
    public void Keys_that_come_in_one_frame_with_the_pick_up_wait_for_it_so_the_piece_still_goes_where_they_send_it()
    {
        using var b = new Board();
        b.Focus.Focus(b.Tile);
        var keys = b.Game.Host.Touch;
        // A slow frame: the pick-up, the jump back to the last place and the drop all arrive before it.
        keys.KeyTap(Key.Enter);
        keys.KeyDown(Key.Shift);
        keys.KeyTap(Key.Tab);
        keys.KeyUp(Key.Shift);
        keys.KeyTap(Key.Enter);
        b.Game.Host.Frames(4);

        Assert.Equal(new Vector2(200, -300), b.At(b.Tile));
        Assert.Contains("Slot: drop of Tile", b.Log.Entries);
        Assert.Null(b.Focus.Held);
    }

    [Fact]
    public void A_piece_let_go_unmoved_was_tapped_and_one_put_back_unmoved_was_not()
    {
        using var b = new Board();
        b.Focus.Focus(b.Tile);
        b.Key(Key.Enter);
        b.Key(Key.Enter);
        b.Game.Host.Frame();
        Assert.Equal(["Tile: down", "Tile: up", "Tile: click"], b.Log.Entries);

        b.Log.Clear();
        b.Key(Key.Enter);
        b.Key(Key.Escape);
        b.Game.Host.Frame();
        Assert.Equal(["Tile: down", "Tile: up"], b.Log.Entries);
        Assert.Null(b.Focus.Held);
    }

    [Fact]
    public void A_held_arrow_repeats_its_step_and_Escape_puts_the_piece_back_without_reaching_the_game()
    {
        using var b = new Board();
        b.Focus.Focus(b.Tile);
        b.Key(Key.Enter);
        b.Game.Host.Touch.KeyDown(Key.Up);
        b.Game.Host.Seconds(KeyboardFocus.RepeatDelay + 10 * KeyboardFocus.RepeatInterval);
        b.Game.Host.Touch.KeyUp(Key.Up);
        b.Game.Host.Frame();
        Assert.InRange(b.At(b.Tile).Y, -300 + 9 * 20, -300 + 12 * 20);

        b.Key(Key.Escape);
        Assert.False(b.Game.World.Input.GetKeyUp(Key.Escape));
        b.Game.Host.Frame();
        Assert.Equal(new Vector2(-200, -300), b.At(b.Tile));
        Assert.Null(b.Focus.Held);
        Assert.Contains("Tile: end drag", b.Log.Entries);
    }
}
