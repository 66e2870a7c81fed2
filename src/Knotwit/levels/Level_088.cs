/*
 * Lays out a grid of calendar pages from the month table and checks a number typed on the
 * on-screen keyboard. Build creates the level with its root, adds the pages, then stores the
 * keyboard's display in TextIn. CheckAnswar reads that field only when the confirm key calls it,
 * so the handler can be passed before the field is set.
 */
using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 88: twelve calendar pages, each with its 28th ringed; every month has a 28th day, so typing
/// "12" wins.</summary>
public sealed class Level_088 : BaseLevel, ILevelTemplate
{
    public const string Answer = "12";

    /// <summary>The on-screen keyboard's display: the typed answer.</summary>
    public TextLabel? TextIn;

    public Level_088() => LevelId = LevelNu = 88;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    /// <summary>Bound to the keyboard's confirm key; compares exactly.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    private static readonly string[] s_Months =
        ["JAN", "FEB", "MAR", "APR", "MAY", "JUN", "JUL", "AUG", "SEP", "OCT", "NOV", "DEC"];

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_088>(world, parent, out var root);
        LevelKit.Question(world, root, "How many months of the year have 28 days?");
        for (var i = 0; i < s_Months.Length; i++)
        {
            // Four columns by three rows, filled left to right and then down. JUL, at i = 6, is
            // column 2 of row 1, so x = -234 + 312 = 78 and y = 280 - 160 = 120.
            var x = -234 + i % 4 * 156;
            var y = 280 - i / 4 * 160;
            var page = LevelKit.Art(world, root, "Page_" + s_Months[i], CalendarPages.Page, x, y).Object;
            UiKit.Label(world, page, "Month", s_Months[i], 0, 44, 110, 36, Theme.Small, Palette.White, bold: true);
            // The position comes from the page drawing's own ring, relative to the page, so the
            // number follows if the ring moves.
            UiKit.Label(world, page, "Day28", "28", CalendarPages.RingedDay.X, CalendarPages.RingedDay.Y, 30, 24, 18, Palette.CoralDark, bold: true);
        }
        level.TextIn = OnScreenKeyboard.Build(world, root, OnScreenKeyboard.DefaultTop, level.CheckAnswar).TextShow;
        return root;
    }
}
