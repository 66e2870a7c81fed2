/*
 * Checks level 43, where a two-finger pinch resizes the object named Image and tapping Give hands
 * in the result. Scale reads the size after Fingers has played the gesture, and the win depends on
 * the largest size reached, not the size at the moment of giving.
 */
using System.Numerics;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level043Tests
{
    private static Vector3 Scale(GameFixture game) => game.Named("Image").LocalScale;

    /// <summary>
    /// The scale changes by the finger distance gained divided by 1000: 100 to 620 gives 1 + 0.52 =
    /// 1.52. 100 to 2000 would give 2.9 and stops at 2, and 600 to 100 would give 0.5 and stays at
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(100, 600, 1.5f, "fail")]  // 500 pixels wider: 1.5 exactly, which is not more
    [InlineData(100, 620, 1.52f, "win")]
    [InlineData(100, 300, 1.2f, "fail")]
    [InlineData(600, 100, 1f, "fail")]    // pinched in: never smaller than it was
    [InlineData(100, 2000, 2f, "win")]    // never more than twice its size
    public void Giving_wins_only_once_the_third_has_been_more_than_one_and_a_half_times_its_size(float from, float to, float scale, string outcome)
    {
        using var game = new GameFixture();
        game.Play(43);
        Fingers.Pinch(game, from, to);

        Assert.Equal(new Vector3(scale), Scale(game), new Vector3Comparer(3));
        game.Tap("Give");
        Assert.Equal(1, game.LevelEnds(outcome));
    }

    [Fact]
    public void Growing_past_and_shrinking_back_still_wins_and_a_wrong_give_can_be_mended()
    {
        using var game = new GameFixture();
        game.Play(43);
        game.Tap("Give");
        Assert.Equal(1, game.LevelEnds("fail"));

        // Spreading by 600 takes the scale to 1.6, past the mark, and closing by 600 brings it
        // back to 1 before Give is tapped.
        Fingers.Pinch(game, 100, 700);
        Fingers.Pinch(game, 700, 100);
        Assert.Equal(1f, Scale(game).Z, 3);
        game.Tap("Give");
        game.Tap("Give");
        Assert.Equal(1, game.LevelEnds("win"));
        Assert.Equal(1, game.LevelEnds("fail"));
    }

    [Fact]
    public void One_finger_dragging_changes_nothing()
    {
        using var game = new GameFixture();
        game.Play(43);
        var c = game.Host.ToScreen(Vector2.Zero);
        Fingers.Move(game, [c], [new Vector2(400, 0)]);
        Assert.Equal(Vector3.One, Scale(game));
    }

    /// <summary>
    /// Compares the vectors part by part after rounding, since a pinch played in steps can leave
    /// small float errors.
    /// </summary>
    private sealed class Vector3Comparer(int digits) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => MathF.Round(a.X, digits) == MathF.Round(b.X, digits)
            && MathF.Round(a.Y, digits) == MathF.Round(b.Y, digits) && MathF.Round(a.Z, digits) == MathF.Round(b.Z, digits);
        /// <summary>
        /// One hash for every vector is allowed, because equal vectors then surely share it.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
