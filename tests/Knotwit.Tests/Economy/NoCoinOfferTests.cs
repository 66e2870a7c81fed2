/*
 * Covers the offer shown when coins run short, with a scripted advert service whose fields decide
 * whether an advert is loaded and whether showing it rewards at once. The pressed button is
 * remembered, so a reward leads to a free skip or a free hint. A reward counts only after the
 * offer's advert control was tapped, while that offer is still open, and only once. The usual
 * order is to open a level, press a bar button, wait 0.8 seconds for the popup to settle and then
 * tap the advert control.
 */
using Knotwit.Core;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Economy;

public class NoCoinOfferTests
{
    /// <summary>
    /// 29 coins are one short of a skip, and they stay 29 because the advert replaces payment.
    /// Levels 15 and 20 go to the wheel and use -1 to leave the template index unchecked.
    /// </summary>
    [Theory]
    // level, scene after the watched advert, next template index
    [InlineData(14, SceneNames.Level, 14)]
    [InlineData(15, SceneNames.SpinWheel, -1)]
    [InlineData(12, SceneNames.Level, 12)]
    [InlineData(20, SceneNames.SpinWheel, -1)]
    public void A_watched_advert_after_a_skip_press_skips_free(int level, string scene, int nextLevelId)
    {
        var (game, ads) = EconomyGame.Start();
        using var _g = game;
        game.OpenLevelScene(level, 29);
        game.Tap("SkipButton");
        game.Seconds(0.8f);
        game.Tap("ShowAdToHint");
        Assert.Equal(1, ads.RewardedShown);
        Assert.Equal(scene, game.Scene);
        if (nextLevelId >= 0) Assert.Equal(nextLevelId, LevelList.LevelId);
        Assert.Equal(29, game.Coins());
    }

    /// <summary>
    /// Level 15 is included because a hint there must not lead to the wheel as a skip does. The 5
    /// coins do not cover the price of 10, so the second hint popup can only come from the free
    /// hint already granted.
    /// </summary>
    [Theory]
    [InlineData(14)]
    [InlineData(15)]
    public void A_watched_advert_after_a_hint_press_opens_the_hint_free_and_later_presses_stay_free(int level)
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        game.OpenLevelScene(level, 5);
        game.Tap("HintButton");
        game.Seconds(0.8f);
        game.Tap("ShowAdToHint");
        game.Frames(1);
        Assert.False(game.Shows("NCPopup"));
        Assert.True(game.Shows("HintPopup"));
        Assert.False(game.Dimmed());
        Assert.False(game.Keeper().HintCheck);
        Assert.True(game.Host().Hint);

