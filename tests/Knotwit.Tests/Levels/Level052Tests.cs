/*
 * Taps the four guys of level 52 and expects a win from the third and a fail from the others. The
 * tap area of the right one must also take in the coins beside his feet.
 */
using System.Numerics;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level052Tests
{
    [Theory]
    [InlineData("LevelFail_1", "fail")]
    [InlineData("LevelFail_2", "fail")]
    [InlineData("LevelWin", "win")]
    [InlineData("LevelFail_3", "fail")]
    public void Only_the_third_guy_is_the_one_losing_money(string guy, string outcome)
    {
        using var game = new GameFixture();
        game.Play(52);
        game.Tap(guy);

        Assert.Equal(1, game.LevelEnds(outcome));
        // Guards the winning case too: the tap on the right guy must not report a fail as well.
        Assert.Equal(outcome == "win" ? 0 : 1, game.LevelEnds("fail"));
        Assert.Equal(outcome == "win", game.Shown("CorrectAnswer"));
    }

    [Fact]
    public void A_tap_on_the_coins_at_his_feet_picks_him_too()
    {
        using var game = new GameFixture();
        game.Play(52);
        // The coins on the ground, just right of his feet.
        game.Host.Tap(game.CanvasPoint(game.Named("LevelWin")) + new Vector2(70, -150));
        Assert.Equal(1, game.LevelEnds("win"));
    }
}
