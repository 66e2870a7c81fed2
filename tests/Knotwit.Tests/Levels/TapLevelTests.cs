/*
 * Plays picture levels by tapping one wrong object and then the right one in the same game. The
 * object names carry the roles: "LevelFail_" and a thing for the wrong ones, "LevelWin" for the
 * answer.
 */
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

/// <summary>The levels where the answer is a thing in the picture to tap: every wrong thing fails and leaves the
/// level playable, and the right thing, tapped afterwards, wins and shows the solution.</summary>
public class TapLevelTests
{
    /// <summary>
    /// Each row names one wrong object and gets a fresh game, so exactly one fail is expected.
    /// </summary>
    [Theory]
    [InlineData(13, "LevelFail_Sofa")]
    [InlineData(13, "LevelFail_Lamp")]
    [InlineData(13, "LevelFail_Picture")]
    [InlineData(13, "LevelFail_Cat")]
    [InlineData(14, "LevelFail_Tree")]
    [InlineData(14, "LevelFail_Bush")]
    [InlineData(14, "LevelFail_Box")]
    [InlineData(16, "LevelFail_Hen")]
    [InlineData(16, "LevelFail_Nest")]
    [InlineData(16, "LevelFail_Pebble_1")]
    [InlineData(16, "LevelFail_Pebble_2")]
    [InlineData(16, "LevelFail_Pebble_3")]
    [InlineData(16, "LevelFail_Ball")]
    [InlineData(64, "LevelFail_Kitchen")]
    [InlineData(64, "LevelFail_LivingRoom")]
    [InlineData(64, "LevelFail_Bedroom")]
    [InlineData(64, "LevelFail_Bathroom")]
    [InlineData(64, "LevelFail_House")]
    [InlineData(69, "LevelFail_Pear")]
    [InlineData(69, "LevelFail_Grapes")]
    [InlineData(69, "LevelFail_Apple")]
    [InlineData(69, "LevelFail_Orange")]
    [InlineData(69, "LevelFail_Banana")]
    public void A_wrong_thing_fails_and_the_right_one_still_wins_and_shows_the_solution(int level, string wrong)
    {
        using var game = new GameFixture();
        game.Play(level);
        game.Tap(wrong);
        game.Seconds(0.5f);

        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.Equal(0, game.LevelEnds("win"));
        // A fail must not give the solution away.
        Assert.False(game.Shown("CorrectAnswer"));

        game.Tap("LevelWin");
        Assert.Equal(1, game.LevelEnds("win"));
        Assert.True(game.Shown("CorrectAnswer"));
        // The win screen comes a second after the win; 1.2 s leaves some margin for the scene
        // change.
        game.Seconds(1.2f);
        Assert.Equal("Win", game.Scene);
        // Still one fail, so neither the right tap nor the move to the win screen added another.
        Assert.Equal(1, game.LevelEnds("fail"));
    }
}
