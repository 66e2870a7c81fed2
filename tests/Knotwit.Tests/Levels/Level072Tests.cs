/*
 * Checks level 72, won by dragging the bark away from the dog, which swaps Sad for Happy. The
 * tests cover drops too close to the dog, drops on the lower bar, and a foreign object let go over
 * the level. Most use DragTo, which ends with a release; the snap-back test moves the touch itself
 * because it has to look while the bark is still held.
 */
using System.Numerics;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level072Tests
{
    [Fact]
    public void The_dog_starts_sad_and_taking_his_bark_away_makes_him_happy_once()
    {
        using var game = new GameFixture();
        game.Play(72);
        Assert.True(game.Shown("Sad"));
        Assert.False(game.Shown("Happy"));

        game.DragTo("BarkTransform", new Vector2(200, 200));
        game.Seconds(0.3f);

        Assert.Equal(1, game.LevelEnds("win"));
        Assert.True(game.Shown("Happy"));
        Assert.False(game.Shown("Sad"));
        Assert.False(game.Shown("BarkTransform"));
        Assert.True(game.Shown("CorrectAnswer"));
        Assert.Equal(0, game.LevelEnds("fail"));
    }

    [Theory]
    [InlineData(-130, -190)] // on the dog
    [InlineData(120, -178)] // hardly moved from his mouth
    public void A_bark_let_go_by_the_dog_stays_his_and_can_still_be_taken_away(float x, float y)
    {
        using var game = new GameFixture();
        game.Play(72);
        game.DragTo("BarkTransform", new Vector2(x, y));
        game.Seconds(0.5f);
        Assert.Equal(0, game.LevelEnds("win"));
        Assert.True(game.Shown("Sad"));

        // The failed attempt must leave the bark draggable, so the same game is now won from
        // wherever the first drop left it.
        game.DragTo("BarkTransform", new Vector2(-200, 250));
        Assert.Equal(1, game.LevelEnds("win"));
    }

    [Fact]
    public void Pulled_down_to_the_bars_the_bark_jumps_back_to_his_mouth_while_still_held()
    {
        using var game = new GameFixture();
        game.Play(72);
        var host = game.Host;
        var from = game.CanvasPoint(game.Named("BarkTransform"));
        // Presses on the bark's own canvas position, converted to screen coordinates, and holds
        // the touch until the end of the test.
        host.Touch.Down(0, host.ToScreen(from));
        host.Frame();
        var y = from.Y;
        // Lowers the pointer 20 units a frame until the bark is no more than 30 above the line. As
        // it follows in steps of 20, it stops more than 10 above it, and the step of 40 below is
        // then sure to cross.
        while (game.Named("BarkTransform").LocalPosition.Y > Level_072.SnapBackY + 30)
        {
            y -= 20;
            host.Touch.Move(0, host.ToScreen(new Vector2(from.X, y)));
            host.Frame();
        }
        Assert.True(game.Named("BarkTransform").LocalPosition.Y > Level_072.SnapBackY);
        // One step more takes it past the line.
        y -= 40;
        host.Touch.Move(0, host.ToScreen(new Vector2(from.X, y)));
        host.Frame();
        // The touch is still down here, so the return comes from crossing the line and not from
        // letting go.
        Assert.Equal(Level_072.BarkPosition, game.Named("BarkTransform").LocalPosition);
        Assert.Equal(0, game.LevelEnds("win"));
        host.Touch.Up(0);
        host.Frame();
    }

    [Fact]
    public void Something_else_dropped_over_the_level_does_nothing()
    {
        using var game = new GameFixture();
        game.Play(72);
        var root = game.Level<Level_072>().Object;
        LevelKit.Draggable(game.World, root, "Stray", Art.Farm.Ball, LevelKit.P(250, 300), "DraggableBall");
        game.Frames(2);
        // This spot is close to where the bark wins in the test above, so the place alone must not
        // decide the level.
        game.DragTo("Stray", new Vector2(-200, 200));
        game.Seconds(0.5f);
        Assert.Equal(0, game.LevelEnds("win"));
        Assert.True(game.Shown("Sad"));
    }

    [Fact]
    public void A_bark_let_go_over_the_lower_bar_is_back_at_his_mouth()
    {
        using var game = new GameFixture();
        game.Play(72);
        game.DragTo("BarkTransform", new Vector2(-100, -540));
        game.Frames(2);
        Assert.Equal(Level_072.BarkPosition, game.LocalPosition("BarkTransform"));
        Assert.Equal(0, game.LevelEnds("win"));
    }
}
