namespace Knotwit.Levels;

/// <summary>Level 71: what is always coming but never arrives; "tomorrow", typed small, wins.</summary>
public sealed partial class Level_071 : KeyboardLevel, ILevelTemplate
{
    public const string HintText = "Tomorrow";
    public const string WinText = "Genius";

    public const string Answer = "tomorrow";

    /// <summary>Bound to the keyboard's confirm key; compares exactly, case included.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.QuestionLine(455, "What is always coming,");
        k.QuestionLine(400, "but never arrives?");
        var calendar = k.Art("Calendar", Calendar.TearOff, 0, 150).Object;
        var day = k.In(calendar).Label("Day", "?", 0, -22, 186, 150, Theme.Display * 1.45f, Palette.Line, bold: true);
        level.RevealOnWin(day, "Tomorrow", Palette.CoralDark, 34);
        level.TextIn = OnScreenKeyboard.Build(world, k.Root, -150, level.CheckAnswar).TextShow;
        return k.Root;
    }
}
