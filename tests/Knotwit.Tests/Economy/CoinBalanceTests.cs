/*
 * Drives the stored balance and the coin label that follows it, in games started by EconomyGame. A
 * test writes Constants.Coin or earns through Earn, then runs frames so the label can catch up. A
 * rise is counted up over UpperBarController.CountSeconds, while a fall shows on the next frame,
 * so label checks after a rise need that wait and checks of the stored balance do not.
 */
using Knotwit.Controllers;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Economy;

/// <summary>The balance at its edges: every source stops at the largest int instead of wrapping round, and a
/// stored negative balance counts as none.</summary>
public class CoinBalanceTests
{
    /// <summary>
    /// Three below the largest int, so a payment of four coins or more would wrap round if it were
    /// simply added.
    /// </summary>
    private const int NearMax = int.MaxValue - 3;

    /// <summary>Each way coins come in, run through the component that pays them.</summary>
    private static void Earn(GameFixture game, string source)
    {
        switch (source)
        {
            case "small pack": CoinManagerHelper.Instance.GetSmallPack(); break;
            case "large pack": CoinManagerHelper.Instance.GetLargePack(); break;
            case "daily gift": game.Component<DailyRewardHelper>().ClaimReward(); break;
            case "shop advert": ShopHelper.OnShopAdReward(); break;
            // The pin's flag is set directly instead of spinning the wheel, and the coins are paid
            // in the frame that follows. This source also changes the scene, so the label read
            // afterwards is the one in the wheel scene.
            case "wheel":
                game.Load(SceneNames.SpinWheel);
                game.Component<SpinWheelHelper>().Pin!.Hint_30 = true;
                game.Frames(1);
                break;
            // A misspelt source fails here instead of running a test that earns nothing.
            default: throw new ArgumentException(source);
        }
    }

    [Theory]
    [InlineData("small pack")]
    [InlineData("large pack")]
    [InlineData("daily gift")]
    [InlineData("shop advert")]
    [InlineData("wheel")]
    public void Coins_added_to_a_balance_near_the_largest_int_stop_there(string source)
    {
        var (game, _) = EconomyGame.Start();
        // A deconstructed tuple cannot be declared with using, so this second variable is what
        // disposes the game.
        using var _g = game;
        game.OpenLevelScene(12, NearMax);
        Earn(game, source);
        Assert.Equal(int.MaxValue, game.Coins());
        game.Seconds(UpperBarController.CountSeconds + 0.05f);
        Assert.Equal("2147483647", game.CoinLabel());
    }

    [Theory]
    [InlineData(-40)]
    [InlineData(int.MinValue)]
    public void A_stored_negative_balance_shows_as_none_buys_nothing_and_earning_starts_from_none(int stored)
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        game.OpenLevelScene(12, stored);
        Assert.Equal("0", game.CoinLabel());
        Assert.Equal(0, game.Bar().Coin);

        game.Tap("HintButton");
        game.Frames(1);
        Assert.True(game.Shows("NCPopup"));
        // Shown as 0, but the refused purchase leaves the stored number as it was.
        Assert.Equal(stored, game.Prefs.GetInt(Constants.Coin));

        CoinManagerHelper.Instance.GetSmallPack();
        // Earning starts from 0: with -40 stored, the pack of 100 gives 100 and not 60.
        Assert.Equal(100, game.Coins());
    }

    [Fact]
    public void A_ten_digit_balance_stays_on_one_line_in_a_smaller_size_and_a_short_one_keeps_the_full_size()
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        game.OpenLevelScene(12, 9999);
        var label = game.Named("CoinText").GetComponent<TextLabel>()!;
        // The size of a four-digit balance is the full size that the later checks are measured
        // against.
        var full = label.FontSize;
        Assert.False(label.Wrap);

        game.Prefs.SetInt(Constants.Coin, int.MaxValue);
        game.Seconds(UpperBarController.CountSeconds + 0.05f);
        Assert.Equal("2147483647", label.Text);
        Assert.False(label.Wrap);
        // Ten digits must shrink to about half the full size, which keeps them on one line without
        // wrapping.
        Assert.InRange(label.FontSize, full * 0.4f, full * 0.6f);

        game.Prefs.SetInt(Constants.Coin, 20);
        game.Frames(1);
        Assert.Equal("20", label.Text);
        Assert.Equal(full, label.FontSize);
    }

    [Fact]
    public void Coins_that_arrive_count_up_on_the_label_and_coins_spent_show_at_once()
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        game.OpenLevelScene(12, 50);
        var bar = game.Bar();
        game.Prefs.SetInt(Constants.Coin, 150);
        // A third of the way through the count the label must lie strictly between 50 and 150,
        // hence 51 to 149.
        game.Seconds(UpperBarController.CountSeconds / 3);
        var midway = long.Parse(game.CoinLabel());
        Assert.InRange(midway, 51, 149);
        Assert.True(game.Named("CoinText").LocalScale.X > 1.05f, "the label does not swell while coins land");
        game.Seconds(UpperBarController.CountSeconds);
        Assert.Equal("150", game.CoinLabel());
        Assert.Equal(1, game.Named("CoinText").LocalScale.X, 0.001f);

        game.Prefs.SetInt(Constants.Coin, 140);
        game.Frames(1);
        Assert.Equal("140", game.CoinLabel());
        Assert.Equal(140, bar.Coin);
    }

    [Fact]
    public void While_coins_count_up_the_swelling_digits_keep_their_edge_by_the_coin()
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        game.OpenLevelScene(12, 50);
        var label = game.Named("CoinText");
        var restLeft = Left(label);
        game.Prefs.SetInt(Constants.Coin, 150);
        var swelled = false;
        // Checks each frame of the count and a little beyond it, since a jump of the edge could
        // last a single frame.
        for (var t = 0f; t < UpperBarController.CountSeconds + 0.1f; t += game.Host.StepSeconds)
        {
            game.Frames(1);
            swelled |= label.LocalScale.X > 1.1f;
            // Scaling about the middle pushes the left edge out: at width 100 and scale 1.1 it
            // would move 5 units. The label must shift right to make up for it, within half a unit
            // while moving and 0.01 at rest.
            Assert.Equal(restLeft, Left(label), 0.5f);
        }
        Assert.True(swelled);
        Assert.Equal(restLeft, Left(label), 0.01f);
    }

    /// <summary>The label's left edge in its parent, as drawn (scaled about its middle).</summary>
    private static float Left(SceneObject label) =>
        label.LocalPosition.X - label.GetComponent<RectTransform>()!.Size.X / 2 * label.LocalScale.X;
}
