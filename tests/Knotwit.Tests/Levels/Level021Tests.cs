/*
 * Checks the two-finger pinch that inflates the balloon in level 21. Fingers plays raw touches
 * frame by frame, Pinch builds a symmetric spread on top of it, and Scale reads the result. Each
 * pixel of extra spread adds 0.001 to the scale, which is kept between 0.8 and 2, and passing 1.5
 * wins. After the win, or while HintCheck is set, pinching must change nothing.
 */
using System.Numerics;
using Knotwit.Core;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level021Tests
{
    /// <summary>Fingers on the given screen points, then each moved by its own offset in <paramref name="steps"/> frames, then lifted.</summary>
    private static void Fingers(GameFixture game, Vector2[] down, Vector2[] move, int steps = 4)
    {
        var touch = game.Host.Touch;
        // All fingers go down before the first frame, so the game sees them land together.
        for (var f = 0; f < down.Length; f++) touch.Down(f, down[f]);
        game.Frames(1);
        for (var i = 1; i <= steps; i++)
        {
            // Measured from the starting point, not the last frame: with 4 steps a finger is at a
            // quarter, half, three quarters and then all of its offset.
            for (var f = 0; f < down.Length; f++) touch.Move(f, down[f] + move[f] * i / steps);
            game.Frames(1);
        }
        for (var f = 0; f < down.Length; f++) touch.Up(f);
        game.Frames(1);
    }

    /// <summary>Two fingers <paramref name="from"/> pixels apart spread to <paramref name="to"/>.</summary>
    private static void Pinch(GameFixture game, float from, float to, int steps = 4)
    {
        var c = game.Host.ToScreen(Vector2.Zero);
        // Each finger takes half of the change. From 100 to 600 this is 250, so the fingers go
        // from 50 to 300 pixels either side of the centre. A negative value moves them together.
        var d = (to - from) / 2;
        Fingers(game, [c - new Vector2(from / 2, 0), c + new Vector2(from / 2, 0)], [new(-d, 0), new(d, 0)], steps);
    }

    private static float Scale(GameFixture game) => game.Named("Image").LocalScale.X;

    /// <summary>
    /// A spread from 100 to 620 adds 520 pixels and gives 1.52. Closing from 600 to 200 would give
    /// 0.6, but the scale stops at 0.8.
    /// </summary>
    [Theory]
    [InlineData(100, 600, 1.5f, false)]   // 500 pixels wider: 1.5 exactly, not yet more
    [InlineData(100, 620, 1.52f, true)]
    [InlineData(100, 300, 1.2f, false)]
    [InlineData(600, 200, 0.8f, false)]   // pinched in: no smaller than 0.8
    [InlineData(900, 100, 0.8f, false)]
    public void The_balloon_grows_with_the_spread_and_wins_past_one_and_a_half(float from, float to, float scale, bool won)
    {
        using var game = new GameFixture();
        game.Play(21);
        Assert.Equal(1f, Scale(game));
        Pinch(game, from, to);

        Assert.Equal(scale, Scale(game), 3);
        Assert.Equal(won ? 1 : 0, game.LevelEnds("win"));
        Assert.Equal(won, game.Shown("Good"));
        Assert.Equal(!won, game.Shown("Bad"));
        Assert.Equal(0, game.LevelEnds("fail"));
    }

    [Fact]
    public void Small_spreads_add_up_and_the_balloon_never_passes_two()
    {
        using var game = new GameFixture();
        game.Play(21);
        // Four spreads of 120 pixels add 0.48 in total, which shows that the scale carries over
        // between pinches and is still short of a win.
        for (var i = 0; i < 4; i++) Pinch(game, 100, 220);
        Assert.Equal(1.48f, Scale(game), 3);
        Assert.Equal(0, game.LevelEnds("win"));
        // One frame's step that would pass 2 stops there; the win comes with it.
        Pinch(game, 100, 2000, steps: 1);
        Assert.Equal(2f, Scale(game), 3);
        Assert.Equal(1, game.LevelEnds("win"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void One_finger_or_three_change_nothing(int fingers)
    {
        using var game = new GameFixture();
        game.Play(21);
        var c = game.Host.ToScreen(Vector2.Zero);
        var down = Enumerable.Range(0, fingers).Select(f => c + new Vector2(f * 60 - 60, 0)).ToArray();
        // The fingers move by -400, 0 and 400, so with three of them the outer two do spread
        // apart; the number of fingers is what rules the gesture out.
        var move = Enumerable.Range(0, fingers).Select(f => new Vector2((f - 1) * 400, 0)).ToArray();
        Fingers(game, down, move);
        Assert.Equal(1f, Scale(game));
        Assert.Equal(0, game.LevelEnds("win"));
    }

    [Fact]
    public void After_the_win_pinching_does_nothing()
    {
        using var game = new GameFixture();
        game.Play(21);
        Pinch(game, 100, 700);
        // Kept as the reference, because pinches both outwards and inwards must leave the winning
        // size untouched.
        var won = Scale(game);
        Pinch(game, 100, 400);
        Pinch(game, 700, 100);
        Assert.Equal(won, Scale(game));
        Assert.Equal(1, game.LevelEnds("win"));
    }

    [Fact]
    public void A_pinch_behind_an_open_hint_popup_does_nothing()
    {
        using var game = new GameFixture();
        game.Play(21);
        // Sets the flag directly instead of opening the popup. The same pinch wins when the flag
        // is not set.
        BoolKeeper.Find(game.World)!.HintCheck = true;
        Pinch(game, 100, 700);
        Assert.Equal(1f, Scale(game));
        Assert.Equal(0, game.LevelEnds("win"));
    }
}
