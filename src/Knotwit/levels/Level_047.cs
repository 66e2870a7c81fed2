/*
 * Builds a row of letter tiles with one gap and checks the typed letter. Build makes a tile for
 * each character of Row and hands CheckAnswar to the keyboard. It keeps the keyboard's display in
 * TextIn, which CheckAnswar reads on confirm.
 */
using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 47: a row of small letters with one tile missing; exactly "h", lower case like its neighbours,
/// wins.</summary>
public sealed class Level_047 : BaseLevel, ILevelTemplate
{
    public const string Answer = "h";

    /// <summary>The on-screen keyboard's display: the typed answer.</summary>
    public TextLabel? TextIn;

    public Level_047() => LevelId = LevelNu = 47;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    /// <summary>Bound to the keyboard's confirm key; compares exactly, case included.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    private const string Row = "efg?ij";
    private const float TileSize = 96;
    private const float TilePitch = 108;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_047>(world, parent, out var root);
        LevelKit.Question(world, root, "Which letter is missing?");
        // Indexed by position in Row, so it needs at least as many colours as Row has characters;
        // a seventh letter alone would throw.
        var colours = new[] { Palette.Sky, Palette.Sun, Palette.Leaf, Palette.White, Palette.Pink, Palette.Teal };
        for (var i = 0; i < Row.Length; i++)
        {
            var missing = Row[i] == '?';
            var name = missing ? "Tile_missing" : "Tile_" + Row[i];
            // Centres the row on x = 0: the six tiles run from -2.5 * 108 = -270 to 270. Dividing
            // by 2f keeps the half; integer division would shift the row right by 54.
            var tile = UiKit.Panel(world, root, name, (i - (Row.Length - 1) / 2f) * TilePitch, 90, TileSize, TileSize, colours[i], 22);
            tile.Outline = missing ? Palette.GreyDark : Palette.Line;
            UiKit.Label(world, tile.Object, "Letter", Row[i].ToString(), 0, 4, TileSize, TileSize, Theme.Display * 0.7f,
                missing ? Palette.GreyDark : Palette.Line, bold: true);
        }
        level.TextIn = OnScreenKeyboard.Build(world, root, -150, level.CheckAnswar).TextShow;
        return root;
    }
}
