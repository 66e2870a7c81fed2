namespace Knotwit.Levels;

/// <summary>Level 33: a wall of letter O tiles with one C among them; the C is bound to <see cref="LevelWin"/>,
/// every O to <see cref="LevelFail"/>.</summary>
public sealed partial class Level_033 : BaseLevel, ILevelTemplate
{
    public const string HintText = "C";
    public const string WinText = "You’re a genius ";

    private const int Columns = 6;
    private const int Rows = 7;
    private const float Pitch = 96;
    /// <summary>The C's place in the wall: not on an edge, not in the middle.</summary>
    private const int CRow = 4;
    private const int CColumn = 4;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("Find the odd one out!");
        var wall = k.Panel("Wall", 0, 20, Columns * Pitch + 40, Rows * Pitch + 40, Palette.PaperDark, Theme.PanelRadius).Object;
        var fails = 0;
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var (x, y) = TileAt(row, column);
                if (row == CRow && column == CColumn)
                {
                    k.In(wall).Tappable("LevelWin", LetterTiles.C, x, y, level.LevelWin);
                }
                else
                {
                    k.In(wall).Tappable("LevelFail_" + ++fails, LetterTiles.O, x, y, level.LevelFail);
                }
            }
        }
        // Over the tiles, so the glow is not hidden by the letters after the C.
        var (cx, cy) = TileAt(CRow, CColumn);
        level.CorrectAnswer = k.In(wall).Solution(cx, cy, 150);
        return k.Root;
    }

    private static (float X, float Y) TileAt(int row, int column) =>
        ((column - (Columns - 1) / 2f) * Pitch, ((Rows - 1) / 2f - row) * Pitch);
}
