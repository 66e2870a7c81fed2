/*
 * Checks on which screens the ad banner is up and how that depends on the ad service, which starts
 * only some time after the game does. A test either lets the service start first and then changes
 * scenes through Show, or changes scenes while a banner request is still waiting. The result is
 * read from the ad service in the world, through IsBannerShown and its list of records. The last
 * test measures the layout instead, to see that nothing lies where the banner goes.
 */
using Knotwit.Controllers;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Platform;
using Knotwit.Scenes;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Services;

public class BannerTests
{
    private static void Show(GameFixture game, string scene)
    {
        // The level scene needs a level number, so it goes through OpenLevel; the other scenes
        // load by name.
        if (scene == SceneNames.Level) game.OpenLevel(3);
        else game.Load(scene);
        game.Frames(2);
    }

    [Theory]
    [InlineData(SceneNames.Start, true)]
    [InlineData(SceneNames.LevelList, true)]
    [InlineData(SceneNames.Win, true)]
    [InlineData(SceneNames.Level, false)]
    [InlineData(SceneNames.Shop, false)]
    [InlineData(SceneNames.Settings, false)]
    [InlineData(SceneNames.SpinWheel, false)]
    [InlineData(SceneNames.Temp, false)]
    public void The_banner_shows_on_the_start_level_select_and_win_screens_only(string scene, bool shown)
    {
        using var game = new GameFixture();
        game.Load(SceneNames.Start);
        game.Seconds(1f);
        // With the banner known to be up first, the false cases prove that it was taken down, not
        // that it had never appeared.
        Assert.True(game.World.Ads().IsBannerShown);
        Show(game, scene);
        Assert.Equal(shown, game.World.Ads().IsBannerShown);
        Assert.Equal(shown, BannerAdsController.Instance.BannerAds);
    }

    [Fact]
    public void A_banner_asked_for_before_the_service_started_shows_as_soon_as_it_has()
    {
        using var game = new GameFixture();
        game.Load(SceneNames.Start);
        game.Frames(5);
        // Five frames are too short for the service to start; the further 0.6 seconds below carry
        // the run past that point.
        Assert.False(game.World.Ads().IsBannerShown);
        game.Seconds(0.6f);
        Assert.True(game.World.Ads().IsBannerShown);
    }

    [Fact]
    public void When_the_service_fails_to_start_no_banner_ever_shows()
    {
        using var game = ServiceStandIns.Game(s => s.AdsMode = AdsMode.Fail);
        game.Load(SceneNames.Start);
        game.Seconds(2f);
        // A second banner screen makes a new request after the failed start, so both a waiting
        // request and a late one are covered.
        Show(game, SceneNames.LevelList);
        game.Seconds(2f);
        Assert.False(game.World.Ads().IsBannerShown);
        Assert.DoesNotContain("banner_shown", game.World.Ads().Records);
    }

    [Fact]
    public void A_banner_still_waiting_for_the_service_does_not_appear_on_a_screen_without_banners()
    {
        using var game = new GameFixture();
        game.Load(SceneNames.Start);
        game.Frames(3);
        Show(game, SceneNames.Shop);   // before the service has started
        // Long enough for the service to start with the start screen's request behind it; that
        // request must have lapsed when the shop opened.
        game.Seconds(2f);
        Assert.False(game.World.Ads().IsBannerShown);
        Show(game, SceneNames.Start);
        Assert.True(game.World.Ads().IsBannerShown);
    }

    [Fact]
    public void Leaving_the_win_screen_for_a_level_dismisses_the_banner_and_coming_back_shows_it_again()
    {
        using var game = new GameFixture();
        game.Load(SceneNames.Win);
        game.Seconds(1f);
        Assert.True(game.World.Ads().IsBannerShown);
        Show(game, SceneNames.Level);
        Assert.False(game.World.Ads().IsBannerShown);
        Show(game, SceneNames.Win);
        Assert.True(game.World.Ads().IsBannerShown);
        // One record for each change also shows that no banner was shown or hidden twice in a row.
        Assert.Equal(["banner_shown", "banner_hidden", "banner_shown"], game.World.Ads().Records.Where(r => r.StartsWith("banner_")));
    }

    [Theory]
    [InlineData(SceneNames.Start)]
    [InlineData(SceneNames.LevelList)]
    [InlineData(SceneNames.Win)]
    public void Banner_screens_keep_the_strip_along_the_bottom_free(string scene)
    {
        using var game = new GameFixture();
        game.Load(scene);
        game.Seconds(3f);   // the win screen's buttons come after two seconds
        var canvas = game.World.FindWithTag("UICanvas")!;
        // The canvas has its origin in the middle, so its bottom edge is at minus half the height;
        // the strip's upper edge lies BannerRoom above that.
        var top = -ScreenInfo.ReferenceHeight / 2 + SceneParts.BannerRoom;
        var offenders = new List<string>();
        World.Walk(canvas, o =>
        {
            if (o.GetComponent<RectTransform>() is not { } rect || rect.Size.Y >= ScreenInfo.ReferenceHeight) return;   // backdrops
            // Only what is drawn or can be pressed counts; a plain container may reach into the
            // strip.
            if (o.GetComponent<Graphic>() is null && o.GetComponent<Button>() is null) return;
            // The object's point is taken as its centre, and half its height is scaled relative to
            // the canvas: an object 100 high at half the canvas's scale reaches 25 below its
            // point.
            var bottom = game.CanvasPoint(o).Y - rect.Size.Y * (o.LossyScale.Y / canvas.LossyScale.Y) / 2;
            if (bottom < top - 0.01f) offenders.Add($"{o.Path} reaches {bottom}");
        });
        Assert.Empty(offenders);
        Assert.True(game.World.Ads().IsBannerShown);
    }
}
