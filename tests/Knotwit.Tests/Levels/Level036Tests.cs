/*
 * Covers level 36, where the patches P1 and P2 follow the fingers and the level is won once both
 * leaks are covered at the same time. Touch tests press canvas points, converted to screen points,
 * through Hold or the host's touch input, and then read the water pictures, the level-end counts
 * and the flags in BoolKeeper. One test calls the leak helpers' trigger methods directly, because
 * it needs to choose the order of enter and exit. The last one follows the opacity of the
 * ControlTip line.
 */
using System.Numerics;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Levels.Level_036;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level036Tests
{
    private static readonly Vector2 Leak1 = new(-180, -8);
    private static readonly Vector2 Leak2 = new(180, -8);
    /// <summary>
    /// Inside the level picture but on neither leak, for a finger that should not help.
    /// </summary>
    private static readonly Vector2 Elsewhere = new(0, 250);

    /// <summary>
    /// Fingers are numbered by their position in the list, so the first point belongs to finger 0.
    /// They all go down before time runs and lift only after it, which makes the points count as
    /// held together. The two closing frames let the release take effect before the caller looks.
    /// </summary>
    private static void Hold(GameFixture game, float seconds, params Vector2[] at)
    {
        var host = game.Host;
        for (var i = 0; i < at.Length; i++) host.Touch.Down(i, host.ToScreen(at[i]));
        game.Seconds(seconds);
        for (var i = 0; i < at.Length; i++) host.Touch.Up(i);
        game.Frames(2);
    }

    private static BoolKeeper Flags(GameFixture game) => BoolKeeper.Find(game.World)!;

    [Fact]
    public void One_finger_stops_its_leak_and_the_patch_stays_when_it_lifts_but_does_not_win()
    {
        using var game = new GameFixture();
        game.Play(36);
        Hold(game, 0.3f, Leak1);
        game.Seconds(1);

        // The finger lifted a second ago, yet the water is still stopped and the leak's flag still
        // set: the patch stays where it was left.
        Assert.False(game.Shown("Water1"));
        Assert.True(game.Shown("Water2"));
        Assert.True(Flags(game).CollPoint_1);
        Assert.False(Flags(game).CollPoint_2);
        Assert.Equal(0, game.LevelEnds("win"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_fingers_on_the_two_leaks_win_once_and_the_water_is_gone(bool secondFingerFirst)
    {
        using var game = new GameFixture();
        game.Play(36);
        // Swapping the order swaps which finger takes which leak, so neither patch may be tied to
        // one leak.
        if (secondFingerFirst) Hold(game, 0.7f, Leak2, Leak1);
        else Hold(game, 0.7f, Leak1, Leak2);

        Assert.Equal(1, game.LevelEnds("win"));
        Assert.Null(game.World.Find("Water1"));
        Assert.Null(game.World.Find("Water2"));
        Assert.True(game.Shown("CorrectAnswer"));
        // The patches still lie on the leaks, so a win that fired again would raise the count in
        // this time.
        game.Seconds(1.5f);
        Assert.Equal(1, game.LevelEnds("win"));
    }

    [Theory]
    [InlineData("both patches on one leak")]
    [InlineData("one patch, moved from leak to leak")]
    [InlineData("one finger on a leak, the other elsewhere")]
    public void Both_leaks_must_be_covered_at_once_by_the_two_patches(string how)
    {
        using var game = new GameFixture();
        game.Play(36);
        switch (how)
        {
            case "both patches on one leak":
                Hold(game, 1, Leak1, Leak1 + new Vector2(10, 0));
                break;
            case "one patch, moved from leak to leak":
                // Hold lifts the finger before it returns, and the next call presses with finger 0
                // again, so the same patch leaves the first leak and its water comes back.
                Hold(game, 0.3f, Leak1);
                Hold(game, 0.3f, Leak2);
                Assert.True(game.Shown("Water1"));
                break;
            default:
                Hold(game, 1, Leak2, Elsewhere);
                break;
        }
        game.Seconds(1);
        Assert.Equal(0, game.LevelEnds("win"));
        Assert.True(game.Shown("Water1") || game.Shown("Water2"));
    }

    [Theory]
    [InlineData(0f, -580f)]
    [InlineData(0f, 575f)]
    public void A_finger_on_the_bars_leaves_the_patches_alone(float x, float y)
    {
        using var game = new GameFixture();
        game.Play(36);
        var rest = game.Named("P1").Position;
        Hold(game, 0.2f, new Vector2(x, y));
        Assert.Equal(rest, game.Named("P1").Position);

        // Shows that a finger on a leak does move P1, so the unchanged position above comes from
        // the bar and not from a patch that never moves.
        Hold(game, 0.2f, Leak1);
        Assert.Equal(game.Named("Leak_1").Position, game.Named("P1").Position);
    }

    /// <summary>The mouse's way: both buttons pressed on one leak, then the left one carried to the other leak
    /// while the right stays.</summary>
    [Fact]
    public void Both_patches_on_one_leak_then_one_slid_to_the_other_wins()
    {
        using var game = new GameFixture();
        game.Play(36);
        var host = game.Host;
        host.Touch.Down(0, host.ToScreen(Leak1));
        host.Touch.Down(1, host.ToScreen(Leak1));
        game.Seconds(0.3f);
        Assert.Equal(0, game.LevelEnds("win"));
        // Finger 1 stays down on the first leak. Finger 0 crosses 360 units in 20 steps of 18,
        // with a frame after each, so the patch travels there instead of jumping.
        for (var i = 1; i <= 20; i++)
        {
            host.Touch.Move(0, host.ToScreen(Vector2.Lerp(Leak1, Leak2, i / 20f)));
            host.Frame();
        }
        game.Seconds(0.2f);
        Assert.Equal(1, game.LevelEnds("win"));
        // The win presses each patch squarely onto its leak, wherever the finger was as the leak was reached.
        Assert.Equal(game.Named("Leak_2").Position, game.Named("P1").Position);
        Assert.Equal(game.Named("Leak_1").Position, game.Named("P2").Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Sliding_a_patch_between_leaks_keeps_the_flags_right_in_either_order_of_enter_and_exit(bool exitFirst)
    {
        using var game = new GameFixture();
        game.Play(36);
        var leak1 = game.Component<Level_036_BoolHelper_1>();
        var leak2 = game.Component<Level_036_BoolHelper_2>();
        var p1 = game.Named("P1").GetComponent<Collider2D>()!;
        var p2 = game.Named("P2").GetComponent<Collider2D>()!;
        var flags = Flags(game);

        // Both patches start on leak 1. After P1 slides over, P1 is on leak 2 and P2 on leak 1, so
        // all four flags must be set. With enter first, P1's late exit from leak 1 must clear
        // neither TouchPoint_1, as P1 already touches leak 2, nor CollPoint_1, as P2 still covers
        // leak 1.
        leak1.OnTriggerEnter2D(p1);
        leak1.OnTriggerEnter2D(p2);
        if (exitFirst)
        {
            leak1.OnTriggerExit2D(p1);
            leak2.OnTriggerEnter2D(p1);
        }
        else
        {
            leak2.OnTriggerEnter2D(p1);
            leak1.OnTriggerExit2D(p1);
        }
        Assert.True(flags.TouchPoint_1 && flags.TouchPoint_2 && flags.CollPoint_1 && flags.CollPoint_2);

        // TouchPoint flags go with the patches and CollPoint flags with the leaks: when P2 leaves
        // leak 1, the second touch flag and the first leak flag fall, and the other two stay.
        leak1.OnTriggerExit2D(p2);
        Assert.False(flags.TouchPoint_2);
        Assert.False(flags.CollPoint_1);
        Assert.True(flags.TouchPoint_1);
        Assert.True(flags.CollPoint_2);
    }

    /// <summary>The line on how a mouse makes two fingers: for a player who has tried for a while, or bought the hint.</summary>
    [Theory]
    [InlineData("waits", false)]
    [InlineData("tries for a while", true)]
    [InlineData("buys the hint", true)]
    public void The_mouse_line_under_the_picture_shows_once_the_player_has_tried_for_a_while_or_bought_the_hint(string player, bool shown)
    {
        var (game, _) = EconomyGame.Start();
        // A deconstructed variable cannot be declared with using, so this second name is what
        // disposes the game.
        using var _g = game;
        game.Play(36);
        var line = game.World.FindObjectOfType<Knotwit.Levels.ControlTip>()!.Line!;
        Assert.Equal(Level_036.MouseTip, line.GetComponent<TextLabel>()!.Text);
        Assert.Equal(0, CanvasGroup.EffectiveAlpha(line));
        if (player == "buys the hint") game.TapAndSettle("HintButton");
        // Adding the fade time lets a line that has begun to appear reach full opacity. The 3
        // seconds are enough after buying the hint but too short for a player who only waits.
        game.Seconds((player == "tries for a while" ? Knotwit.Levels.ControlTip.AfterSeconds : 3) + Knotwit.Levels.ControlTip.FadeSeconds);
        Assert.Equal(shown ? 1 : 0, CanvasGroup.EffectiveAlpha(line));
    }
}
