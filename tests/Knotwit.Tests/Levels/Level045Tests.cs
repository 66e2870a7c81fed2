/*
 * Checks level 45, where pinching shrinks the elephant and the win comes by itself once it is
 * small enough, with no button to tap. Fingers plays the gestures and Scale reads the size. The
 * remaining cases cover the limits of the size and the times when a pinch must be ignored.
 */
using System.Numerics;
using Knotwit.Core;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level045Tests
{
    private static float Scale(GameFixture game) => game.Named("Image").LocalScale.X;

    /// <summary>
    /// Closing the fingers by 1000 pixels would take off a scale of 1: 800 to 90 gives 1 - 0.71 =
    /// 0.29 and wins, 800 to 110 gives 0.31 and does not.
    /// </summary>
    [Theory]
    [InlineData(800, 110, 0.31f, false)]  // just above three tenths
    [InlineData(800, 90, 0.29f, true)]
    [InlineData(600, 200, 0.6f, false)]
    [InlineData(100, 500, 1.4f, false)]   // spread: it grows, which does not win
    [InlineData(100, 2000, 2f, false)]    // never more than twice its size
    public void The_elephant_shrinks_as_the_fingers_close_and_wins_below_three_tenths(float from, float to, float scale, bool won)
    {
        using var game = new GameFixture();
        game.Play(45);
        Fingers.Pinch(game, from, to);

        Assert.Equal(scale, Scale(game), 3);
        Assert.Equal(won ? 1 : 0, game.LevelEnds("win"));
        Assert.Equal(won, game.Shown("Good"));
        Assert.Equal(!won, game.Shown("Bad"));
        Assert.Equal(0, game.LevelEnds("fail"));
    }

    [Fact]
    public void One_frame_that_would_pass_two_tenths_stops_there_and_wins()
    {
        using var game = new GameFixture();
        game.Play(45);
        // A single step closes the fingers by 950 at once. That would leave 0.05, so the lower
        // limit of 0.2 has to hold, and the win must still be seen.
        Fingers.Pinch(game, 1000, 50, steps: 1);
        Assert.Equal(0.2f, Scale(game), 3);
        Assert.Equal(1, game.LevelEnds("win"));
    }

    [Fact]
    public void After_the_win_pinching_does_nothing()
    {
        using var game = new GameFixture();
        game.Play(45);
        Fingers.Pinch(game, 800, 50);
        var won = Scale(game);
        // Spreading by 600 would make the elephant clearly larger if the level still listened.
        Fingers.Pinch(game, 100, 700);
        Fingers.Pinch(game, 700, 100);
        Assert.Equal(won, Scale(game));
        Assert.Equal(1, game.LevelEnds("win"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void One_finger_or_three_change_nothing(int fingers)
    {
        using var game = new GameFixture();
        game.Play(45);
        var c = game.Host.ToScreen(Vector2.Zero);
        // One finger starts 300 left of the centre and moves 250 right. With three, the outer two
        // also close from 600 apart to 100 while the middle one rests, which would shrink the
        // elephant if any two fingers counted.
        var down = Enumerable.Range(0, fingers).Select(f => c + new Vector2(f * 300 - 300, 0)).ToArray();
        var move = Enumerable.Range(0, fingers).Select(f => new Vector2((1 - f) * 250, 0)).ToArray();
        Fingers.Move(game, down, move);
        Assert.Equal(1f, Scale(game));
    }

    [Fact]
    public void A_pinch_behind_an_open_hint_popup_does_nothing()
    {
        using var game = new GameFixture();
        game.Play(45);
        // The flag is set by hand in place of opening the popup. The pinch that follows is one
        // that wins in the test above.
        BoolKeeper.Find(game.World)!.HintCheck = true;
        Fingers.Pinch(game, 800, 50);
        Assert.Equal(1f, Scale(game));
        Assert.Equal(0, game.LevelEnds("win"));
    }
}
