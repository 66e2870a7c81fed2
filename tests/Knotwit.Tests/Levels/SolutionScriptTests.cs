using Knotwit.Core;
using Knotwit.Helpers;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

/// <summary>Every level's solution script, played from a fresh run through input only, wins its level;
/// every wrong-answer script fails it and leaves the player on the level.</summary>
public class SolutionScriptTests
{
    /// <summary>The levels that have a solution script, found on disk.</summary>
    public static TheoryData<int> Levels => new(SolutionScript.Levels("level-???.jsonl"));

    /// <summary>The levels that have a wrong-answer script (a level that cannot fail has none).</summary>
    public static TheoryData<int> LevelsThatCanFail => new(SolutionScript.Levels("level-*-wrong.jsonl"));

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_solution_wins_and_the_win_scene_follows_one_second_later(int level)
    {
        using var game = new GameFixture();
        double? wonAt = null, winSceneAt = null;
        var script = new SolutionScript(game, () =>
        {
            wonAt ??= WinEvents(game, level) > 0 ? game.World.Clock.Time : null;
            winSceneAt ??= game.Scene == SceneNames.Win ? game.World.Clock.Time : null;
        });

        script.Run($"level-{level:000}.jsonl");

        Assert.Equal(1, WinEvents(game, level));
        Assert.Equal(0, game.LevelEnds("fail"));
        Assert.Equal(level, game.Prefs.GetInt(Constants.PlayerLastLevel));
        Assert.Equal(level, game.Prefs.GetInt(Constants.WonLevelNumber));
        Assert.NotNull(wonAt);
        Assert.NotNull(winSceneAt);
        Assert.InRange(winSceneAt!.Value - wonAt!.Value, 1.0, 1.0 + 2.5 * game.Host.StepSeconds);
    }

    [Theory]
    [MemberData(nameof(LevelsThatCanFail))]
    public void The_wrong_answer_fails_and_the_player_stays_on_the_level(int level)
    {
        using var game = new GameFixture();
        new SolutionScript(game, () => { }).Run($"level-{level:000}-wrong.jsonl");

        Assert.Equal(1, game.ServiceEvents("level_end").Count(e => (string?)e["status"] == "fail" && Equals(e["level_id"], (long)level)));
        Assert.Equal(0, game.LevelEnds("win"));
        Assert.Equal(SceneNames.Level, game.Scene);
        Assert.Equal(0, game.Prefs.GetInt(Constants.PlayerLastLevel));
    }

    [Fact]
    public void Every_level_of_the_catalogue_has_a_solution_script_and_every_script_a_level()
    {
        // The rating break has no riddle to solve: its paths are the player-path scripts of the rating.
        var riddles = LevelCatalog.Levels.Where(e => e.Type != typeof(ReviewInLevel)).Select(e => e.Number).ToList();
        var missing = riddles.Where(n => !File.Exists(SolutionScript.PathOf($"level-{n:000}.jsonl"))).ToList();
        Assert.True(missing.Count == 0, $"no solution script for level {string.Join(", ", missing)}");
        var strays = SolutionScript.Levels("level-???.jsonl").Where(n => !riddles.Contains(n)).ToList();
        Assert.True(strays.Count == 0, $"scripts for levels the catalogue does not have: {string.Join(", ", strays)}");
    }

    private static int WinEvents(GameFixture game, int level) =>
        game.ServiceEvents("level_end").Count(e => (string?)e["status"] == "win" && Equals(e["level_id"], (long)level));
}
