/*
 * Tests level 75, whose answer is a letter hidden beneath the level title. One test types answers
 * and checks the verdict and the solution card; the other taps LiftTitle to raise and lower the
 * title.
 */
using Knotwit.Controllers;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level075Tests
{
    [Theory]
    [InlineData("w", "win")]
    [InlineData("W", "fail")]
    [InlineData("a", "fail")]
    [InlineData("", "fail")]
    public void Only_a_small_w_is_right(string typed, string outcome)
    {
        using var game = new GameFixture();
        game.Play(75);
        game.Component<keybordInputController>().ansText(typed);
        game.Tap("Key_confirm");

        Assert.Equal(1, game.LevelEnds(outcome));
        Assert.Equal(outcome == "win", game.Shown("CorrectAnswer"));
    }

    [Fact]
    public void Touching_the_title_lifts_it_off_the_w_and_a_second_touch_lays_it_back()
    {
        using var game = new GameFixture();
        game.Play(75);
        var title = game.World.FindWithTag(Knotwit.Core.Tags.LevelTitle)!;
        // Kept before the first tap, as both the lifted height and the exact return are measured
        // from it.
        var home = title.LocalPosition;
        Assert.False(game.Shown("HiddenLetter"));

        game.Tap("LiftTitle");
        game.Seconds(0.5f);
        Assert.True(game.Shown("HiddenLetter"));
        // Compared to three decimals, since the title arrives here by a movement; the way back
        // must end exactly at home.
        Assert.Equal(home.Y + Level_075.TitleLift, title.LocalPosition.Y, 3);
        Assert.Equal("level 75", title.GetComponent<Knotwit.Engine.TextLabel>()!.Text);

        game.Tap("LiftTitle");
        game.Seconds(0.5f);
        Assert.False(game.Shown("HiddenLetter"));
        Assert.Equal(home, title.LocalPosition);
        Assert.Equal(0, game.LevelEnds("win") + game.LevelEnds("fail"));
    }
}
