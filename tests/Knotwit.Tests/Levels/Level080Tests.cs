/*
 * Plays level 80 with simulated touches and checks the two ends a carried word can have: reaching
 * the kid wins during the drag, and letting go elsewhere sends the word home. The first test moves
 * the finger itself, frame by frame, to look at the game while it is still down; the second uses
 * the fixture's whole drag.
 */
using System.Numerics;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level080Tests
{
    [Fact]
    public void The_word_wins_as_it_touches_the_kid_and_is_gone_a_fifth_of_a_second_later()
    {
        using var game = new GameFixture();
        game.Play(80);
        var host = game.Host;
        var from = game.CanvasPoint(game.Named("BurgerText"));
        var kid = game.CanvasPoint(game.Named("HungryKid"));
        host.Touch.Down(0, host.ToScreen(from));
        host.Frame();
        // Goes a twentieth of the way per frame and stops at the first win, leaving the finger
        // down where contact was made.
        for (var i = 1; i <= 20; i++)
        {
            host.Touch.Move(0, host.ToScreen(Vector2.Lerp(from, kid, i / 20f)));
            host.Frame();
            if (game.LevelEnds("win") > 0) break;
        }

        // Still held: the win came from the touch, not from the release.
        Assert.Equal(1, game.LevelEnds("win"));
        Assert.True(game.Shown("CorrectAnswer"));
        Assert.False(game.Shown("HungryKid"));
        // Looks at 0.1 s and again at 0.25 s, on either side of the 0.2 s removal.
        game.Seconds(0.1f);
        Assert.True(game.Shown("BurgerText"));
        game.Seconds(0.15f);
        Assert.Null(game.World.Find("BurgerText"));

        host.Touch.Up(0);
        game.Seconds(0.5f);
        Assert.Equal(1, game.LevelEnds("win"));
        Assert.Equal(0, game.LevelEnds("fail"));
    }

    [Theory]
    [InlineData(-170f, 180f)]   // the sold-out counter
    [InlineData(-150f, -220f)]  // the table
    [InlineData(300f, 560f)]    // off the picture, over the upper bar
    public void The_word_let_go_off_the_kid_glides_back_into_the_question_and_can_go_again(float x, float y)
    {
        using var game = new GameFixture();
        game.Play(80);
        var home = game.LocalPosition("BurgerText");
        game.DragTo("BurgerText", new Vector2(x, y));
        // Without this check, a drag that never took hold would pass the return test below.
        Assert.True(Vector3.Distance(game.LocalPosition("BurgerText"), home) > 50, "the word was not carried off");
        game.Seconds(1.5f);

        Assert.Equal(home, game.LocalPosition("BurgerText"));
        Assert.Equal(0, game.LevelEnds("win") + game.LevelEnds("fail"));

        game.DragTo("BurgerText", "HungryKid");
        Assert.Equal(1, game.LevelEnds("win"));
    }
}
