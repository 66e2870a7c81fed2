/*
 * Checks which font file gets chosen, which characters are loaded and what ships with the display
 * font. The tests of the choice pass in the fontconfig answer, the fallback list and the existence
 * check, so they don't depend on the fonts installed. The display font test reads real files.
 */
using Knotwit.Desktop.Rendering;

namespace Knotwit.Desktop.Tests.Rendering;

public class FontLocatorTests
{
    /// <summary>
    /// The first entry is missing from the set of existing files below, so reaching the second
    /// shows that absent fallbacks are passed over.
    /// </summary>
    private static readonly string[] WellKnown = ["/fonts/a.ttf", "/fonts/b.ttf"];

    [Theory]
    [InlineData("/my/font.otf", "/fc/sans.ttf", "/my/font.otf")]   // asked for wins
    [InlineData(null, "/fc/sans.ttf", "/fc/sans.ttf")]             // then fontconfig
    [InlineData(null, "/fc/sans.ttc", "/fonts/b.ttf")]             // a collection raylib cannot read
    [InlineData(null, "/fc/missing.ttf", "/fonts/b.ttf")]          // fontconfig names a file that is gone
    [InlineData(null, null, "/fonts/b.ttf")]                       // no fontconfig
    public void The_first_usable_font_wins(string? requested, string? fc, string expected)
    {
        var exists = new HashSet<string> { "/fc/sans.ttf", "/fc/sans.ttc", "/fonts/b.ttf", "/my/font.otf" };
        Assert.Equal(expected, FontLocator.Choose(requested, () => fc, WellKnown, exists.Contains));
    }

    [Fact]
    public void Without_any_font_file_the_built_in_font_is_used()
    {
        // Null is the answer that stands for the built-in font, so callers have to expect it.
        Assert.Null(FontLocator.Choose(null, () => null, WellKnown, _ => false));
    }

    [Fact]
    public void The_loaded_characters_include_latin_1_and_typographic_marks()
    {
        // The string's spaces are checked as well, so the space must be among the loaded
        // characters.
        foreach (var c in "é ß Ñ ÿ ’ “ ” – … ‘ —") Assert.Contains(c, FontAtlas.Codepoints);
    }

    [Fact]
    public void The_display_font_ships_beside_the_game_with_its_open_font_licence()
    {
        var path = FontLocator.DisplayFont();
        Assert.NotNull(path);
        Assert.True(FontLocator.IsLoadable(path));
        var licence = File.ReadAllText(Path.Join(Path.GetDirectoryName(path), "Comfortaa-OFL.txt"));
        Assert.Contains("SIL Open Font License, Version 1.1", licence);
        // A TrueType file starts with the sfnt version 1.0.
        Assert.Equal(new byte[] { 0, 1, 0, 0 }, File.ReadAllBytes(path).AsSpan(0, 4).ToArray());
    }
}
