using System.Text.Json;
using Knotwit.Core;
using Knotwit.Helpers;
using Knotwit.Levels;
using Knotwit.Platform;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

/// <summary>Each level's keys-only solution (level-NNN-keys.jsonl), played from a fresh run, wins its level: after
/// its set-up it holds nothing but keys, typing and waits, so the keyboard alone can play it.</summary>
public class KeysSolutionTests
{
    private static readonly string[] s_SetUp = ["level", "prefs", "clock"];
    private static readonly string[] s_Keys = ["key", "type", "wait"];

    /// <summary>The catalogue's levels that have a keys script.</summary>
    public static TheoryData<int> Levels => new(LevelCatalog.Levels.Select(e => e.Number)
        .Where(n => File.Exists(SolutionScript.PathOf(Name(n)))));

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_keys_script_holds_only_keys_after_its_set_up_and_wins_its_level(int level)
    {
        var steps = File.ReadLines(SolutionScript.PathOf(Name(level))).Where(l => l.Trim().Length > 0)
            .Select(l => JsonDocument.Parse(l).RootElement.EnumerateObject().First().Name).ToList();
        var body = steps.SkipWhile(s_SetUp.Contains).ToList();
        Assert.Equal("level", steps[0]);
        Assert.All(body, s => Assert.Contains(s, s_Keys));

        using var game = new GameFixture();
        new SolutionScript(game, () => { }).Run(Name(level));

        Assert.Equal(0, game.LevelEnds("fail"));
        Assert.Equal(SceneNames.Win, game.Scene);
        if (LevelCatalog.Levels.First(e => e.Number == level).Type == typeof(ReviewInLevel))
        {
            // The rating break is passed by rating: the stars chosen on it reach the review panel and are submitted.
            var review = (LocalReview)game.World.Services.Require<IReviewService>();
            Assert.Contains(review.Records, r => r.Event == "rated" && r.Stars > 0);
            Assert.Single(game.CustomEvents(), e => e.Name == "WinLevel_5");
            return;
        }
        Assert.Equal(1, game.ServiceEvents("level_end").Count(e => (string?)e["status"] == "win" && Equals(e["level_id"], (long)level)));
        Assert.Equal(level, game.Prefs.GetInt(Constants.WonLevelNumber));
    }

    [Fact]
    public void Every_level_of_the_catalogue_has_a_keys_script()
    {
        var missing = LevelCatalog.Levels.Select(e => e.Number).Where(n => !File.Exists(SolutionScript.PathOf(Name(n)))).ToList();
        Assert.True(missing.Count == 0, $"no keys-only script for level {string.Join(", ", missing)}");
    }

    private static string Name(int level) => $"level-{level:000}-keys.jsonl";
}
