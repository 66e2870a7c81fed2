/*
 * Presses the hint, skip and gift controls of a level in quick succession and checks which popup
 * is left and whether closing it frees the screen. The tests drive a fixture from
 * EconomyGame.Start, tapping controls by name and moving time on by hand. Two taps with no wait
 * between them fall in the half second in which a closed popup still exists, while a wait of 0.8 s
 * carries the game past it. Sequences that open a popup finish in AssertFree once the last one is
 * closed.
 */
using Knotwit.Core;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Economy;

/// <summary>Sequences of presses that must never leave a popup on screen that cannot be closed, nor the hint
/// and skip buttons blocked with no popup open.</summary>
public class StuckPopupTests
{
    /// <summary>
    /// The three checks belong together: a popup can be gone while the dimming or the HintCheck
    /// flag stays behind, and either would leave the screen blocked.
    /// </summary>
    private static void AssertFree(GameFixture game)
    {
        Assert.Equal(0, game.PopupCount());
        Assert.False(game.Dimmed());
        Assert.False(game.Keeper().HintCheck);
    }

    [Fact]
    public void Reopening_the_hint_while_it_is_still_closing_shows_a_hint_that_closes()
    {
        var (game, _) = EconomyGame.Start();
        // A deconstructed tuple cannot be declared with using, so this second name is what
        // disposes the fixture when the test ends.
        using var _g = game;
        game.OpenLevelScene(12, 50);
        game.Tap("HintButton");
        game.Seconds(0.8f);
        game.Tap("HintPopupDestroy");
        game.Tap("HintButton");          // within the half second before the old popup goes
        game.Seconds(0.8f);
        var shown = game.Named("HintPopup");
        Assert.True(shown.IsAlive);
        Assert.Equal("Poke the neck of the man in the right with the pin",
            shown.Find("HintText")!.GetComponent<Engine.TextLabel>()!.Text);
        Assert.Equal(0, shown.Position.Y, 3);
        Assert.True(game.Dimmed());
        // Two presses, one charge: 50 coins less 10 for the hint leaves 40, so showing it again
        // during the close must not take another 10.
        Assert.Equal(40, game.Coins());

        game.TapAndSettle("HintPopupDestroy");
        AssertFree(game);
    }

    [Fact]
    public void A_delayed_destroy_leaves_a_newer_popup_alone()
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        // With no coins the skip press brings up the NCPopup offer instead of skipping.
        game.OpenLevelScene(12, 0);
        game.Tap("SkipButton");
        game.Seconds(0.8f);
        game.Tap("DestroyNCPopup");
        // Writing the balance straight into the prefs makes the next hint press a paid one, so it
        // opens HintPopup and not the offer again.
        game.Prefs.SetInt(Knotwit.Helpers.Constants.Coin, 50);
        game.Frames(1);
        game.Tap("HintButton");          // the offer is still on its way out
        game.Seconds(0.8f);
        Assert.True(game.Shows("HintPopup"));
        Assert.False(game.Shows("NCPopup"));
        game.TapAndSettle("HintPopupDestroy");
        AssertFree(game);
    }

    [Fact]
    public void Each_popup_s_close_control_closes_that_popup()
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        game.OpenLevelScene(12, 0);
        game.Tap("HintButton");
        game.Seconds(0.8f);
        game.Tap("ShowAdToHint");        // free hint: no dimming, buttons free
        game.Seconds(0.8f);
        game.Tap("SkipButton");          // the skip's offer opens over the hint
        game.Seconds(0.8f);
        Assert.Equal(2, game.PopupCount());
        // The host's m_ContentClone now points at the newer popup, so the hint below can't rely on
        // it to find what its own close control must remove.
        Assert.Equal("NCPopup", game.Host().m_ContentClone!.Name);

        game.TapAndSettle("DestroyNCPopup");
        Assert.False(game.Shows("NCPopup"));
        Assert.True(game.Shows("HintPopup"));
        game.TapAndSettle("HintPopupDestroy");
        AssertFree(game);
    }

    [Fact]
    public void A_hint_press_while_the_free_hint_is_open_reshows_it_and_one_close_frees_everything()
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        game.OpenLevelScene(12, 0);
        game.Tap("HintButton");
        game.Seconds(0.8f);
        game.Tap("ShowAdToHint");
        game.Seconds(0.8f);
        game.Tap("HintButton");
        game.Seconds(0.8f);
        // The press replaces the free hint and does not stack a second one, and this time the
        // screen is dimmed, so the single close has to undo both.
        Assert.Equal(1, game.PopupCount());
        Assert.True(game.Dimmed());
        game.TapAndSettle("HintPopupDestroy");
        AssertFree(game);
    }

    [Fact]
    public void A_late_second_close_of_an_old_popup_leaves_the_new_one_alone()
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        game.OpenLevelScene(12, 50);
        game.Tap("HintButton");
        game.Seconds(0.8f);
        // Holds the component itself, because after the next hint press the name HintPopup may
        // lead to the newer popup.
        var old = game.Named("HintPopup").GetComponent<HintPopupUI>()!;
        game.Tap("HintPopupDestroy");
        game.Tap("HintButton");
        old.HintPopupDestroy();          // the old popup's control, pressed again on its way out
        game.Seconds(0.8f);
        Assert.True(game.Shows("HintPopup"));
        Assert.True(game.Dimmed());
        // The late close must not clear the flag either: HintCheck stays true as long as the new
        // hint is open.
        Assert.True(game.Keeper().HintCheck);
        game.TapAndSettle("HintPopupDestroy");
        AssertFree(game);
    }

    [Fact]
    public void The_daily_gift_opens_after_a_closed_hint_and_closes_cleanly()
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        game.OpenLevelScene(12, 50);
        game.Tap("HintButton");
        game.Seconds(0.8f);
        game.Tap("HintPopupDestroy");
        game.Tap("GiftButton");          // the hint popup is still on its way out
        game.Seconds(0.8f);
        Assert.True(game.Shows("DailyRewardPopup"));
        game.Tap("ClaimReward");
        game.TapAndSettle("OkBtn");
        AssertFree(game);
        // 50 coins less 10 for the hint, plus 5 from the gift, makes 45.
        Assert.Equal(45, game.Coins());
    }

    [Fact]
    public void A_bar_without_its_partners_opens_nothing_and_dims_nothing()
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        // LevelId counts from zero, so 11 is level 12. The scene is loaded directly here, which
        // leaves the coins at the balance the game starts with.
        LevelList.LevelId = 11;
        game.World.LoadSceneNow(SceneNames.Level);
        // Switched off before any press, so both buttons find the popup holder inactive. They must
        // then neither create PopUpBg nor charge: the balance stays at 50.
        game.World.FindWithTag("PopupHalder")!.SetActive(false);
        game.Seconds(0.7f);
        game.Tap("HintButton");
        game.Tap("SkipButton");
        Assert.Null(game.World.Find("PopUpBg"));
        Assert.Equal(50, game.Coins());
        Assert.Equal(SceneNames.Level, game.Scene);
    }
}
