/*
 * Exercises the daily gift from the bar button through the popup to the stored coins, with the
 * world clock set by the test. Opening a scene compares the current date text with the stored one
 * and decides whether a gift waits; a claim pays 5 coins and ends the wait until a scene opens on
 * a different date. Tests move the clock first and open the scene afterwards, since a running
 * scene does not pick up the new date.
 */
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Economy;

public class DailyRewardTests
{
    /// <summary>
    /// Mid-morning, so that adding 12 hours gives 22:00 and stays on the same date.
    /// </summary>
    private static readonly DateTime Day = new(2027, 3, 14, 10, 0, 0);

    /// <summary>
    /// World.Find does not return hidden objects, so a null result covers a dot that is merely
    /// switched off.
    /// </summary>
    private static bool DotShown(GameFixture game) => game.World.Find("NotificationDot") is not null;
    private static Animator GiftBox(GameFixture game) => game.Named("GiftButton").GetComponent<Animator>()!;

    /// <summary>
    /// Needs a waiting gift and no other popup open. The 0.8 seconds let the opening animation
    /// finish before the claim control is tapped, and the OK button then closes the popup so the
    /// bar is reachable again.
    /// </summary>
    private static void Claim(GameFixture game)
    {
        game.Tap("GiftButton");
        game.Seconds(0.8f);
        game.Tap("ClaimReward");
        game.TapAndSettle("OkBtn");
    }

    [Fact]
    public void On_a_first_run_the_gift_waits_and_a_claim_turns_fifty_coins_into_fifty_five()
    {
        var (game, _) = EconomyGame.Start(Day);
        using var _g = game;
        game.OpenLevelScene(12);
        Assert.True(DotShown(game));
        Assert.True(GiftBox(game).Enabled);
        Assert.Equal(DailyRewardHelper.GiftBoxState, GiftBox(game).CurrentState);
        Assert.Equal("03/14/2027", game.Prefs.GetString(Constants.FirstLaunchTime));
        Assert.Equal("1", game.Prefs.GetString(Constants.GetReward));
        Assert.Equal("0", game.Prefs.GetString(Constants.RewardClaimed));

        game.Tap("GiftButton");
        Assert.True(game.Shows("DailyRewardPopup"));
        Assert.True(game.Dimmed());
        game.Seconds(0.8f);
        game.Tap("ClaimReward");
        Assert.Equal(55, game.Coins());
        Assert.Null(game.World.Find("ClaimReward"));
        Assert.Null(game.World.Find("X"));
        Assert.NotNull(game.World.Find("ClaimedText"));
        game.TapAndSettle("OkBtn");
        Assert.False(game.Shows("DailyRewardPopup"));
        Assert.False(game.Dimmed());
        Assert.False(DotShown(game));
        Assert.False(GiftBox(game).Enabled);
        Assert.Equal(0, game.Named("GiftIcon").LocalEulerAngles.Z, 3);   // the box stands upright
    }

    [Fact]
    public void After_a_claim_the_gift_is_inert_for_the_rest_of_the_day_also_in_a_later_scene()
    {
        var (game, _) = EconomyGame.Start(Day);
        using var _g = game;
        game.OpenLevelScene(12);
        Claim(game);
        game.Tap("GiftButton");
        Assert.False(game.Shows("DailyRewardPopup"));
        Assert.False(game.Dimmed());

        // The scene is reopened because that is when the date is compared; an equal date must not
        // revive the gift.
        game.World.Clock.SetNow(Day.AddHours(12));
        game.OpenLevelScene(13);
        Assert.False(DotShown(game));
        game.Tap("GiftButton");
        Assert.False(game.Shows("DailyRewardPopup"));
        Assert.Equal(55, game.Coins());
    }

    [Theory]
    [InlineData(1)]    // the next day
    [InlineData(-3)]   // the clock set back: only inequality of the date text counts
    public void Another_date_makes_the_reward_wait_again(int days)
    {
        var (game, _) = EconomyGame.Start(Day);
        using var _g = game;
        game.OpenLevelScene(12);
        Claim(game);
        // Either row gives a different text, 03/15/2027 or 03/11/2027, so a second gift is paid:
        // 50 + 5 + 5 = 60.
        game.World.Clock.SetNow(Day.AddDays(days));
        game.OpenLevelScene(12);
        Assert.True(DotShown(game));
        Claim(game);
        Assert.Equal(60, game.Coins());
        Assert.Equal(Day.AddDays(days).ToString("MM/dd/yyyy"), game.Prefs.GetString(Constants.FirstLaunchTime));
    }

    [Fact]
    public void A_day_change_is_noticed_when_the_scene_starts_not_while_it_runs()
    {
        var (game, _) = EconomyGame.Start(Day);
        using var _g = game;
        game.OpenLevelScene(12);
        Claim(game);
        game.World.Clock.SetNow(Day.AddDays(1));
        game.Seconds(0.5f);
        Assert.False(DotShown(game));
    }

    /// <summary>
    /// 50 - 10 + 5 = 45: the claim must use the balance of that moment, not one kept from when the
    /// scene opened.
    /// </summary>
    [Fact]
    public void A_claim_after_a_hint_adds_five_to_the_balance_after_the_hint()
    {
        var (game, _) = EconomyGame.Start(Day);
        using var _g = game;
        game.OpenLevelScene(12);
        game.Tap("HintButton");
        game.Seconds(0.8f);
        game.TapAndSettle("HintPopupDestroy");
        Claim(game);
        Assert.Equal(45, game.Coins());
    }

    [Fact]
    public void Claiming_twice_credits_once()
    {
        var (game, _) = EconomyGame.Start(Day);
        using var _g = game;
        game.OpenLevelScene(12);
        var helper = game.Component<DailyRewardHelper>();
        // Called directly because the popup loses its claim control after the first claim, so a
        // second tap could not reach the method.
        helper.ClaimReward();
        helper.ClaimReward();
        Assert.Equal(55, game.Coins());
    }

    [Fact]
    public void The_popup_closes_from_its_close_control_without_a_claim()
    {
        var (game, _) = EconomyGame.Start(Day);
        using var _g = game;
        game.OpenLevelScene(12);
        game.Tap("GiftButton");
        game.Seconds(0.8f);
        game.TapAndSettle("X");
        Assert.False(game.Shows("DailyRewardPopup"));
        Assert.False(game.Dimmed());
        Assert.Equal(50, game.Coins());
        Assert.True(DotShown(game));
    }

    [Fact]
    public void The_gift_waits_while_the_hint_popup_is_open()
    {
        var (game, _) = EconomyGame.Start(Day);
        using var _g = game;
        // With no coins the hint press opens the offer, and its advert swaps the offer for a hint
        // popup without dimming. The gift button can then be tapped while a popup is up, so the
        // block itself is tested and not the cover.
        game.OpenLevelScene(12, 0);
        game.Tap("HintButton");
        game.Seconds(0.8f);
        game.Tap("ShowAdToHint");       // the free hint leaves the bar uncovered
        game.Seconds(0.8f);
        game.Tap("GiftButton");
        Assert.False(game.Shows("DailyRewardPopup"));
        Assert.Equal(1, game.PopupCount());
        game.TapAndSettle("HintPopupDestroy");
        game.Tap("GiftButton");
        Assert.True(game.Shows("DailyRewardPopup"));
    }
}
