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
    [InlineData("/my/font.otf", true, "/fc/sans.ttf", "/my/font.otf")]   // asked for wins
    [InlineData(null, true, "/fc/sans.ttf", "/game/fonts/body.ttf")]      // then the shipped font, whatever the system has
    [InlineData(null, false, "/fc/sans.ttf", "/fc/sans.ttf")]             // then fontconfig
    [InlineData(null, false, "/fc/sans.ttc", "/fonts/b.ttf")]             // a collection raylib cannot read
    [InlineData(null, false, "/fc/missing.ttf", "/fonts/b.ttf")]          // fontconfig names a file that is gone
    [InlineData(null, false, null, "/fonts/b.ttf")]                       // no fontconfig
    public void The_first_usable_font_wins(string? requested, bool shipped, string? fc, string expected)
    {
        var exists = new HashSet<string> { "/fc/sans.ttf", "/fc/sans.ttc", "/fonts/b.ttf", "/my/font.otf" };
        if (shipped) exists.Add(Shipped);
        Assert.Equal(expected, FontLocator.Choose(requested, Shipped, () => fc, WellKnown, exists.Contains));
    }

    private const string Shipped = "/game/fonts/body.ttf";

    [Fact]
    public void Without_any_font_file_the_built_in_font_is_used()
    {
        Assert.Null(FontLocator.Choose(null, Shipped, () => null, WellKnown, _ => false));
    }

    [Fact]
    public void The_loaded_characters_include_latin_1_and_typographic_marks()
    {
        // The string's spaces are checked as well, so the space must be among the loaded
        // characters.
        foreach (var c in "é ß Ñ ÿ ’ “ ” – … ‘ —") Assert.Contains(c, FontAtlas.Codepoints);
    }

    [Theory]
    [InlineData(FontLocator.DisplayFontFile, "Comfortaa-OFL.txt")]
    [InlineData(FontLocator.BodyFontFile, "NotoSans-OFL.txt")]
    public void Each_font_ships_beside_the_game_with_its_open_font_licence_and_every_character_the_game_writes(string file, string licenceFile)
    {
        var path = Path.Join(AppContext.BaseDirectory, "fonts", file);
        Assert.True(FontLocator.IsLoadable(path));
        var licence = File.ReadAllText(Path.Join(Path.GetDirectoryName(path), licenceFile));
        Assert.Contains("SIL Open Font License, Version 1.1", licence);
        Assert.Contains("Copyright", licence.Split('\n')[0]);
        var bytes = File.ReadAllBytes(path);
        // A TrueType file starts with the sfnt version 1.0.
        Assert.Equal(new byte[] { 0, 1, 0, 0 }, bytes.AsSpan(0, 4).ToArray());
        if (file != FontLocator.BodyFontFile) return;
        // The body font is the one text falls back to, so it must hold every character the game draws.
        var mapped = CharacterMap.Read(bytes);
        Assert.Empty(FontAtlas.Codepoints.Where(c => !mapped.Contains(c)).Select(c => $"U+{c:X4}"));
    }
}
