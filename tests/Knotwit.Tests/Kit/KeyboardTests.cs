/*
 * Drives the keyboard made by OnScreenKeyboard.Build with simulated taps and physical key presses,
 * and reads the result from both the display label and the Answer property. The tests on the bare
 * keyboard start from Keyboard(), which builds it on a KitStage and counts confirms. The
 * typed-answer tests run it inside a level opened by GameFixture, where confirming ends the level
 * and the outcome is read from the level_end event. A stage or game has to be disposed by the test
 * that receives it, hence the using lines.
 */
using Knotwit.Controllers;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Tests.Support;
using Knotwit.UI;

namespace Knotwit.Tests.Kit;

public class KeyboardTests
{
    /// <summary>
    /// Confirms is handed back as a function over the captured local, so a test reads the count at
    /// the moment it asks. Returning the integer itself would fix it at 0. One frame runs before
    /// the stage is handed over, so tests start from a keyboard that has been through an update.
    /// </summary>
    private static (KitStage Stage, keybordInputController Keys, Func<int> Confirms) Keyboard()
    {
        var stage = new KitStage();
        var confirms = 0;
        var keys = OnScreenKeyboard.Build(stage.World, stage.Canvas, OnScreenKeyboard.DefaultTop, () => confirms++);
        stage.Host.Frame();
        return (stage, keys, () => confirms);
    }

    [Theory]
    [InlineData("i,s,l,a,n,d", "island")]
    [InlineData("i,s,clear,2,4", "24")]     // clear empties what came before
    [InlineData("clear", "")]
    [InlineData("a,a,b,9", "aab9")]         // no case change, repeats kept
    public void Tapping_keys_builds_the_answer_in_the_display(string taps, string shown)
    {
        var (stage, keys, _) = Keyboard();
        using var _s = stage;
        // Each item is the suffix of an object name, so "clear" taps Key_clear instead of typing
        // letters: i, s, clear, 2, 4 ends as "24".
        foreach (var t in taps.Split(',')) stage.Host.Tap(stage.World.Find("Key_" + t)!);
        Assert.Equal(shown, keys.TextShow!.Text);
        Assert.Equal(shown, keys.Answer);
    }

    [Fact]
    public void A_long_answer_stops_at_the_limit_and_shrinks_to_stay_inside_its_field()
    {
        var (stage, keys, _) = Keyboard();
        using var _s = stage;
        // Taken while the answer is still empty, as the reference for the size the label must
        // return to once it is cleared.
        var full = keys.TextShow!.FontSize;
        // The 30 taps must exceed MaxLength for the cut-off to be exercised; a limit raised above
        // 30 makes the next assertion fail, and the count must then grow with it.
        for (var i = 0; i < 30; i++) stage.Host.Tap(stage.World.Find("Key_m")!);
        Assert.Equal(new string('m', keybordInputController.MaxLength), keys.Answer);
        var label = keys.TextShow;
        // The widest letter, at the size drawn, fits the field's width (a bold glyph is under one em wide).
        Assert.True(label.FontSize * keys.Answer.Length <= label.GetComponent<RectTransform>()!.Size.X,
            $"{keys.Answer.Length} letters at {label.FontSize} overflow the field");
        stage.Host.Key(Key.Delete);
        Assert.Equal(full, label.FontSize);
    }

    [Fact]
    public void The_physical_keyboard_presses_the_matching_keys_and_they_light_up()
    {
        var (stage, keys, confirms) = Keyboard();
        using var _ = stage;
        stage.Host.Type("island");
        Assert.Equal("island", keys.TextShow!.Text);
        var d = stage.World.Find("Key_d")!.GetComponent<Button>()!;
        // The d is the last letter typed, so its press is the freshest. Its tint is read before
        // any time passes, and again 0.3 seconds later when it must be back to white.
        Assert.Equal(d.PressedTint, d.CurrentTint);
        stage.Host.Seconds(0.3f);
        Assert.Equal(Color.White, d.CurrentTint);

        // Backspace takes the last character only; Delete clears all, like the on-screen clear key.
        stage.Host.Key(Key.Backspace);
        Assert.Equal("islan", keys.TextShow.Text);
        // Five letters are left in "islan", so the sixth Backspace lands on an empty answer and
        // must leave it empty without failing.
        for (var i = 0; i < 6; i++) stage.Host.Key(Key.Backspace);
        Assert.Equal("", keys.Answer);
        stage.Host.Type("24");
        Assert.Equal("24", keys.TextShow.Text);
        stage.Host.Key(Key.Delete);
        Assert.Equal("", keys.TextShow.Text);
        // Enter confirms even with nothing typed: the keyboard reports the confirm and leaves
        // judging the answer to its callback.
        stage.Host.Key(Key.Enter);
        Assert.Equal(1, confirms());
        stage.Host.Key(Key.Space);   // no key for it
        Assert.Equal("", keys.TextShow.Text);
    }

