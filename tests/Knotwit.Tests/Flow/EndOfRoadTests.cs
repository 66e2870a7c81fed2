using Knotwit.Controllers;
using Knotwit.Core;
using Knotwit.Helpers;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Flow;

/// <summary>Past the last level that exists the player reaches the ending (the coming-soon screen after the last
/// level, with the way back to the level list and the start screen), whatever way on they take.</summary>
public class EndOfRoadTests
{
    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(89, 90, 89)]
    [InlineData(90, 90, 90)]    // the last level passed: the coming-soon screen of 91
    [InlineData(95, 90, 90)]    // a stored number past the levels that exist: the same ending, never 96
    [InlineData(100, 90, 90)]
    [InlineData(int.MaxValue, 90, 90)]
    [InlineData(-4, 90, 0)]
    [InlineData(99, 100, 99)]
    [InlineData(100, 100, -1)]  // every number played: nothing follows, the list
    public void The_index_after_the_last_level_passed_stops_at_the_ending(int lastPassed, int highest, int index) =>
        Assert.Equal(index, LevelCatalog.IndexAfter(lastPassed, highest));

    public static TheoryData<string, int> WaysOn()
    {
        var data = new TheoryData<string, int>();
        foreach (var way in new[] { "next", "continue", "skip" })
        {
            foreach (var past in new[] { 0, 3 }) data.Add(way, past);
        }
        data.Add("next", Constants.LevelCount - LevelCatalog.Highest);
        data.Add("continue", Constants.LevelCount - LevelCatalog.Highest);
        return data;
    }

    [Theory]
    [MemberData(nameof(WaysOn))]
    public void Every_way_on_past_the_last_level_shows_the_ending(string way, int past)
    {
        using var game = new GameFixture();
        var last = LevelCatalog.Highest + past;
        game.Prefs.SetInt(Constants.PlayerLastLevel, last);
        // An odd current level: the win screen's next goes on at once, without an advert or the wheel.
        game.Prefs.SetInt(Constants.CurrentLevel, 7);
        switch (way)
        {
            case "next":
                game.Load(SceneNames.Win);
                game.Component<LevelFlowControler>().LoadNextLevel();
                break;
            case "continue":
                game.Load(SceneNames.Start);
                game.Seconds(0.7f);
                game.Tap("loadInLastWinLevel");
                break;
            case "skip":
                game.OpenWith(7, TestLevel.For(7));
                game.Prefs.SetInt(Constants.PlayerLastLevel, last);
                game.Component<LevelSkipController>().LoadNextLevel();
                break;
        }
        game.Seconds(0.5f);

        Assert.Equal(SceneNames.Level, game.Scene);
        Assert.Equal(LevelCatalog.Highest, LevelList.LevelId);
        Assert.Equal("Level " + (LevelCatalog.Highest + 1), game.Named("LevelNumber").GetComponent<Knotwit.Engine.TextLabel>()!.Text);
        game.Named("close");
    }

    [Theory]
    [InlineData("close", SceneNames.LevelList)]
    [InlineData("Load_StartScene", SceneNames.Start)]
    public void The_ending_leads_back_to_the_level_list_and_the_start_screen(string control, string scene)
    {
        using var game = new GameFixture();
        game.Prefs.SetInt(Constants.PlayerLastLevel, LevelCatalog.Highest);
        LevelList.LevelId = LevelCatalog.Highest;
        game.Load(SceneNames.Level);
        game.Seconds(0.7f);

        game.Tap(control);
        game.Seconds(0.5f);

        Assert.Equal(scene, game.Scene);
    }
}
