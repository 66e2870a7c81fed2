/*
 * Plays level 90, where a typed word is confirmed by a key, and checks both the verdict and the
 * events it logs. The text is handed straight to the input controller, then Key_confirm submits
 * it.
 */
using Knotwit.Controllers;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level090Tests
{
    /// <summary>
    /// The match is exact: a capital, an extra letter or an empty entry all fail.
    /// </summary>
    [Theory]
    [InlineData("breath", "win")]
    [InlineData("Breath", "fail")]
    [InlineData("breaths", "fail")]
    [InlineData("", "fail")]
    public void Only_breath_in_small_letters_is_right(string typed, string outcome)
    {
        using var game = new GameFixture();
        game.Play(90);
        game.Component<keybordInputController>().ansText(typed);
        game.Tap("Key_confirm");

        Assert.Equal(1, game.LevelEnds(outcome));
        Assert.Equal(outcome == "win", game.Shown("CorrectAnswer"));
        Assert.Equal(outcome == "win" ? 1 : 0, game.ServiceEvents("on_level_90_complete").Count());
    }

    [Fact]
    public void As_the_last_level_its_win_logs_the_level_end_then_the_last_level_event_and_MaxLevelWin()
    {
        using var game = new GameFixture(AddedLevel.EndingAt(90));
        game.Play(90);
        game.Component<keybordInputController>().ansText("breath");
        game.Tap("Key_confirm");
        // The second confirm must add nothing, which Single below checks for the completion event.
        game.Tap("Key_confirm");

        var names = game.Analytics.Events.Where(e => e.Channel == "service").Select(e => e.Name).ToList();
        var complete = names.IndexOf("on_level_90_complete");
        // Above 0, not just found, because a level_end has to stand directly before it.
        Assert.True(complete > 0);
        Assert.Equal(names.LastIndexOf("level_end"), complete - 1);
        var parameters = game.ServiceEvents("on_level_90_complete").Single().Parameters;
        Assert.Contains(parameters, p => p.Key == "level_id" && Convert.ToInt64(p.Value) == 90);
        Assert.Equal(["MaxLevelWin"], game.CustomEvents().Select(e => e.Name));
    }
}
