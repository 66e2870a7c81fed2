namespace Knotwit.Levels;

/// <summary>Level 66: the board asks for 8 × 9, and the question wants the answer spelt as one word. The
/// keyboard's confirm key goes straight to <see cref="LevelWin"/>, which checks the typed text first: only
/// "seventytwo" wins; the digits 72, a capital or a space between the two words is only a fail.</summary>
public sealed partial class Level_066 : KeyboardLevel, ILevelTemplate
{
    public const string HintText = "Seventytwo";
    public const string WinText = "Yes It's SeventyTwo";

    public const string Answer = "seventytwo";

    /// <summary>Bound to the keyboard's confirm key: the answer check comes before any part of the win.</summary>
    public override void LevelWin()
    {
        if (!TypedAnswer.Matches(TextIn, Answer))
        {
            LevelFail();
            return;
        }
        StandardWin(CorrectAnswer);
    }

    private const float BoardY = 150;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("Spell the answer as one word.");
        var board = k.Art("Chalkboard", Chalkboard.Board, 0, BoardY).Object;
        Chalk(k.In(board), "Sum", "8 × 9 = ?", 40, Theme.Display * 0.62f, Palette.White);
        k.Art("Eraser", Chalkboard.Eraser, -250, BoardY - 150, 0.8f);
        level.TextIn = OnScreenKeyboard.Build(world, k.Root, -150, level.LevelWin).TextShow;
        level.CorrectAnswer = LevelKit.Hidden(Chalk(k.In(board), "CorrectAnswer", "seventytwo", -50, Theme.Heading, Palette.Sun)).Object;
        return k.Root;
    }

    private static TextLabel Chalk(LevelBuilder k, string name, string text, float y, float size, Color colour)
    {
        var t = k.Label(name, text, 0, Chalkboard.SlateY + y, Chalkboard.SlateWidth - 20, size * 1.3f, size, colour, bold: true);
        t.Wrap = false;
        return t;
    }
}
