/*
 * Drives the shop scene through simulated taps and checks what a purchase, cancel, restore, advert
 * or failed store start leaves behind in the coin balance, the store journal and the store's
 * records. Tests usually get a running shop from Shop and pass the purchase sheet with Buy; those
 * that need a prepared journal, a folder on disk or settings they change midway build their own
 * world. A new player holds 50 coins, and the expected totals include them.
 */
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Platform;
using Knotwit.Tests.Support;
using Knotwit.UI;

namespace Knotwit.Tests.Services;

public class ShopTests
{
    /// <summary>
    /// The settings change is handed over before the scene loads, so the store starts under it;
    /// null changes nothing. The caller owns the returned game and has to dispose it.
    /// </summary>
    private static GameFixture Shop(Action<ServiceSettings>? configure = null, int? coins = null)
    {
        var game = ServiceStandIns.Game(configure ?? (_ => { }));
        if (coins is int c) game.Prefs.SetInt(Constants.Coin, c);
        game.Load(SceneNames.Shop);
        game.Seconds(0.7f);   // the store has started and the entry fade is over
        return game;
    }

    /// <summary>
    /// Checks that the tap really opened the sheet before confirming, so a dead buy control fails
    /// here and not later as a puzzling balance.
    /// </summary>
    private static void Buy(GameFixture game, string control)
    {
        game.Tap(control);
        Assert.NotNull(game.World.Store().Panel);
        game.Tap("ConfirmPurchase");
        game.Frames(1);
    }

    /// <summary>
    /// The third value is the balance afterwards, not the size of the pack: 50 to start with plus
    /// 100, 200 or 300.
    /// </summary>
    [Theory]
    [InlineData("BySmallPack", "$0.99", 150)]
    [InlineData("ByMediumPack", "$1.99", 250)]
    [InlineData("ByLargePack", "$2.99", 350)]
    public void Buying_a_pack_adds_its_coins_to_the_stored_balance(string control, string price, int coins)
    {
        using var game = Shop();
        Assert.Equal(price, game.World.Find(control)!.Find("Price")!.GetComponent<TextLabel>()!.Text);
        Buy(game, control);
        Assert.Equal(coins, game.Coins());
        Assert.Null(game.World.Store().Panel);
        var t = Assert.Single(game.World.Store().Journal.Transactions);
        Assert.Equal(TransactionState.Finished, t.State);
    }

    /// <summary>
    /// Two small packs give 50 + 100 + 100 = 250. The ids must differ because the game remembers
    /// credited ids, and a reused one would pass for a purchase already paid out.
    /// </summary>
    [Fact]
    public void A_repeated_purchase_credits_the_pack_again_under_a_new_transaction()
    {
        using var game = Shop();
        Buy(game, "BySmallPack");
        Buy(game, "BySmallPack");
        Assert.Equal(250, game.Coins());
        var ids = game.World.Store().Journal.Transactions.Select(t => t.Id).ToList();
        Assert.Equal(2, ids.Distinct().Count());
    }

    [Fact]
    public void Cancelling_the_purchase_sheet_buys_nothing()
    {
        using var game = Shop();
        game.Tap("ByLargePack");
        game.Tap("CancelPurchase");
        game.Frames(1);
        Assert.Equal(Constants.DefaultPoints, game.Coins());
        Assert.Empty(game.World.Store().Journal.Transactions);
        Assert.Equal("purchase_cancelled", game.World.Store().Records[^1]);
    }

    /// <summary>
    /// The balance shows which taps got through: 50 + 100 = 150 is the small pack alone, and a
    /// medium pack slipping past the sheet would raise it. The scene check covers the Back tap.
    /// </summary>
    [Fact]
    public void While_the_purchase_sheet_is_up_the_shop_under_it_takes_no_presses()
    {
        using var game = Shop();
        game.Tap("BySmallPack");
        game.Tap("ByMediumPack");
        game.Tap("Back");
        game.Frames(1);
        Assert.Equal(SceneNames.Shop, game.Scene);
        game.Tap("ConfirmPurchase");
        Assert.Equal(150, game.Coins());
    }

    [Theory]
    // store platform, delivered again by a restore
    [InlineData(StorePlatform.AppleAppStore, true)]
    [InlineData(StorePlatform.GooglePlay, false)]
    public void Restoring_asks_the_Apple_store_for_earlier_purchases_and_grants_no_coins_for_them(StorePlatform platform, bool restores)
    {
        using var game = Shop(s => s.StorePlatform = platform);
        game.Component<Purchaser>().BuySubscription();
        game.Tap("ConfirmPurchase");
        Buy(game, "BySmallPack");
        Assert.Equal(150, game.Coins());   // the subscription itself grants nothing

        game.Tap("RestorePurchases");
        game.Frames(3);
        Assert.Equal(restores ? Purchaser.RestoredNote : Purchaser.RestoresByItselfNote, game.Named("ShopNote").GetComponent<TextLabel>()!.Text);
        var records = game.World.Store().Records;
        Assert.Equal(restores, records.Contains("restore"));
        Assert.Equal(restores ? 1 : 0, records.Count(r => r == "restored"));   // the subscription; packs are not restored
        Assert.Equal(150, game.Coins());
        // The note passes; the shop's own line comes back.
        game.Seconds(PassingNote.Seconds + 0.1f);
        Assert.StartsWith("Coins never expire", game.Named("ShopNote").GetComponent<TextLabel>()!.Text);
    }

