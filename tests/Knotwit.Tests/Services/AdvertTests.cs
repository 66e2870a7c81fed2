/*
 * Follows the local advert service from start-up through loading, showing, rewarding and closing.
 * Tests choose a mode, load a screen, let game time pass and then read AdsManager, the overlay and
 * the service's ordered Records. AdsManager is reached through static members, while the records
 * belong to the game's world, so they outlive any one manager. Waits are picked to fall just
 * before or after the service's own delays.
 */
using Knotwit.Advertising;
using Knotwit.Core;
using Knotwit.Helpers;
using Knotwit.Platform;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Services;

public class AdvertTests
{
    /// <summary>
    /// Counts exact matches, so "initialized" is not taken for "initializing".
    /// </summary>
    private static int Count(LocalAds ads, string name) => ads.Records.Count(r => r == name);

    [Theory]
    // mode, started, adverts load, banner on the start screen
    [InlineData(AdsMode.Normal, true, true, true)]
    [InlineData(AdsMode.Instant, true, true, true)]
    [InlineData(AdsMode.None, true, false, false)]
    [InlineData(AdsMode.Fail, false, false, false)]
    public void The_service_starts_after_a_moment_and_loads_its_adverts_a_second_later(AdsMode mode, bool started, bool loads, bool banner)
    {
        using var game = ServiceStandIns.Game(s => s.AdsMode = mode);
        game.Load(SceneNames.Start);
        var ads = game.World.Ads();
        Assert.False(AdsManager.IsInitialized);   // asked on the first frame, answered later
        Assert.Equal(["initializing"], ads.Records);

        // Late enough for the service to have answered, too early for an advert, which needs
        // another second.
        game.Seconds(0.6f);
        Assert.Equal(started, AdsManager.IsInitialized);
        Assert.False(AdsManager.RewardedAdLoaded());
        Assert.False(ads.IsInterstitialLoaded);

        // At 1.6 s in all, None has started but loaded nothing, and Fail has done neither.
        game.Seconds(1f);
        Assert.Equal(loads, AdsManager.RewardedAdLoaded());
        Assert.Equal(loads, ads.IsInterstitialLoaded);
        Assert.Equal(banner, ads.IsBannerShown);
    }

    [Fact]
    public void A_rewarded_advert_grants_its_reward_when_its_countdown_ends_and_then_closes()
    {
        using var game = new GameFixture();
        game.Load(SceneNames.Start);
        // Two seconds cover both the start and the loading, which ShowRewardedAd needs.
        game.Seconds(2f);
        var rewards = 0;
        // A named function, so that the very same handler can be taken off in the finally block.
        void Count() => rewards++;
        AdsManager.OnRewarded += Count;
        // OnRewarded is static: a handler left on it by a failed assertion would still be called
        // in later tests.
        try
        {
            AdsManager.ShowRewardedAd();
            var overlay = game.World.Ads().Overlay;
            Assert.NotNull(overlay);
            Assert.Equal("Reward in 5", overlay!.CountdownText);
            Assert.False(AdsManager.RewardedAdLoaded());   // one advert at a time

            // The countdown rounds up: with 0.1 s left it still reads 1, and no reward has come.
            game.Seconds(4.9f);
            Assert.Equal(0, rewards);
            Assert.Equal("Reward in 1", overlay.CountdownText);

            // Brings the total to 5.05 s, just past the five-second countdown.
            game.Seconds(0.15f);
            Assert.Equal(1, rewards);
            Assert.Null(game.World.Ads().Overlay);
            // Skips the start-up records and compares the order from the showing on: the grant
            // comes before the close.
            Assert.Equal(["rewarded_shown", "rewarded_granted", "rewarded_closed"], game.World.Ads().Records.SkipWhile(r => r != "rewarded_shown").Take(3));

            game.Seconds(1.05f);   // loaded again a second after it closed
            Assert.True(AdsManager.RewardedAdLoaded());
        }
        finally
        {
            AdsManager.OnRewarded -= Count;
        }
    }

    [Fact]
    public void Closing_a_rewarded_advert_early_grants_nothing()
    {
        using var game = new GameFixture();
        game.Load(SceneNames.Start);
        game.Seconds(2f);
        var rewards = 0;
        void Count() => rewards++;
        AdsManager.OnRewarded += Count;
        try
        {
            AdsManager.ShowRewardedAd();
            game.Seconds(2f);
            game.Tap("CloseAd");
            Assert.Null(game.World.Ads().Overlay);
            // Runs to seven seconds in all, past the moment the countdown would have paid out.
            game.Seconds(5f);
            Assert.Equal(0, rewards);
            Assert.Contains("rewarded_skipped", game.World.Ads().Records);
        }
        finally
        {
            AdsManager.OnRewarded -= Count;
        }
    }

    [Fact]
    public void An_interstitial_can_be_closed_only_after_three_seconds_and_covers_the_game_meanwhile()
    {
        using var game = new GameFixture();
        game.Load(SceneNames.Start);
        game.Seconds(2f);
        AdsManager.ShowLoadedInterstitial();
        var overlay = game.World.Ads().Overlay!;
        Assert.False(overlay.CanClose);

        // One second in, closing is not yet allowed, so the tap must leave the overlay up.
        game.Seconds(1f);
        game.Tap("CloseAd");
        Assert.NotNull(game.World.Ads().Overlay);
        game.Tap("Load_SettingsScene");   // under the advert: the game does not get the press
        game.Frames(2);
        Assert.Equal(SceneNames.Start, game.Scene);

        // With the earlier second and two frames, this passes the three-second mark.
        game.Seconds(2f);
        Assert.True(overlay.CanClose);
        game.Tap("CloseAd");
        Assert.Null(game.World.Ads().Overlay);
        Assert.Equal("interstitial_closed", game.World.Ads().Records[^1]);
    }

