/*
 * Plays level 2, where the mouse walks to the cheese and the tin must be slid down over it once it
 * stands still. Moving the tin too early counts as a fail, sends the mouse home and starts its
 * walk again. Some tests move the finger frame by frame to see the state during the drag; others
 * use whole drags and check only the outcome.
 */
using System.Numerics;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level002Tests
{
    private static readonly Vector2 TinAt = new(Level_002.TinPosition.X, Level_002.TinPosition.Y);

    [Fact]
    public void Moving_the_tin_early_scares_the_mouse_home_and_it_walks_in_again_after_one_and_a_half_seconds()
    {
        using var game = new GameFixture();
        game.Play(2);
        var rat = game.Named("RatTransform");
        var host = game.Host;
        // The touch is driven by hand because the mouse must be seen turning while the finger is
        // still down, which a complete drag would hide.
        host.Touch.Down(0, host.ToScreen(TinAt));
        game.Frames(1);
        host.Touch.Move(0, host.ToScreen(TinAt - new Vector2(0, 30)));
        game.Frames(1);
        Assert.Equal(-180, rat.LocalEulerAngles.Y);
        var x = rat.LocalPosition.X;
        game.Frames(1);
        Assert.Equal(Level_002.RatEscapeSpeed * host.StepSeconds, rat.LocalPosition.X - x, 2);

        host.Touch.Up(0);
        game.Frames(1);
        Assert.Equal(1, game.LevelEnds("fail"));
        game.Seconds(0.3f);
        Assert.Equal(Level_002.TinPosition, game.LocalPosition("TinTransform"));

        game.Until(() => rat.LocalPosition.X >= Level_002.RatStartPosition.X, 2, "the mouse getting home");
        // The turn back continues in the same direction, from -180 to -360, so the raw angle is
        // not 0 although the mouse faces as it did at first.
        Assert.Equal(-360, rat.LocalEulerAngles.Y);
        // Together with the next wait this brackets the pause of 1.5 seconds: still at home after
        // 1.45, walking after 1.55.
        game.Seconds(1.45f);
        Assert.Equal(Level_002.RatStartPosition, rat.LocalPosition);
        game.Seconds(0.1f);
        Assert.True(rat.LocalPosition.X < Level_002.RatStartPosition.X, "the mouse walks in again");
    }

    [Fact]
    public void A_player_who_keeps_moving_the_tin_never_keeps_the_mouse_away_for_good()
    {
        using var game = new GameFixture();
        game.Play(2);
        // Six seconds is the allowance for the mouse to arrive after the tin has been moved again
        // and again; a scare that kept restarting its walk would run out of time here.
        game.Wiggle(TinAt, 6);
        game.Until(() => game.LocalPosition("RatTransform") == Level_002.RatEndPosition, 6, "the mouse reaching the cheese");

        // The target of -240 lies below the closing height of -196, so the drag passes the winning
        // point with the mouse in place.
        game.DragTo("TinTransform", new Vector2(TinAt.X, -240));

        Assert.Equal(1, game.LevelEnds("win"));
    }

    [Fact]
    public void Once_the_mouse_stands_still_the_tin_at_exactly_minus_196_wins_once_and_then_stays_put()
    {
        using var game = new GameFixture();
        game.Play(2);
        game.Until(() => game.LocalPosition("RatTransform") == Level_002.RatEndPosition, 4, "the mouse reaching the cheese");

        // 32 frames of 8 pixels: the tin lands on -196 exactly (the canvas is one pixel a unit here).
        game.Host.Drag(TinAt, new Vector2(TinAt.X, Level_002.RatClosedY), 32 * game.Host.StepSeconds);
        // Landing exactly on the limit must win, so the comparison has to include it; steps of
        // whole pixels let the height be compared without a tolerance.
        Assert.Equal(Level_002.RatClosedY, game.LocalPosition("TinTransform").Y);
        Assert.Equal(1, game.LevelEnds("win"));

        // A won level takes no more input: the tin can no longer be dragged.
        game.DragTo("TinTransform", new Vector2(TinAt.X, -260));
        Assert.Equal(1, game.LevelEnds("win"));
        Assert.Equal(0, game.LevelEnds("fail"));
        Assert.Equal(Level_002.RatClosedY, game.LocalPosition("TinTransform").Y);
    }

    [Fact]
    public void The_tin_only_slides_up_and_down()
    {
        using var game = new GameFixture();
        game.Play(2);
        game.Until(() => game.LocalPosition("RatTransform") == Level_002.RatEndPosition, 4, "the mouse reaching the cheese");
        // The finger goes far to the side but only down to y = 0, well above -196, so x must not
        // change and the level must neither be won nor lost.
        game.DragTo("TinTransform", new Vector2(200, 0));

        Assert.Equal(Level_002.TinPosition.X, game.LocalPosition("TinTransform").X);
        Assert.Equal(0, game.LevelEnds("win"));
        Assert.Equal(0, game.LevelEnds("fail"));
    }
}
