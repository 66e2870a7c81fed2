/*
 * Guards level 65, whose answer is the number of words on its own screen. One test gathers the
 * drawn words and compares their count with Level_065.Answer, so a text added to or removed from
 * the screen breaks it. The other types answers and checks the verdict.
 */
using System.Text.RegularExpressions;
using Knotwit.Controllers;
using Knotwit.Engine;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public partial class Level065Tests
{
    /// <summary>Every word a player can read on the screen while the level plays: runs of letters in the texts
    /// that are drawn (active and not faded out), leaving out the keyboard's one-character keys.</summary>
    private static List<string> WordsOnScreen(GameFixture game)
    {
        var labels = new List<TextLabel>();
        game.World.FindObjectsOfType(labels);
        return labels
            .Where(l => l.Enabled && l.Object.ActiveInHierarchy && l.Color.A > 0 && CanvasGroup.EffectiveAlpha(l.Object) > 0)
            .Select(l => l.Text.Trim())
            .Where(t => t.Length > 1)
            .SelectMany(t => Letters().Matches(t).Select(m => m.Value))
            .ToList();
    }

    /// <summary>
    /// Matches unbroken runs of letters, so digits and punctuation never count: "level 65" gives
    /// the one word "level".
    /// </summary>
    [GeneratedRegex(@"\p{L}+")]
    private static partial Regex Letters();

    [Fact]
    public void The_screen_holds_exactly_as_many_words_as_the_answer_says()
    {
        using var game = new GameFixture();
        game.Play(65);

        var words = WordsOnScreen(game);
        // The question gives seven words, and MILK, clear and level bring the count to ten. That
        // is why "7" is among the wrong answers below.
        string[] expected = ["How", "many", "words", "are", "on", "this", "screen", "MILK", "clear", "level"];
        // Both sides are sorted because the order in which labels are found doesn't matter; a
        // repeated or missing word still shows up.
        Assert.Equal(expected.Order(StringComparer.Ordinal), words.Order(StringComparer.Ordinal));
        Assert.Equal(int.Parse(Level_065.Answer, System.Globalization.CultureInfo.InvariantCulture), words.Count);
    }

    [Theory]
    [InlineData("10", "win")]
    [InlineData("7", "fail")]
    [InlineData("9", "fail")]
    [InlineData("11", "fail")]
    [InlineData("ten", "fail")]
    public void Only_10_wins(string typed, string outcome)
    {
        using var game = new GameFixture();
        game.Play(65);
        game.Component<keybordInputController>().ansText(typed);
        game.Tap("Key_confirm");

        Assert.Equal(1, game.LevelEnds(outcome));
        Assert.Equal(0, game.LevelEnds(outcome == "win" ? "fail" : "win"));
    }
}
