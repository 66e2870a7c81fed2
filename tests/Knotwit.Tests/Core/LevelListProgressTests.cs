using Knotwit.Controllers;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Core;

/// <summary>What the level list shows of the player's progress: a tick on each level passed, and how many of the
/// catalogue's levels that is, all from the stored "unlockedLevel".</summary>
public class LevelListProgressTests
{
    private const int All = -1;

    [Theory]
    [InlineData(null, 0)]          // fresh install
    [InlineData(12, 12)]
    [InlineData(-4, 0)]            // a damaged value shows nothing passed
    [InlineData(100, All)]         // the coming-soon numbers past the last level are never solved
    [InlineData(int.MaxValue, All)]
    public void Levels_up_to_the_last_passed_carry_a_tick_and_the_list_counts_them_of_the_catalogue(int? unlocked, int solved)
    {
        if (solved == All) solved = LevelCatalog.Highest;
        using var game = new GameFixture();
        if (unlocked is int u) game.Prefs.SetInt(Constants.UnlockedLevel, u);
        game.Load(SceneNames.LevelList);
        game.Frames(1);

        var icons = game.Component<LevelController>().Icons;
        for (var n = 1; n <= icons.Count; n++)
        {
            Assert.True((n <= solved) == icons[n - 1].Find("Solved")!.ActiveSelf, $"level {n}: tick shown is wrong with unlockedLevel {unlocked}");
        }
        Assert.Equal($"{solved} of {LevelCatalog.Highest} solved", game.Named("SolvedCount").GetComponent<TextLabel>()!.Text);
        // The number stays the icon's first label, which the list writes.
        Assert.Equal("1", icons[0].GetComponentInChildren<TextLabel>()!.Text);
    }

    [Fact]
    public void A_skipped_level_shows_as_solved_and_the_count_needs_no_key_of_its_own()
    {
        using var game = new GameFixture();
        game.OpenLevel(7);
        game.Frames(2);
        var keys = game.Prefs.Ints.Keys.ToHashSet();
        game.Tap("SkipButton");
        game.Seconds(1);
        game.Load(SceneNames.LevelList);
        game.Frames(1);

        Assert.True(game.Component<LevelController>().Icons[6].Find("Solved")!.ActiveSelf);
        Assert.False(game.Component<LevelController>().Icons[7].Find("Solved")!.ActiveSelf);
        Assert.Equal($"7 of {LevelCatalog.Highest} solved", game.Named("SolvedCount").GetComponent<TextLabel>()!.Text);
        Assert.Subset(new HashSet<string>(keys.Concat(["PlayerLastLevel", "unlockedLevel", "CurrentLevel", "LevelNumber", "coin"])), game.Prefs.Ints.Keys.ToHashSet());
    }
}