        game.Seconds(0.8f);
        game.TapAndSettle("HintPopupDestroy");
        game.Tap("HintButton");
        Assert.True(game.Shows("HintPopup"));
        Assert.False(game.Shows("NCPopup"));
        Assert.Equal(5, game.Coins());
    }

    [Fact]
    public void With_no_advert_loaded_the_advert_control_changes_nothing_and_the_buttons_stay_blocked()
    {
        var (game, ads) = EconomyGame.Start();
        using var _g = game;
        // The tap must then show no advert. The offer and HintCheck stay as they were, and that
        // flag is what turns away the direct calls further down.
        ads.Loaded = false;
        game.OpenLevelScene(12, 0);
        game.Tap("HintButton");
        game.Seconds(0.8f);
        game.Tap("ShowAdToHint");
        Assert.Equal(0, ads.RewardedShown);
        Assert.True(game.Shows("NCPopup"));
        Assert.True(game.Dimmed());
        Assert.True(game.Keeper().HintCheck);

        // A second press cannot open a second offer.
        game.Bar().ShowHint();
        game.Bar().SkipLevel();
        game.Frames(1);
        Assert.Equal(1, game.PopupCount());
    }

    [Fact]
    public void Closing_the_offer_frees_the_buttons_and_hides_the_dimming()
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        game.OpenLevelScene(12, 0);
        game.Tap("SkipButton");
        game.Seconds(0.8f);
        game.TapAndSettle("DestroyNCPopup");
        Assert.False(game.Shows("NCPopup"));
        Assert.False(game.Dimmed());
        Assert.False(game.Keeper().HintCheck);
        // The other button is used this time, and it can open an offer only if closing the first
        // one cleared the block.
        game.Tap("HintButton");
        Assert.True(game.Shows("NCPopup"));
    }

    [Fact]
    public void The_offer_says_what_the_advert_gives()
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        game.OpenLevelScene(12, 0);
        game.Tap("SkipButton");
        game.Frames(1);
        Assert.Equal(Controllers.NoCoinPopupController.SkipMessage, game.Named("Message").GetComponent<Engine.TextLabel>()!.Text);
    }

    [Fact]
    public void An_advert_that_ends_without_a_reward_leaves_the_offer_open_and_closable()
    {
        var (game, ads) = EconomyGame.Start();
        using var _g = game;
        // The advert is shown but brings no reward, so the count of shown adverts rises while the
        // offer stays open.
        ads.RewardOnShow = false;
        game.OpenLevelScene(12, 0);
        game.Tap("SkipButton");
        game.Seconds(0.8f);
        game.Tap("ShowAdToHint");
        Assert.Equal(1, ads.RewardedShown);
        Assert.True(game.Shows("NCPopup"));
        Assert.True(game.Keeper().HintCheck);
        Assert.Equal(SceneNames.Level, game.Scene);
        game.TapAndSettle("DestroyNCPopup");
        Assert.False(game.Keeper().HintCheck);
        Assert.False(game.Dimmed());
    }

    [Fact]
    public void A_reward_arriving_after_the_offer_was_closed_grants_nothing()
    {
        var (game, ads) = EconomyGame.Start();
        using var _g = game;
        ads.RewardOnShow = false;
        game.OpenLevelScene(12, 0);
        game.Tap("SkipButton");
        game.Seconds(0.8f);
        game.Tap("ShowAdToHint");
        game.TapAndSettle("DestroyNCPopup");
        // The advert was asked for, but its offer is gone by now, so the late reward must not skip
        // the level.
        ads.Reward();
        game.Frames(1);
        Assert.Equal(SceneNames.Level, game.Scene);
        Assert.Equal(0, game.PopupCount());
    }

    [Fact]
    public void A_reward_the_offer_did_not_ask_for_is_ignored()
    {
        var (game, ads) = EconomyGame.Start();
        using var _g = game;
        game.OpenLevelScene(12, 0);
        game.Tap("SkipButton");
        game.Frames(1);
        // The offer is open but its advert control was not tapped, so this reward answers no
        // request.
        ads.Reward();
        game.Frames(1);
        Assert.True(game.Shows("NCPopup"));
        Assert.Equal(SceneNames.Level, game.Scene);
    }

    [Fact]
    public void A_reward_with_no_subscriber_grants_nothing()
    {
        var (game, ads) = EconomyGame.Start();
        using var _g = game;
        game.OpenLevelScene(12, 0);
        ads.Reward();
        game.Frames(1);
        Assert.Equal(0, game.Coins());
        Assert.Equal(SceneNames.Level, game.Scene);
        Assert.Equal(0, game.PopupCount());
    }

    [Fact]
    public void One_advert_is_answered_once()
    {
        var (game, ads) = EconomyGame.Start();
        using var _g = game;
        ads.RewardOnShow = false;
        game.OpenLevelScene(12, 0);
        game.Tap("HintButton");
        game.Seconds(0.8f);
        game.Tap("ShowAdToHint");
        ads.Reward();
        // The first reward already replaced the offer with the hint; a second one must not add
        // another popup.
        ads.Reward();
        game.Frames(1);
        Assert.Equal(1, game.PopupCount());
        Assert.True(game.Shows("HintPopup"));
    }
}