    [Fact]
    public void Typing_waits_while_a_hint_or_skip_popup_covers_the_level()
    {
        var (stage, keys, confirms) = Keyboard();
        using var _ = stage;
        // HintCheck stands in for the open popup. Keys pressed meanwhile are dropped, not queued:
        // after the flag clears, typing "ab" shows "ab" and not "abab".
        stage.Keeper.HintCheck = true;
        stage.Host.Type("ab");
        stage.Host.Key(Key.Enter);
        Assert.Equal("", keys.TextShow!.Text);
        Assert.Equal(0, confirms());
        stage.Keeper.HintCheck = false;
        stage.Host.Type("ab");
        Assert.Equal("ab", keys.TextShow.Text);
    }

    [Fact]
    public void Every_key_fits_the_canvas_below_the_picture_without_overlapping_and_is_big_enough_to_tap()
    {
        var (stage, _, _) = Keyboard();
        using var __ = stage;
        // Enumerable.Range yields integers, so each code is cast back to a character before it
        // joins the name. With clear and confirm this makes 26 + 10 + 2 = 38 keys.
        var names = Enumerable.Range('a', 26).Select(c => "Key_" + (char)c)
            .Concat(Enumerable.Range('0', 10).Select(c => "Key_" + (char)c))
            .Append("Key_clear").Append("Key_confirm").ToList();
        var boxes = new List<(string Name, System.Numerics.Vector2 Min, System.Numerics.Vector2 Max)>();
        foreach (var name in names)
        {
            var o = stage.World.Find(name);
            Assert.True(o is not null, name);
            Assert.NotNull(o!.GetComponent<Button>());
            var r = o.GetComponent<RectTransform>()!;
            Assert.True(r.Size.X >= 56 && r.Size.Y >= 56, $"{name} is {r.Size}");
            // The canvas point is taken as the key's centre, so half the size on either side gives
            // its box; a key 60 wide at x = 100 spans 70 to 130.
            var c = stage.Host.CanvasPointOf(o);
            boxes.Add((name, c - r.Size / 2, c + r.Size / 2));
        }
        foreach (var (name, min, max) in boxes)
        {
            // The canvas is 720 units wide with its origin in the middle, which puts the side
            // edges at -360 and 360.
            Assert.True(min.X >= -360 && max.X <= 360, $"{name} leaves the canvas: {min.X}..{max.X}");
            Assert.True(min.Y >= -500 && max.Y <= -180, $"{name} leaves the keyboard band: {min.Y}..{max.Y}");
        }
        for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++)
            {
                var (a, b) = (boxes[i], boxes[j]);
                // Two boxes overlap only when they do so on both axes. The comparisons are strict,
                // so keys that merely share an edge pass: one ending at x = 10 and the next
                // starting at x = 10 do not overlap.
                var overlap = a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
                Assert.False(overlap, $"{a.Name} overlaps {b.Name}");
            }
        var display = stage.World.Find("TextShow")!;
        Assert.True(stage.Host.CanvasPointOf(display).Y > boxes.Max(b => b.Max.Y), "the display sits above the keys");
    }

    [Theory]
    [InlineData("island", SceneNames.Win)]
    [InlineData("islands", SceneNames.Level)]
    public void In_a_typed_answer_level_the_physical_keys_answer_and_Enter_checks(string typed, string scene)
    {
        using var game = new GameFixture();
        game.OpenWith(20, TypedAnswerLevel.Build);
        game.Host.Type(typed);
        game.Host.Key(Key.Enter);
        // Single also proves that one Enter ends the level once; a second level_end event would
        // throw here.
        var status = game.ServiceEvents("level_end").Single()["status"];
        Assert.Equal(scene == SceneNames.Win ? "win" : "fail", status);
        // The event comes at once but the scene change later, so the scene is checked only after
        // this wait. A wrong answer leaves the player in the level scene.
        game.Seconds(1.1f);
        Assert.Equal(scene, game.Scene);
    }

    [Fact]
    public void In_a_typed_answer_level_taps_on_the_keys_answer_too()
    {
        using var game = new GameFixture();
        game.OpenWith(20, TypedAnswerLevel.Build);
        game.Seconds(0.7f);   // past the scene-entry fade
        foreach (var ch in "island") game.Tap("Key_" + ch);
        game.Tap("Key_confirm");
        Assert.Equal("win", game.ServiceEvents("level_end").Single()["status"]);
    }
}
