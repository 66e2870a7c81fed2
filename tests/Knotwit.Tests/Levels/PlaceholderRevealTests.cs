using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

/// <summary>The riddle's "?" in the picture reads the answer once its solution script has won the level, and
/// not before: read from the level's last frame before the win scene replaces it.</summary>
public class PlaceholderRevealTests
{
    [Theory]
    [InlineData(40, "Wagon_4/Number", "?", "24")]
    [InlineData(47, "Tile_missing/Letter", "?", "h")]
    [InlineData(71, "Calendar/Day", "?", "Tomorrow")]
    [InlineData(81, "PuzzleCard/Equals", "= ?", "= wavy")]
    [InlineData(85, "Chalkboard/Unknown", "?", "14")]
    [InlineData(86, "ThirdChildTag/Name", "?", "Kevin")]
    public void The_question_mark_shows_the_answer_after_the_solution_wins(int level, string path, string before, string after)
    {
        using var game = new GameFixture();
        var seen = new List<string>();
        var script = new SolutionScript(game, () =>
        {
            if (game.Scene != SceneNames.Level) return;
            if (Placeholder(game, path) is { } label) seen.Add(label.Text);
        });

        script.Run($"level-{level:000}.jsonl");

        Assert.Equal(SceneNames.Win, game.Scene);
        Assert.Equal(before, seen[0]);
        Assert.Equal(after, seen[^1]);
        Assert.Equal([before, after], seen.Distinct());
    }

    [Theory]
    [InlineData(40, "Wagon_4/Number")]
    [InlineData(86, "ThirdChildTag/Name")]
    public void A_wrong_answer_leaves_the_question_mark(int level, string path)
    {
        using var game = new GameFixture();
        new SolutionScript(game, () => { }).Run($"level-{level:000}-wrong.jsonl");

        Assert.Equal("?", Placeholder(game, path)?.Text);
    }

    /// <summary>The label at "Parent/Child" under the level.</summary>
    private static TextLabel? Placeholder(GameFixture game, string path)
    {
        var slash = path.IndexOf('/');
        return game.World.Find(path[..slash])?.Find(path[(slash + 1)..])?.GetComponent<TextLabel>();
    }
}
