/*
 * Checks level 37, where the door has to be dragged onto the kid. A drop on him fixes the door at
 * its winning place, a drop elsewhere sends it gliding back at a set speed with no fail, and a
 * wrong tap fails but leaves the door in play.
 */
using System.Numerics;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level037Tests
{
    [Fact]
    public void The_door_let_go_over_the_kid_snaps_onto_him_wins_and_stays()
    {
        using var game = new GameFixture();
        game.Play(37);
        Assert.Equal(Level_037.DoorPosition, game.LocalPosition("DoorTransform"));
        game.DragTo("DoorTransform", "Kid");

        Assert.Equal(1, game.LevelEnds("win"));
        Assert.Equal(Level_037.DoorWinPosition, game.LocalPosition("DoorTransform"));
        // The reset is called directly after the win, and half a second is then allowed for any
        // glide; the door must ignore both.
        game.Level<Level_037>().ResetDoorPosition();
        game.Seconds(0.5f);
        Assert.Equal(Level_037.DoorWinPosition, game.LocalPosition("DoorTransform"));
        Assert.Equal(1, game.LevelEnds("win"));
        Assert.Equal(0, game.LevelEnds("fail"));
    }

    [Theory]
    [InlineData(0f, -300f)]
    [InlineData(250f, 250f)]
    [InlineData(-290f, -170f)]
    [InlineData(178f, -570f)]
    public void The_door_let_go_elsewhere_glides_back_without_a_fail(float x, float y)
    {
        using var game = new GameFixture();
        game.Play(37);
        game.DragTo("DoorTransform", new Vector2(x, y));
        var away = Vector3.Distance(game.LocalPosition("DoorTransform"), Level_037.DoorPosition);
        // Guards the speed check: a door already near its start could not cover a whole frame's
        // glide.
        Assert.True(away > 100, "the door was not carried off");
        game.Frames(1);
        // What one frame takes off the distance to the start must be speed times step length, to
        // two decimals.
        Assert.Equal(Level_037.DoorReturnSpeed * game.Host.StepSeconds,
            away - Vector3.Distance(game.LocalPosition("DoorTransform"), Level_037.DoorPosition), 2);
        game.Seconds(1);

        Assert.Equal(Level_037.DoorPosition, game.LocalPosition("DoorTransform"));
        Assert.Equal(0, game.LevelEnds("win") + game.LevelEnds("fail"));
    }

    [Theory]
    [InlineData("LevelFail_Window1")]
    [InlineData("LevelFail_Pot")]
    public void A_wrong_tap_fails_and_the_door_still_wins(string wrong)
    {
        using var game = new GameFixture();
        game.Play(37);
        game.Tap(wrong);
        Assert.Equal(1, game.LevelEnds("fail"));
        game.Seconds(1.5f);
        game.DragTo("DoorTransform", "Kid");
        Assert.Equal(1, game.LevelEnds("win"));
    }
}
