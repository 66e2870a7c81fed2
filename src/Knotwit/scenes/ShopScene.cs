/*
 * Build assembles the coin shop in one pass: shared parts and managers first, then the controls
 * wired to them, and the entry overlay last so it lies on top. Pack and Card lay out the offers,
 * while the purchaser and the shop helper supply the button actions. Leaving goes through GoBack,
 * which relies on the SceneTrail that the scene catalog starts when it registers the scenes.
 */
using Knotwit.Controllers;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.UI;

namespace Knotwit.Scenes;

/// <summary>The shop: three coin packs with the store's prices, 30 coins for a rewarded advert, and a way to
/// restore earlier purchases. The back button returns to the screen the shop was opened from.</summary>
public static class ShopScene
{
    private const float CardWidth = 640;

    public static void Build(World world)
    {
        var canvas = SceneParts.Common(world);
        AdvertParts.Managers(world);
        var player = world.CreateObject("PlayerManager");
        player.Tag = Tags.PlayerManager;
        player.AddComponent<CoinManagerHelper>();
        var purchaser = world.CreateObject("Purchaser").AddComponent<Purchaser>();
        var shop = world.CreateObject("ShopHelper").AddComponent<ShopHelper>();

        EscapeKey.Presses(world, SceneParts.BackButton(world, canvas, "Back", () => GoBack(world)).WithClick());
        SceneParts.Title(world, canvas, "TitleText", "Shop");
        CoinPill(world, canvas);

        // Positions are centres with y pointing up, so steps of 170 between cards 150 high leave
        // gaps of 20. The product id selects the price and the method handles the press, so both
        // must belong to the same pack.
        Pack(world, canvas, "SmallPack", "100 coins", "A handful of hints", 1, 360, Purchaser.KProductIDSmall, "BySmallPack", purchaser.BySmallPack);
        Pack(world, canvas, "MediumPack", "200 coins", "A pocketful of hints", 2, 190, Purchaser.KProductIDMedium, "ByMediumPack", purchaser.ByMediumPack);
        Pack(world, canvas, "LargePack", "300 coins", "Hints for days", 3, 20, Purchaser.KProductIDLarge, "ByLargePack", purchaser.ByLargePack);

        // At 190 high this card is 40 taller than a pack, which makes room for the advert status
        // line: its lower edge at -82 stays inside the card's -95.
        var offer = Card(world, canvas, "AdOffer", -175, 190, Theme.Sun.WithAlpha(70));
        UiKit.Label(world, offer, "AdOfferTitle", "+" + ShopHelper.AdReward + " coins", -15, 40, 290, 56, Theme.Heading, Theme.Ink, TextAlign.Left, bold: true);
        UiKit.Label(world, offer, "AdOfferText", "Watch a short advert", -15, -10, 290, 44, Theme.Small, Theme.InkSoft, TextAlign.Left);
        UiKit.Picture(world, offer, "AdOfferIcon", Icons.Coin, -265, 10, 80, 80);
        var watch = UiKit.Button(world, offer, "OnAdsButtonClick", "Watch", 220, 10, 170, 90, shop.OnAdsButtonClick, Theme.Coral, Theme.Body).WithClick();
        RewardedAdStatus.For(watch, UiKit.Label(world, offer, "AdStatus", "", 0, -62, 600, 40, Theme.Small, Theme.InkSoft));

        UiKit.Button(world, canvas, "RestorePurchases", "Restore purchases", 0, -360, 380, 84, purchaser.RestorePurchases, Theme.PaperDark, Theme.Body, Theme.Ink).WithClick();
        var shopNote = UiKit.Label(world, canvas, "ShopNote", "Coins never expire. Packs are added as soon as the store confirms them.", 0, -450, 600, 80, Theme.Small, Theme.InkSoft);
        var note = shopNote.Object.AddComponent<PassingNote>();
        note.Label = shopNote;
        purchaser.Note = note.Show;
        SceneParts.EntryOverlay(world, canvas);
    }

    /// <summary>The balance, re-read every frame.</summary>
    public static void CoinPill(World world, SceneObject canvas)
    {
        CoinCounter.Build(world, canvas, "CoinPill", 340, 570, 72, Theme.Body);
    }

    private static void Pack(World world, SceneObject canvas, string name, string title, string line, int coinsShown, float y,
        string productId, string operation, Action buy)
    {
        var card = Card(world, canvas, name, y, 150, Theme.White);
        // Coins overlap in steps of 22: three sit at -265, -243 and -221, so the last ends at
        // -181, clear of the text box that starts at -160. A fourth would end at -159 and touch
        // it.
        for (var i = 0; i < coinsShown; i++) UiKit.Picture(world, card, "Coin_" + (i + 1), Icons.Coin, -265 + i * 22, 0, 80, 80);
        UiKit.Label(world, card, "PackTitle", title, -15, 22, 290, 56, Theme.Heading, Theme.Ink, TextAlign.Left, bold: true);
        UiKit.Label(world, card, "PackLine", line, -15, -30, 290, 44, Theme.Small, Theme.InkSoft, TextAlign.Left);
        var button = UiKit.Button(world, card, operation, "", 220, 0, 170, 90, buy, Theme.Teal).WithClick();
        // The button's own text is empty because this child label carries the price.
        var price = UiKit.Label(world, button.Object, "Price", "–", 0, 0, 160, 80, Theme.Body, Theme.White, bold: true, display: true);
        var label = button.Object.AddComponent<StorePriceLabel>();
        label.ProductId = productId;
        label.Label = price;
    }

    private static SceneObject Card(World world, SceneObject canvas, string name, float y, float height, Color color)
    {
        var card = UiKit.Panel(world, canvas, name, 0, y, CardWidth, height, color, Theme.PanelRadius);
        card.Outline = Theme.PaperDark;
        return card.Object;
    }

    private static void GoBack(World world)
    {
        // Opened from the level list, the shop finds Previous set to LevelList and loads it. An
        // empty Previous, or a scene such as settings, falls back to the start screen.
        var previous = SceneTrail.Of(world).Previous;
        world.LoadScene(previous is SceneNames.Level or SceneNames.LevelList ? previous : SceneNames.Start);
    }
}
