/*
 * Checks the apple count asked for in level 61: "14" wins, other texts fail and leave the level
 * open. Answers go in through the controller or are typed through the host, then confirmed with
 * the key.
 */
using Knotwit.Art;
using Knotwit.Controllers;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level061Tests
{
    [Fact]
    public void The_answer_is_what_the_picture_keeps_once_the_lower_branch_is_gone()
    {
        // The expected answer is added up from the counts in the art class, so changing the apples
        // without changing the answer makes this test fail.
        var kept = AppleBranches.CrownApples + AppleBranches.UpperBranchApples;
        Assert.Equal(Level_061.CorrectAnswer, kept.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Theory]
    [InlineData("")]
    [InlineData("19")]
    [InlineData("22")]
    [InlineData("14 ")]
    [InlineData("41")]
    public void Anything_but_14_fails_and_the_level_stays(string typed)
    {
        using var game = new GameFixture();
        game.Play(61);
        game.Component<keybordInputController>().ansText(typed);
        game.Tap("Key_confirm");
        game.Seconds(1.5f);
        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.Equal(0, game.LevelEnds("win"));
        Assert.Equal("Level", game.Scene);
    }

    [Fact]
    public void Fourteen_typed_after_a_wrong_count_wins_once()
    {
        using var game = new GameFixture();
        game.Play(61);
        game.Host.Type("19");
        game.Tap("Key_confirm");
        // Without clearing, the new digits would follow the old "19".
        game.Tap("Key_clear");
        game.Host.Type("14");
        game.Tap("Key_confirm");
        // Confirming again after the win must not count a second one.
        game.Tap("Key_confirm");
        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.Equal(1, game.LevelEnds("win"));
    }
}
