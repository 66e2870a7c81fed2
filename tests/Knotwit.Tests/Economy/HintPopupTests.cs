/*
 * Checks what the hint popup shows for a level number: a text, a picture, or the fallback text
 * when there is no hint. OpenHint opens a level with enough coins, stores the number to test and
 * taps the hint button; the expected texts are written out here, and the last test reads the
 * catalogue directly.
 */
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Levels;
using Knotwit.Tests.Support;
using Knotwit.UI;

namespace Knotwit.Tests.Economy;

public class HintPopupTests
{
    private static (string Text, bool PictureShown, Picture? Picture) OpenHint(GameFixture game, int levelNumber)
    {
        game.OpenLevelScene(12, 50);
        // Written after level 12 has opened and before the tap, so the popup must take its hint
        // from this key and not from the level on screen.
        game.Prefs.SetInt(Constants.LevelNumber, levelNumber);
        game.Tap("HintButton");
        var popup = game.Named("HintPopup");
        var text = popup.Find("HintText")!.GetComponent<TextLabel>()!.Text;
        var area = popup.Find("ImageObject")!;
        return (text, area.ActiveSelf, area.Find("Image")!.GetComponent<Image>()!.Picture);
    }

    [Theory]
    [InlineData(27, "7")]
    [InlineData(54, "7")]
    [InlineData(0, "No Hint / Bug !!!")]
    [InlineData(1, "B")]
    [InlineData(30, "Burn the word \"them\" in the question")]
    [InlineData(18, "Table ")]
    [InlineData(51, "Rotate the first circle in the last Row. answer is  A")]
    [InlineData(90, "Breath")]
    public void The_popup_shows_the_text_of_the_stored_level_number(int level, string expected)
    {
        using var game = EconomyGame.Start().Game;
        var (text, pictureShown, _) = OpenHint(game, level);
        Assert.Equal(expected, text);
        Assert.False(pictureShown);
    }

    /// <summary>
    /// Highest + 1 is the first number past the catalogue; it gets the same fallback text as 0.
    /// </summary>
    [Fact]
    public void The_number_after_the_last_level_has_no_hint()
    {
        using var game = EconomyGame.Start().Game;
        var (text, pictureShown, _) = OpenHint(game, LevelCatalog.Highest + 1);
        Assert.Equal("No Hint / Bug !!!", text);
        Assert.False(pictureShown);
    }

    [Fact]
    public void Level_89s_hint_is_a_picture_with_no_text()
    {
        using var game = EconomyGame.Start().Game;
        var (text, pictureShown, picture) = OpenHint(game, 89);
        Assert.Equal("", text);
        Assert.True(pictureShown);
        Assert.Same(Level089HintPicture.Picture, picture);
        Assert.Same(Level089HintPicture.Picture, game.Component<HintPopupUI>().HintSprites[0]);
    }

    /// <summary>
    /// The level is built from an empty object, so no level content stores a LevelNumber.
    /// CurrentLevel is 12, yet the popup does not use it as a substitute.
    /// </summary>
    [Fact]
    public void A_missing_level_number_reads_as_no_hint()
    {
        using var game = EconomyGame.Start().Game;
        game.Prefs.SetInt(Constants.CurrentLevel, 12);
        game.OpenWith(12, static (w, p) => w.CreateObject("NoLevelContent", p));
        game.Seconds(0.7f);
        game.Tap("HintButton");
        Assert.Equal("No Hint / Bug !!!", game.Named("HintText").GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void Every_level_but_the_picture_level_has_a_text_of_its_own_and_typographic_apostrophes()
    {
        // Each text must be non-empty, but two levels may share one: 27 and 54 both say "7". Only
        // the picture level must have an empty text.
        foreach (var (level, text) in LevelCatalog.Levels.Select(e => (e.Number, e.Hint)))
        {
            if (level == HintPopupUI.PictureLevel) Assert.Equal("", text);
            else Assert.False(string.IsNullOrEmpty(text), $"level {level}");
        }
        // These hints contain an apostrophe, which must be the curly character throughout; a
        // single straight one fails.
        foreach (var level in new[] { 4, 5, 7, 24, 28, 42, 64 })
        {
            Assert.Contains('’', LevelCatalog.Game.Hint(level)!);
            Assert.DoesNotContain('\'', LevelCatalog.Game.Hint(level)!);
        }
    }
}