    /// <summary>
    /// The journal starts with one pending medium purchase, as if the last run had ended midway.
    /// Without a credited mark the start pays it, 50 + 200 = 250; with its id in the credited list
    /// the balance stays at 50. Both ways it must end up finished.
    /// </summary>
    [Theory]
    // credited before (the game saved the coins, then the run ended before the store finished it), coins after
    [InlineData(false, 250)]
    [InlineData(true, Constants.DefaultPoints)]
    public void An_unfinished_purchase_is_delivered_again_at_the_next_start_and_credited_once(bool creditedBefore, int coins)
    {
        var journal = LocalStoreJournal.InMemory(Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance);
        journal.Add(new StoreTransaction("t-1", Purchaser.KProductIDMedium, TransactionState.Pending, DateTime.UtcNow));
        using var game = new GameFixture(w => w.Services.Add<IStoreService>(new LocalStore(w, GameServices.Settings(w), journal, w.Logger)));
        // The credited list is one string of ids split by line breaks; t-1 stands second, so the
        // lookup has to go past the first id.
        if (creditedBefore) game.Prefs.SetString(Purchaser.CreditedKey, "t-0\nt-1");
        game.Load(SceneNames.Shop);
        game.Frames(2);
        Assert.Equal(coins, game.Coins());
        Assert.Equal(TransactionState.Finished, Assert.Single(journal.Transactions).State);
    }

    /// <summary>
    /// Two worlds share one folder, so journal and preferences pass from the first run to the
    /// second as they would across a restart. The Purchaser is put into the start scene by hand,
    /// where no player manager takes the coins; the purchase must then wait in the journal instead
    /// of being lost.
    /// </summary>
    [Fact]
    public void A_purchase_that_finds_no_player_manager_stays_pending_and_is_credited_at_the_next_start()
    {
        var folder = Path.Combine(Path.GetTempPath(), "knotwit-store-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var run = new ServiceWorld(folder: folder, prefs: PreferenceStore.Open(folder, Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance)))
            {
                run.Load(SceneNames.Start);
                var purchaser = run.World.CreateObject("Purchaser").AddComponent<Purchaser>();
                run.Frames(2);
                purchaser.ByMediumPack();
                run.Tap("ConfirmPurchase");
                run.Frames(1);
                Assert.Equal(Constants.DefaultPoints, run.Coins);
                Assert.Equal("pending", run.World.Store().Records[^1]);
            }
            using (var next = new ServiceWorld(folder: folder, prefs: PreferenceStore.Open(folder, Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance)))
            {
                next.Load(SceneNames.Shop);
                next.Frames(2);
                Assert.Equal(250, next.Coins);
                Assert.All(next.World.Store().Journal.Transactions, t => Assert.Equal(TransactionState.Finished, t.State));
            }
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void When_the_store_does_not_start_the_buy_controls_do_nothing_and_a_later_visit_tries_again()
    {
        // The test keeps hold of this settings object so that it can switch the failure off while
        // the same game runs on; loading the scene again then starts the store anew.
        var settings = new ServiceSettings { StoreFails = true };
        using var game = new GameFixture(w => w.Services.Add(settings));
        game.Load(SceneNames.Shop);
        game.Seconds(0.7f);
        Assert.Equal("–", game.World.Find("BySmallPack")!.Find("Price")!.GetComponent<TextLabel>()!.Text);
        game.Tap("BySmallPack");
        Assert.Null(game.World.Store().Panel);

        settings.StoreFails = false;
        game.Load(SceneNames.Shop);
        game.Frames(2);
        Assert.True(Purchaser.IsReady);
        Buy(game, "BySmallPack");
        Assert.Equal(150, game.Coins());
    }

    /// <summary>
    /// The reward is 30 coins a time: 50 + 30 = 80, then 110.
    /// </summary>
    [Fact]
    public void Watching_the_shop_advert_twice_adds_sixty_coins()
    {
        using var game = Shop(s => s.AdsMode = AdsMode.Instant);
        game.Seconds(1f);
        game.Tap("OnAdsButtonClick");
        game.Frames(1);
        Assert.Equal(80, game.Coins());
        game.Seconds(1.1f);   // the next advert loads a second later
        game.Tap("OnAdsButtonClick");
        game.Frames(1);
        Assert.Equal(110, game.Coins());
    }

    /// <summary>
    /// The record proves that the advert itself was still granted, so the unchanged balance means
    /// that the shop no longer reacts to rewards once its scene is left.
    /// </summary>
    [Fact]
    public void After_leaving_the_shop_a_reward_no_longer_pays_its_thirty_coins()
    {
        using var game = Shop(s => s.AdsMode = AdsMode.Instant);
        game.Load(SceneNames.Start);
        game.Seconds(2f);
        Advertising.AdsManager.ShowRewardedAd();
        game.Frames(2);
        Assert.Contains("rewarded_granted", game.World.Ads().Records);
        Assert.Equal(Constants.DefaultPoints, game.Coins());
    }

    /// <summary>
    /// Win is the exception: from there Back leads to Start. For a level the scene name is not
    /// enough, so the level index is compared too; it counts from zero, so level 7 has index 6.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Start, SceneNames.Start)]
    [InlineData(SceneNames.LevelList, SceneNames.LevelList)]
    [InlineData(SceneNames.Level, SceneNames.Level)]
    [InlineData(SceneNames.Win, SceneNames.Start)]
    public void The_back_button_returns_to_the_screen_the_shop_was_opened_from(string from, string back)
    {
        using var game = new GameFixture();
        if (from == SceneNames.Level) game.OpenLevel(7);
        else game.Load(from);
        game.World.LoadScene(SceneNames.Shop);
        game.Frames(1);
        game.Seconds(0.7f);
        game.Tap("Back");
        game.Frames(1);
        Assert.Equal(back, game.Scene);
        if (back == SceneNames.Level) Assert.Equal(6, LevelList.LevelId);   // the same level again
    }
}