    [Fact]
    public void In_instant_mode_a_rewarded_advert_grants_on_the_next_frame_without_a_card()
    {
        using var game = ServiceStandIns.Game(s => s.AdsMode = AdsMode.Instant);
        game.Load(SceneNames.Shop);
        game.Seconds(2f);
        AdsManager.ShowRewardedAd();
        Assert.Null(game.World.Ads().Overlay);
        // The reward is due on the next frame, not inside the call, and the shop turns it into
        // coins.
        game.Frames(1);
        Assert.Equal(80, game.Coins());
    }

    [Theory]
    [InlineData(AdsMode.None)]
    [InlineData(AdsMode.Fail)]
    public void Asking_for_an_advert_with_none_loaded_shows_nothing_and_grants_nothing(AdsMode mode)
    {
        using var game = ServiceStandIns.Game(s => s.AdsMode = mode);
        game.Load(SceneNames.Shop);
        game.Seconds(3f);
        game.Tap("OnAdsButtonClick");
        // Longer than a full countdown, so an advert running unseen would have paid by now.
        game.Seconds(6f);
        Assert.Null(game.World.Ads().Overlay);
        Assert.Equal(Constants.DefaultPoints, game.Coins());
        Assert.DoesNotContain("rewarded_shown", game.World.Ads().Records);
    }

    [Fact]
    public void A_reward_while_no_screen_is_subscribed_grants_nothing()
    {
        using var game = new GameFixture();
        // The start screen does not pay out rewards; in the shop the same grant raises the
        // balance.
        game.Load(SceneNames.Start);
        game.Seconds(2f);
        AdsManager.ShowRewardedAd();
        game.Seconds(5.2f);
        Assert.Contains("rewarded_granted", game.World.Ads().Records);
        Assert.Equal(Constants.DefaultPoints, game.Coins());
    }

    [Fact]
    public void The_service_is_started_once_per_run_whichever_managers_come_later()
    {
        using var game = new GameFixture();
        game.Load(SceneNames.Start);
        game.Seconds(1f);
        game.Load(SceneNames.LevelList);   // holds a manager of its own, which gives way to the kept one
        game.Seconds(0.5f);
        var managers = new List<AdsManager>();
        game.World.FindObjectsOfType(managers);
        var kept = Assert.Single(managers);
        // KeepAlive is what carries the first manager from the start screen into the level list.
        Assert.True(kept.Object.KeepAlive);
        // Removing the kept manager forces the next use of Instance to make a new one, which must
        // find the service already started.
        game.World.Destroy(kept.Object);
        game.Frames(1);
        _ = AdsManager.Instance;   // a new manager after the service has started
        game.Seconds(0.5f);
        // Three managers have existed by now, but the service was asked to start once.
        Assert.Equal(1, Count(game.World.Ads(), "initializing"));
        Assert.True(AdsManager.IsInitialized);
    }

    [Fact]
    public void A_failed_start_is_final_for_the_run()
    {
        using var game = ServiceStandIns.Game(s => s.AdsMode = AdsMode.Fail);
        game.Load(SceneNames.Start);
        game.Seconds(1f);
        game.World.Destroy(AdsManager.Instance.Object);
        game.Frames(1);
        // The new manager gets three seconds, ample for a start, and still must not try again.
        _ = AdsManager.Instance;
        game.Seconds(3f);
        Assert.False(AdsManager.IsInitialized);
        Assert.Equal(1, Count(game.World.Ads(), "initializing"));
    }

    [Fact]
    public void An_advert_asked_for_where_no_manager_was_placed_starts_the_service_and_shows_once_loaded()
    {
        using var game = new GameFixture();
        game.OpenLevel(1);   // the level scene holds no advert manager
        // Nothing can be shown yet, but the request itself brings up a manager and starts the
        // service.
        AdsManager.ShowRewardedAd();
        Assert.False(AdsManager.RewardedAdLoaded());
        game.Seconds(2f);
        AdsManager.ShowRewardedAd();
        Assert.NotNull(game.World.Ads().Overlay);
    }

    [Fact]
    public void Every_step_of_the_service_is_a_service_event_in_the_trace()
    {
        // The mode is set before any scene loads, as the service starts with the first screen that
        // holds a manager.
        using var run = new ServiceWorld(before: w => GameServices.Settings(w).AdsMode = AdsMode.Instant);
        // Not the start screen: its analytics start-up writes to the trace from another thread.
        run.Load(SceneNames.LevelList);
        run.Seconds(2f);
        AdsManager.ShowRewardedAd();
        run.Frames(1);
        var ads = run.World.Ads();
        // Compares names and order, so a step missing from either side, or logged out of turn,
        // fails.
        Assert.Equal(ads.Records, run.Trace.ServiceNames(LocalAds.ServiceName));
        Assert.Equal(
            ["initializing", "initialized", "banner_shown", "interstitial_loaded", "rewarded_loaded", "rewarded_shown", "rewarded_granted", "rewarded_closed"],
            ads.Records);
    }
}
