/*
 * Runs the offer against LocalAds, so the outcome depends on elapsed time and on the controls that
 * are tapped, not on a scripted answer.
 */
using Knotwit.Core;
using Knotwit.Platform;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Economy;

/// <summary>The no-coin offer with the desktop advert stand-in: adverts load after a moment, a rewarded one
/// counts down and rewards at the end, and closing it early rewards nothing.</summary>
public class DesktopAdvertOfferTests
{
    /// <summary>
    /// Builds the fixture directly, so the registered advert service is LocalAds and the cast
    /// holds. Zero coins force the offer, and the first wait covers start-up and loading so that an
    /// advert is ready for the tap. The caller disposes the game.
    /// </summary>
    private static (GameFixture Game, LocalAds Ads) OpenOffer(string button, int level = 12)
    {
        var game = new GameFixture();
        game.OpenLevelScene(level, 0);
        game.Seconds(LocalAds.InitSeconds + LocalAds.LoadSeconds + 0.2f);
        game.Tap(button);
        game.Seconds(0.8f);
        return (game, (LocalAds)game.World.Services.Get<IAdService>()!);
    }

    [Fact]
    public void A_watched_advert_skips_the_level_when_its_countdown_ends()
    {
        var (game, ads) = OpenOffer("SkipButton");
        using var _g = game;
        game.Tap("ShowAdToHint");
        Assert.NotNull(ads.Overlay);
        // Half a second before the end nothing may have been granted; the one-second wait below
        // then ends half a second past it.
        game.Seconds(LocalAds.RewardedSeconds - 0.5f);
        Assert.Equal(SceneNames.Level, game.Scene);
        Assert.True(game.Shows("NCPopup"));
        game.Seconds(1);
        Assert.Equal(SceneNames.Level, game.Scene);
        // The scene name is the same before and after the skip, so the template index tells which
        // level follows level 12.
        Assert.Equal(12, LevelList.LevelId);
        Assert.Equal(0, game.Coins());
    }

    [Fact]
    public void An_advert_closed_early_leaves_the_offer_to_close_by_hand()
    {
        var (game, ads) = OpenOffer("HintButton");
        using var _g = game;
        game.Tap("ShowAdToHint");
        game.Seconds(1);
        game.Tap("CloseAd");
        game.Frames(2);
        Assert.Null(ads.Overlay);
        Assert.True(game.Shows("NCPopup"));
        Assert.False(game.Shows("HintPopup"));
        game.TapAndSettle("DestroyNCPopup");
        Assert.Equal(0, game.PopupCount());
        Assert.False(game.Dimmed());
        Assert.False(game.Keeper().HintCheck);
    }
}
