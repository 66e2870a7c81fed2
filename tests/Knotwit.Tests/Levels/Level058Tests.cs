/*
 * Checks the unlock slider of level 58, which starts at 1 with its knob on the right and is won at
 * 0 on the left. A release after a slide to the right or after no movement is a fail, wherever on
 * the picture it happened. A release part of the way to the left is neither win nor fail, and the
 * knob glides back to 1 so that the player can try again.
 */
using System.Numerics;
using Knotwit.Engine;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level058Tests
{
    private static readonly Vector2 Knob = new(115, -340);

    private static float Value(GameFixture game) => game.Level<Level_058>().UnlockSlider!.Value;

    [Fact]
    public void Sliding_the_knob_to_the_left_end_wins_and_its_release_fails_nothing()
    {
        using var game = new GameFixture();
        game.Play(58);
        Assert.Equal(1, Value(game));
        // The pointer runs on to -220, well past the track's left end at -115, so the value is
        // sure to reach 0.
        game.Host.Drag(Knob, new Vector2(-220, -340), 0.6f);

        Assert.Equal(1, game.LevelEnds("win"));
        Assert.Equal(0, game.LevelEnds("fail"));
        Assert.Equal(0, Value(game));
    }

    /// <summary>Every press and release goes to the level, on the slider or beside it: to the right, or not moved, fails.</summary>
    [Theory]
    [InlineData(115f, -340f, 260f, -340f)]   // the knob pushed right, against its end
    [InlineData(0f, -340f, 90f, -340f)]      // the track pressed in the middle, then slid right
    [InlineData(0f, 120f, 150f, 120f)]       // the clock slid right
    public void A_slide_to_the_right_fails_and_the_knob_goes_back(float x0, float y0, float x1, float y1)
    {
        using var game = new GameFixture();
        game.Play(58);
        game.Host.Drag(new Vector2(x0, y0), new Vector2(x1, y1), 0.4f);
        Assert.Equal(1, game.LevelEnds("fail"));
        game.Seconds(1);
        Assert.Equal(1, Value(game));
        Assert.Equal(0, game.LevelEnds("win"));
    }

    [Theory]
    [InlineData(115f, -340f)]
    [InlineData(0f, 250f)]
    [InlineData(-200f, -340f)]  // the track's left end takes no press: a tap there is no slide
    public void A_tap_without_movement_fails(float x, float y)
    {
        using var game = new GameFixture();
        game.Play(58);
        game.Host.Tap(new Vector2(x, y));
        game.Frames(2);
        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.Equal(0, game.LevelEnds("win"));
    }

    [Fact]
    public void Let_go_half_way_the_knob_glides_back_within_a_second_and_the_level_waits()
    {
        using var game = new GameFixture();
        game.Play(58);
        game.Host.Drag(Knob, new Vector2(0, -340), 0.4f);
        var left = Value(game);
        // Released at x 0, the middle of the track, the value should be near a half; the wide
        // range leaves room for how the drag is carried out.
        Assert.InRange(left, 0.3f, 0.7f);
        Assert.Equal(0, game.LevelEnds("fail") + game.LevelEnds("win"));
        game.Frames(1);
        // The glide adds the elapsed time to the value, so the full way from 0 to 1 takes one
        // second.
        Assert.Equal(left + game.Host.StepSeconds, Value(game), 3);
        game.Seconds(1);
        Assert.Equal(1, Value(game));

        game.Host.Drag(Knob, new Vector2(-220, -340), 0.6f);
        Assert.Equal(1, game.LevelEnds("win"));
    }

    [Fact]
    public void A_new_press_stops_the_glide_back_so_the_knob_stays_under_the_finger()
    {
        using var game = new GameFixture();
        game.Play(58);
        game.Host.Drag(Knob, new Vector2(-60, -340), 0.4f);
        game.Frames(3);
        var at = Value(game);
        // Turns the value into the knob's place on the track: 0 gives -115, 0.5 gives 0 and 1
        // gives 115. The press must land on the knob, as elsewhere it could move the value itself.
        var grab = new Vector2(-115 + at * 230, -340);
        var touch = game.Host.Touch;
        touch.Down(0, game.Host.ToScreen(grab));
        game.Seconds(0.5f);
        // An unbroken glide would have added up to 0.5 in this half second.
        Assert.Equal(at, Value(game), 2);
        touch.Up(0);
        game.Frames(1);
    }
}
