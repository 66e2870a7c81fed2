/*
 * Builds a row of coloured tiles from one string, with an on-screen keyboard below it. The
 * keyboard's confirm key calls the check, which reads the text field that the build step stored in
 * TextIn.
 */
namespace Knotwit.Levels;

/// <summary>Level 47: a row of small letters with one tile missing; exactly "h", lower case like its neighbours,
/// wins.</summary>
public sealed partial class Level_047 : KeyboardLevel, ILevelTemplate
{
    public const string HintText = "H";
    public const string WinText = "Good";

    public const string Answer = "h";

    /// <summary>Bound to the keyboard's confirm key; compares exactly, case included.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    /// <summary>
    /// One tile per character, left to right; '?' marks the gap, so it must stand where Answer
    /// belongs.
    /// </summary>
    private const string Row = "efg?ij";
    private const float TileSize = 96;
    private const float TilePitch = 108;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("Which letter is missing?");
        // Indexed by position in Row, so a Row longer than these six colours would throw.
        var colours = new[] { Palette.Sky, Palette.Sun, Palette.Leaf, Palette.White, Palette.Pink, Palette.Teal };
        for (var i = 0; i < Row.Length; i++)
        {
            var missing = Row[i] == '?';
            var name = missing ? "Tile_missing" : "Tile_" + Row[i];
            // Centres the row on x = 0: six tiles give offsets -2.5 to 2.5, so centres run from
            // -270 to 270 with gaps of 12.
            var tile = k.Panel(name, (i - (Row.Length - 1) / 2f) * TilePitch, 90, TileSize, TileSize, colours[i], 22);
            tile.Outline = missing ? Palette.GreyDark : Palette.Line;
            var letter = k.In(tile.Object).Label("Letter", Row[i].ToString(), 0, 4, TileSize, TileSize, Theme.Display * 0.7f,
                missing ? Palette.GreyDark : Palette.Line, bold: true);
            if (missing) level.RevealOnWin(letter, Answer, Palette.CoralDark);
        }
        level.TextIn = OnScreenKeyboard.Build(world, k.Root, -150, level.CheckAnswar).TextShow;
        return k.Root;
    }
}
