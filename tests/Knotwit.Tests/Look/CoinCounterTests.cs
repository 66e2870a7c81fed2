/*
 * Stores a coin balance, opens the level or shop screen and works out from local positions and
 * sizes whether the digits keep clear of the coin icon on their left and end before the pill's
 * right edge. The balance goes into the preferences before the screen is opened, and a second of
 * frames passes before anything is measured.
 */
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Scenes;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Look;

/// <summary>The coin balance never runs into its coin, however many digits it has.</summary>
public class CoinCounterTests
{
    [Theory]
    [InlineData("level", "UpperBar", 9)]
    [InlineData("level", "UpperBar", 1935)]
    [InlineData("level", "UpperBar", 123456)]
    [InlineData("shop", "CoinPill", 1935)]
    [InlineData("shop", "CoinPill", 2_000_000_000)]
    public void The_digits_start_clear_of_the_coin_and_fit_inside_the_pill(string screen, string pillName, int coins)
    {
        using var game = new GameFixture();
        game.Prefs.SetInt(Constants.Coin, coins);
        if (screen == "level") game.OpenLevel(1);
        else game.Load(SceneNames.Shop);
        game.Seconds(1);

        var pill = game.Named(pillName);
        var coin = pill.Find("CoinIcon")!;
        var label = pill.Find("CoinText")!.GetComponent<TextLabel>()!;
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), label.Text);
        Assert.Equal(TextAlign.Left, label.Alignment);

        // Positions are taken as centres, so half a width gives an edge, and the pill's own right
        // edge is half its width from 0.
        var coinRight = coin.LocalPosition.X + coin.GetComponent<RectTransform>()!.Size.X / 2;
        var labelSize = label.Object.GetComponent<RectTransform>()!.Size;
        var textLeft = label.Object.LocalPosition.X - labelSize.X / 2;
        var pillRight = pill.GetComponent<RectTransform>()!.Size.X / 2;
        Assert.True(textLeft - coinRight >= 6, $"{coins}: the digits start {textLeft - coinRight} units from the coin");
        // The digits' width is an estimate, count times DigitEm times font size, so 2,000,000,000
        // is measured as ten digits. It runs from the label's left edge only because the text is
        // left-aligned, as asserted above.
        var textWidth = label.Text.Length * CoinCounter.DigitEm * label.FontSize;
        Assert.True(textLeft + textWidth <= pillRight - 4, $"{coins}: {textWidth:F0} units of digits from {textLeft} run past the pill's edge at {pillRight}");
    }
}
