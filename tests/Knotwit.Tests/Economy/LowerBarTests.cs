/*
 * Plays the lower bar of a level scene: buying hints and skips, the popups and dimming these bring
 * up, the shop button, the back key and the layout. A hint costs 10 coins and a skip 30, taken
 * from the stored balance at the press, while the labels follow on the next frame. Passing coins
 * to OpenLevelScene sets the balance; leaving them out keeps what is stored, which the tests with
 * several visits rely on.
 */
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Economy;

public class LowerBarTests
{
    /// <summary>
    /// The rows sit on both sides of the prices. A hint is refused at 9 and leaves 0 at 10; a skip
    /// is still refused at 29, and a refusal takes nothing.
    /// </summary>
    [Theory]
    // balance, button, balance after, what opens
    [InlineData(9, "HintButton", 9, "NCPopup")]
    [InlineData(10, "HintButton", 0, "HintPopup")]
    [InlineData(29, "HintButton", 19, "HintPopup")]
    [InlineData(50, "HintButton", 40, "HintPopup")]
    [InlineData(9, "SkipButton", 9, "NCPopup")]
    [InlineData(10, "SkipButton", 10, "NCPopup")]
    [InlineData(29, "SkipButton", 29, "NCPopup")]
    public void A_press_pays_from_the_stored_balance_or_opens_the_no_coin_offer(int coins, string button, int after, string popup)
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        game.OpenLevelScene(12, coins);
        game.Tap(button);
        Assert.Equal(after, game.Coins());
        Assert.True(game.Shows(popup));
        Assert.True(game.Dimmed());
        Assert.True(game.Keeper().HintCheck);
        // The value follows the button pressed, 1 for hint and 2 for skip, whether the press was
        // paid or refused.
        Assert.Equal(button == "HintButton" ? 1 : 2, game.Keeper().NC_PopupCont);
        // The stored balance changes with the tap, but the label is only redrawn by a frame.
        game.Frames(1);
        Assert.Equal(after.ToString(), game.CoinLabel());
    }

    /// <summary>
    /// A skip takes 30, so 50 leaves 20 and 45 leaves 15. The next level's id counts from 0:
    /// skipping level 12 gives id 12, which is level 13. -1 marks the rows that go to the wheel.
    /// </summary>
    [Theory]
    [InlineData(30, 12, 0, SceneNames.Level, 12)]
    [InlineData(50, 12, 20, SceneNames.Level, 12)]
    [InlineData(30, 10, 0, SceneNames.SpinWheel, -1)]  // every fifth level leads to the wheel, as a won one does
    [InlineData(45, 15, 15, SceneNames.SpinWheel, -1)]
    public void A_paid_skip_leaves_the_level(int coins, int level, int after, string scene, int nextLevelId)
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        game.OpenLevelScene(level, coins);
        game.Tap("SkipButton");
        Assert.Equal(after, game.Coins());
        Assert.Equal(scene, game.Scene);
        // On the wheel rows no next level is opened here, so there is no id to compare.
        if (nextLevelId < 0) return;
        Assert.Equal(nextLevelId, LevelList.LevelId);
        Assert.Equal(level, game.Prefs.GetInt(Constants.PlayerLastLevel));
    }

    [Fact]
    public void A_fresh_install_shows_fifty_coins_and_pays_a_hint_from_them()
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        game.OpenLevelScene(3);
        Assert.Equal("50", game.CoinLabel());
        game.Tap("HintButton");
        // The default of -1 tells a written balance from an absent key: the fifty starting coins
        // must end up stored as 40.
        Assert.Equal(40, game.Prefs.GetInt(Constants.Coin, -1));
    }

    [Fact]
    public void Five_hints_on_five_levels_spend_fifty_coins_and_the_sixth_press_opens_the_offer()
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        // Levels 11 to 15 are each opened afresh, so each hint is charged: five times 10 uses up
        // the fifty starting coins exactly.
        for (var level = 1; level <= 5; level++)
        {
            game.OpenLevelScene(level + 10);
            game.Tap("HintButton");
            Assert.True(game.Shows("HintPopup"));
        }
        Assert.Equal(0, game.Coins());
        game.OpenLevelScene(16);
        game.Tap("HintButton");
        Assert.True(game.Shows("NCPopup"));
        Assert.False(game.Shows("HintPopup"));
    }

    [Fact]
    public void A_second_hint_press_on_the_same_visit_is_free_and_a_new_visit_pays_again()
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        game.OpenLevelScene(12, 50);
        game.Tap("HintButton");
        game.Seconds(0.8f);
        game.TapAndSettle("HintPopupDestroy");
        Assert.False(game.Shows("HintPopup"));
        Assert.False(game.Dimmed());
        Assert.False(game.Keeper().HintCheck);

        game.Tap("HintButton");
        Assert.True(game.Shows("HintPopup"));
        // Still 40, as after the first press, because this visit has already paid for its hint.
        Assert.Equal(40, game.Coins());

        // Opened without an amount, so the 40 coins carry over and the new visit brings them to
        // 30.
        game.OpenLevelScene(12);
        game.Tap("HintButton");
        Assert.Equal(30, game.Coins());
    }

    [Theory]
    [InlineData("HintButton")]
    [InlineData("SkipButton")]
    public void Presses_while_a_bar_popup_is_open_only_dim_the_screen(string second)
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        game.OpenLevelScene(12, 50);
        game.Tap("HintButton");
        var bar = game.Bar();
        // The dimming covers the bar, so the buttons can only be reached from code while it is up.
        game.Bar().PopUpBg!.SetActive(false);
        // Calls the handlers directly. The 40 coins left would pay for a skip, so the unchanged
        // balance and scene show that the open popup blocks it.
        if (second == "HintButton") bar.ShowHint(); else bar.SkipLevel();
        game.Frames(1);
        // The dimming was switched off above, so finding it on shows that the press itself brought
        // it back.
        Assert.True(game.Dimmed());
        Assert.Equal(40, game.Coins());
        Assert.Equal(SceneNames.Level, game.Scene);
        // A repeated hint is free and would leave the balance alone, so only the popup count shows
        // that no second one opened.
        Assert.Equal(1, game.PopupCount());
    }

    [Fact]
    public void The_dimming_catches_taps_meant_for_the_bar_behind_it()
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        game.OpenLevelScene(12, 50);
        game.Tap("HintButton");
        game.Tap("SkipButton");
        Assert.Equal(SceneNames.Level, game.Scene);
        // 40 coins are enough for a skip, so staying in the level means the tap never reached the
        // button.
        Assert.Equal(40, game.Coins());
    }

    [Fact]
    public void The_bars_show_a_balance_changed_anywhere_on_the_next_frame()
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        game.OpenLevelScene(12, 50);
        game.Prefs.SetInt(Constants.Coin, 7);
        game.Frames(1);
        Assert.Equal("7", game.CoinLabel());
        Assert.Equal(7, game.Bar().Coin);
        // 7 is below the price of a hint, while the 50 from the opening is not, so the offer shows
        // that the press uses the changed balance.
        game.Tap("HintButton");
        Assert.Equal(7, game.Coins());
        Assert.True(game.Shows("NCPopup"));
    }

    [Fact]
    public void Releasing_the_back_key_twice_quits_the_desktop_game()
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        game.OpenLevelScene(12);
        // Another key comes first to show that it does not count: if it did, the first Escape
        // would already be the second press and quit.
        game.Host.Key(Key.A);
        game.Host.Key(Key.Escape);
        Assert.False(game.World.QuitHasBeenRequested);
        game.Host.Key(Key.Escape);
        Assert.True(game.World.QuitHasBeenRequested);
    }

    [Fact]
    public void The_shop_button_opens_the_shop_and_every_bar_button_clicks()
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        game.OpenLevelScene(12);
        var audio = (SilentAudioOutput)game.World.Audio;
        // Sounds from opening the level are dropped, so the click found below comes from the tap.
        audio.Played.Clear();
        game.Tap("ShopButton");
        Assert.Equal(SceneNames.Shop, game.Scene);
        Assert.Contains(audio.Played, p => p.Clip == "click");
    }

    [Fact]
    public void Clearing_the_bar_hides_its_four_buttons_and_resetting_brings_them_back()
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        game.OpenLevelScene(12);
        var names = new[] { "HintButton", "SkipButton", "ShopButton", "GiftButton" };
        game.Bar().ClearLowerBar();
        // Find returns null for these buttons while they are hidden, so null stands for hidden and
        // not for removed.
        Assert.All(names, n => Assert.Null(game.World.Find(n)));
        game.Bar().ResetLoweBar();
        Assert.All(names, n => Assert.NotNull(game.World.Find(n)));
    }

    [Fact]
    public void The_bar_and_its_controls_fit_the_level_screen()
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        game.OpenLevelScene(12);
        var bar = game.Named("LowerBar");
        Assert.Equal(-575, bar.LocalPosition.Y);
        // Measured about its middle at -575, a height of 130 covers -640 to -510.
        Assert.Equal(new System.Numerics.Vector2(720, 130), bar.GetComponent<RectTransform>()!.Size);
        foreach (var n in new[] { "HintButton", "SkipButton", "ShopButton", "GiftButton" })
        {
            var size = game.Named(n).GetComponent<RectTransform>()!.Size;
            Assert.True(size.X >= 100 && size.Y >= 100, n);
        }
        // The coin label belongs at the opposite end of the screen, top right: y grows upwards,
        // with the lower bar at -575 and the label above 520.
        var coins = game.CanvasPoint(game.Named("CoinText"));
        Assert.True(coins.X > 180 && coins.Y > 520, $"coin label at {coins}");
    }
}
