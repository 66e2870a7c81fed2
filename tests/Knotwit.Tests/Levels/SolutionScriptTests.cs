using Knotwit.Core;
using Knotwit.Helpers;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

/// <summary>Every level's solution script, played from a fresh run through input only, wins its level;
/// every wrong-answer script fails it and leaves the player on the level.</summary>
public class SolutionScriptTests
{
    public static TheoryData<int> Levels => new() { 1, 2, 3, 4, 6, 7, 8, 9, 10, 11, 12 };
    public static TheoryData<int> LevelsThatCanFail => new() { 1, 2, 3, 4, 9, 10, 11, 12 };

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
    public void Every_level_of_this_range_has_its_scripts()
    {
        foreach (var level in new[] { 1, 2, 3, 4, 6, 7, 8, 9, 10, 11, 12 })
        {
            Assert.True(File.Exists(SolutionScript.PathOf($"level-{level:000}.jsonl")), $"level {level} has no solution script");
        }
    }

    private static int WinEvents(GameFixture game, int level) =>
        game.ServiceEvents("level_end").Count(e => (string?)e["status"] == "win" && Equals(e["level_id"], (long)level));
}
