/*
 * Checks that coin packs add 100, 200 or 300 to whatever balance is stored when they are granted,
 * by calling CoinManagerHelper directly and comparing the stored balance and the label.
 */
using Knotwit.Controllers;
using Knotwit.Helpers;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Economy;

public class CoinPackTests
{
    [Theory]
    [InlineData(null, "small", 150)]     // a fresh install's 50 plus the pack
    [InlineData(0, "small", 100)]
    [InlineData(7, "medium", 207)]
    [InlineData(55, "large", 355)]
    public void A_pack_adds_its_coins_to_the_balance_stored_at_that_moment(int? stored, string pack, int after)
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        // Null leaves the balance unset, so the starting 50 applies (50 + 100 = 150), whereas an
        // explicit 0 stays 0 and ends at 100.
        game.OpenLevelScene(12, stored);
        var helper = CoinManagerHelper.Instance;
        switch (pack)
        {
            case "small": helper.GetSmallPack(); break;
            case "medium": helper.GetMediumPack(); break;
            default: helper.GetLargePack(); break;
        }
        Assert.Equal(after, game.Coins());
        game.Seconds(UpperBarController.CountSeconds + 0.05f);
        Assert.Equal(after.ToString(), game.CoinLabel());
    }

    [Fact]
    public void Packs_bought_after_spending_add_to_what_is_left()
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        game.OpenLevelScene(12, 40);
        var helper = CoinManagerHelper.Instance;
        helper.GetSmallPack();
        // The hint costs 10 between the two packs, so a total remembered from the first pack would
        // end at 340 instead of 330.
        game.Tap("HintButton");
        helper.GetMediumPack();
        Assert.Equal(40 + 100 - 10 + 200, game.Coins());
    }
}
