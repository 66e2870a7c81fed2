using Knotwit.Core;
using Knotwit.Helpers;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Core;

public class AnalyticsTests
{
    [Theory]
    [InlineData(37, "WinLevel_37", 37)]
    [InlineData(1, "WinLevel_1", 1)]
    [InlineData(89, "WinLevel_89", 89)]
    [InlineData(90, "MaxLevelWin", 90)]
    public void A_won_level_sends_its_custom_event(int level, string name, int value)
    {
        using var game = new GameFixture();
        game.Load(SceneNames.Level);
        game.Component<AnalyticsHelper>().AnalyticEventLevelWin(level);
        var e = Assert.Single(game.CustomEvents());
        Assert.Equal(name, e.Name);
        Assert.Equal(value, e["Level"]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(91)]
    [InlineData(-1)]
    public void Numbers_outside_the_levels_send_nothing(int level)
    {
        using var game = new GameFixture();
        game.Load(SceneNames.Level);
        game.Component<AnalyticsHelper>().AnalyticEventLevelWin(level);
        Assert.Empty(game.CustomEvents());
    }

    private static void WaitFor(Func<bool> condition)
    {
        var until = DateTime.UtcNow.AddSeconds(5);
        while (!condition() && DateTime.UtcNow < until) Thread.Sleep(5);
    }

    [Fact]
    public void The_service_starts_once_per_run_and_logs_in_once()
    {
        using var game = new GameFixture();
        game.Load(SceneNames.Start);
        WaitFor(() => ServicesHelper.Logged);
        game.Load(SceneNames.Start);
        game.Frames(2);
        Thread.Sleep(50);
        Assert.Single(game.ServiceEvents("login"));
        Assert.Equal(1, game.Analytics.DependencyChecks);
        Assert.Equal(2, game.Analytics.MessagingSubscribers);
    }

    [Fact]
    public void A_failed_dependency_check_is_tried_again_by_the_next_scene()
    {
        using var game = new GameFixture(analyticsFails: true);
        game.Load(SceneNames.Start);
        WaitFor(() => game.Analytics.DependencyChecks == 1);
        Thread.Sleep(50);
        game.Load(SceneNames.Start);
        WaitFor(() => game.Analytics.DependencyChecks == 2);
        Assert.False(ServicesHelper.Logged);
        Assert.Empty(game.ServiceEvents("login"));
    }
}
