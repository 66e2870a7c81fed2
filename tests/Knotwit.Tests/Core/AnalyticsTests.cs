/*
 * Checks which custom event a won level sends, and that the analytics service starts and logs in
 * once per run however often scenes load. The service tests load scenes in a GameFixture and then
 * count dependency checks and logins. Because a check finishes asynchronously, they poll with
 * WaitFor for things that must happen and sleep briefly before asserting that something did not.
 * HeldAnalytics leaves a check pending until Finish is called, so a test can load scenes while it
 * is still running.
 */
using Knotwit.Core;
using Knotwit.Helpers;
using Knotwit.Levels;
using Knotwit.Platform;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Core;

public class AnalyticsTests
{
    /// <summary>
    /// The last two rows sit on either side of a switch in the name: with Highest at 90, level 89
    /// gives WinLevel_89 and level 90 gives MaxLevelWin. Both follow the catalogue, so adding
    /// levels needs no edit here.
    /// </summary>
    public static TheoryData<int, string, int> Wins() => new()
    {
        { 37, "WinLevel_37", 37 },
        { 1, "WinLevel_1", 1 },
        { LevelCatalog.Highest - 1, "WinLevel_" + (LevelCatalog.Highest - 1), LevelCatalog.Highest - 1 },
        { LevelCatalog.Highest, "MaxLevelWin", LevelCatalog.Highest },
    };

    [Theory]
    [MemberData(nameof(Wins))]
    public void A_won_level_sends_its_custom_event(int level, string name, int value)
    {
        using var game = new GameFixture();
        game.Load(SceneNames.Level);
        game.Component<AnalyticsHelper>().AnalyticEventLevelWin(level);
        var e = Assert.Single(game.CustomEvents());
        Assert.Equal(name, e.Name);
        Assert.Equal(value, e["Level"]);
    }

    /// <summary>
    /// The nearest numbers below and above the valid range, and a negative one.
    /// </summary>
    public static TheoryData<int> Outside() => [0, LevelCatalog.Highest + 1, -1];

    [Theory]
    [MemberData(nameof(Outside))]
    public void Numbers_outside_the_levels_send_nothing(int level)
    {
        using var game = new GameFixture();
        game.Load(SceneNames.Level);
        game.Component<AnalyticsHelper>().AnalyticEventLevelWin(level);
        Assert.Empty(game.CustomEvents());
    }

    /// <summary>
    /// Polls every 5 ms and returns quietly after five seconds even if the condition never held, so
    /// the assertions after the call must decide the outcome.
    /// </summary>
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
        // A second login could arrive late from another thread; the pause gives it time to show up
        // before the count.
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
        // The wait above ends when the check is counted, which may be before its failure has been
        // handled. A load that came too early could find the first check still running and start
        // no new one.
        Thread.Sleep(50);
        game.Load(SceneNames.Start);
        WaitFor(() => game.Analytics.DependencyChecks == 2);
        Assert.False(ServicesHelper.Logged);
        Assert.Empty(game.ServiceEvents("login"));
    }

    /// <summary>An analytics service whose dependency checks finish only when the test says so.</summary>
    private sealed class HeldAnalytics : IAnalyticsService
    {
        private readonly List<TaskCompletionSource<DependencyStatus>> m_Checks = new();
        private int m_Logins;

        public string EventLevelStart => "level_start";
        public string EventLevelEnd => "level_end";
        public string EventLogin => "login";
        public object DefaultApp { get; } = new();
        public int Logins => Volatile.Read(ref m_Logins);

        public int Checks
        {
            // The list is locked because a check may be started on a different thread from the one
            // that reads the count.
            get { lock (m_Checks) return m_Checks.Count; }
        }

        public Task<DependencyStatus> CheckAndFixDependenciesAsync()
        {
            // Without this option SetResult could run the waiting code inline, inside Finish and
            // while the lock is held. With it Finish returns first, so tests must wait for the
            // effect.
            var check = new TaskCompletionSource<DependencyStatus>(TaskCreationOptions.RunContinuationsAsynchronously);
            lock (m_Checks) m_Checks.Add(check);
            return check.Task;
        }

        /// <summary>
        /// Checks are numbered from 0 in the order they were started; finishing one that has not
        /// started, or the same one twice, throws.
        /// </summary>
        public void Finish(int check, DependencyStatus status)
        {
            lock (m_Checks) m_Checks[check].SetResult(status);
        }

        public void LogEvent(string name)
        {
            // Logins are counted only through this overload; the two below discard what they get.
            if (name == EventLogin) Interlocked.Increment(ref m_Logins);
        }

        public void LogEvent(string name, string parameterName, int value) { }
        public void LogEvent(string name, params AnalyticsParameter[] parameters) { }
        public event EventHandler<TokenReceivedEventArgs>? TokenReceived { add { } remove { } }
        public event EventHandler<MessageReceivedEventArgs>? MessageReceived { add { } remove { } }
    }

    [Fact]
    public void Start_screens_opened_while_the_first_check_runs_start_no_second_check_and_login_is_sent_once()
    {
        var held = new HeldAnalytics();
        using var game = new GameFixture(w => w.Services.Add<IAnalyticsService>(held));
        game.Load(SceneNames.Start);
        game.Load(SceneNames.Settings);
        game.Load(SceneNames.Start);
        game.Load(SceneNames.Start);
        // The first check is still pending here, so four scene loads have shared it.
        Assert.Equal(1, held.Checks);

        held.Finish(0, DependencyStatus.Available);
        WaitFor(() => ServicesHelper.Logged);
        game.Load(SceneNames.Start);
        Thread.Sleep(50);
        Assert.Equal(1, held.Checks);
        Assert.Equal(1, held.Logins);
    }

    [Fact]
    public void After_a_failed_check_the_next_start_screen_checks_again_and_logs_in_once_it_succeeds()
    {
        var held = new HeldAnalytics();
        using var game = new GameFixture(w => w.Services.Add<IAnalyticsService>(held));
        game.Load(SceneNames.Start);
        held.Finish(0, DependencyStatus.UnavailableMissing);
        // A failed check leaves no login to wait for, so a fixed pause stands in before the zero
        // is asserted.
        Thread.Sleep(50);
        Assert.Equal(0, held.Logins);

        game.Load(SceneNames.Start);
        WaitFor(() => held.Checks == 2);
        // Loaded while the second check is pending, so the count must stay at 2: a retry follows a
        // finished failure, not a running check.
        game.Load(SceneNames.Start);
        Assert.Equal(2, held.Checks);
        held.Finish(1, DependencyStatus.Available);
        WaitFor(() => ServicesHelper.Logged);
        Assert.Equal(1, held.Logins);
    }
}
