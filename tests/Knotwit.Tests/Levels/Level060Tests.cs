/*
 * Swipes across the wide picture of level 60, whose local x position is the offset the tests read.
 * The picture follows the finger, and the swipe is judged at its release: far enough to the right
 * wins and leaves the picture at PanoramaSwipe.Reveal, anything else tried here fails and lets it
 * slide back to 0. A fail does not end the level, so a later swipe can still win.
 */
using System.Numerics;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level060Tests
{
    private static float Offset(GameFixture game) => game.LocalPosition("Panorama").X;

    /// <summary>
    /// The shortest winning swipe goes 160 to the right, from 100 to 260; some upward or downward
    /// drift is allowed.
    /// </summary>
    [Theory]
    [InlineData(-200f, -100f, 150f, -90f)]
    [InlineData(100f, 200f, 260f, 150f)]    // short and from the top of the picture
    [InlineData(-300f, -400f, 300f, -200f)] // long, a little upward
    public void A_swipe_to_the_right_brings_the_girl_in_and_wins(float x0, float y0, float x1, float y1)
    {
        using var game = new GameFixture();
        game.Play(60);
        game.Host.Drag(new Vector2(x0, y0), new Vector2(x1, y1), 0.4f);
        game.Seconds(0.5f);

        Assert.Equal(1, game.LevelEnds("win"));
        Assert.Equal(0, game.LevelEnds("fail"));
        Assert.Equal(PanoramaSwipe.Reveal, Offset(game));
        Assert.True(game.Shown("CorrectAnswer"));
    }

    /// <summary>
    /// Movement to the right is not enough by itself: 60 units is too short, and 40 to the right
    /// with 400 up counts as a swipe upwards.
    /// </summary>
    [Theory]
    [InlineData(150f, -100f, -200f, -100f)] // to the left
    [InlineData(0f, 200f, 0f, -300f)]       // down
    [InlineData(0f, -300f, 40f, 100f)]      // up, a little to the right
    [InlineData(0f, -100f, 60f, -100f)]     // too short
    public void Any_other_swipe_fails_and_the_picture_slides_back(float x0, float y0, float x1, float y1)
    {
        using var game = new GameFixture();
        game.Play(60);
        game.Host.Drag(new Vector2(x0, y0), new Vector2(x1, y1), 0.4f);
        Assert.Equal(1, game.LevelEnds("fail"));
        game.Seconds(0.5f);
        Assert.Equal(0, Offset(game));
        Assert.Equal(0, game.LevelEnds("win"));
    }

    [Fact]
    public void A_tap_fails_and_a_swipe_after_it_still_wins()
    {
        using var game = new GameFixture();
        game.Play(60);
        game.Tap("Bush");
        Assert.Equal(1, game.LevelEnds("fail"));
        game.Seconds(1.5f);
        game.Host.Drag(new Vector2(-200, -100), new Vector2(150, -100), 0.4f);
        Assert.Equal(1, game.LevelEnds("win"));
    }

    [Fact]
    public void The_picture_follows_the_finger_while_held()
    {
        using var game = new GameFixture();
        game.Play(60);
        var touch = game.Host.Touch;
        touch.Down(0, game.Host.ToScreen(new Vector2(-100, 0)));
        game.Frames(1);
        for (var x = -80; x <= 100; x += 20)
        {
            touch.Move(0, game.Host.ToScreen(new Vector2(x, 0)));
            game.Frames(1);
        }
        // The finger went from -100 to 100, and the picture has moved by the same 200 units.
        Assert.Equal(200, Offset(game), 1);
        // Even beyond a winning distance nothing is decided while the finger is down.
        Assert.Equal(0, game.LevelEnds("win") + game.LevelEnds("fail"));
        touch.Up(0);
        game.Frames(1);
        Assert.Equal(1, game.LevelEnds("win"));
    }
}
