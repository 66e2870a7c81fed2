/*
 * Build lays out the question, the grid of pages and the on-screen keyboard, then gives the level
 * the keyboard's text label, which CheckAnswar compares with the answer on confirm.
 */
namespace Knotwit.Levels;

/// <summary>Level 88: twelve calendar pages, each with its 28th ringed; every month has a 28th day, so typing
/// "12" wins.</summary>
public sealed partial class Level_088 : KeyboardLevel, ILevelTemplate
{
    public const string HintText = "12";
    public const string WinText = "All twelve months have 28 days";

    public const string Answer = "12";

    /// <summary>Bound to the keyboard's confirm key; compares exactly.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    private static readonly string[] s_Months =
        ["JAN", "FEB", "MAR", "APR", "MAY", "JUN", "JUL", "AUG", "SEP", "OCT", "NOV", "DEC"];

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("How many months of the year have 28 days?");
        for (var i = 0; i < s_Months.Length; i++)
        {
            // The column is i % 4 and the row is i / 4 in whole numbers: JUN, i = 5, gets column 1
            // and row 1, so x = -78 and y = 120.
            var x = -234 + i % 4 * 156;
            var y = 280 - i / 4 * 160;
            var page = k.Art("Page_" + s_Months[i], CalendarPages.Page, x, y).Object;
            k.In(page).Label("Month", s_Months[i], 0, 44, 110, 36, Theme.Small, Palette.White, bold: true);
            k.In(page).Label("Day28", "28", CalendarPages.RingedDay.X, CalendarPages.RingedDay.Y, 30, 24, 18, Palette.CoralDark, bold: true);
        }
        // The keyboard receives CheckAnswar before TextIn is set; this works because the method
        // reads TextIn only when called.
        level.TextIn = OnScreenKeyboard.Build(world, k.Root, OnScreenKeyboard.DefaultTop, level.CheckAnswar).TextShow;
        return k.Root;
    }
}
