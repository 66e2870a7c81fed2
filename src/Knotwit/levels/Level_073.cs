namespace Knotwit.Levels;

/// <summary>Level 73: which word is always spelled incorrectly? The word "incorrectly" itself, typed exactly in
/// small letters.</summary>
public sealed partial class Level_073 : KeyboardLevel, ILevelTemplate
{
    public const string HintText = "incorrectly";
    public const string WinText = "Fantastic";

    public const string Answer = "incorrectly";

    /// <summary>Bound to the keyboard's confirm key; compares exactly, case included.</summary>
    public void CheckAnswer() => CheckTyped(TextIn, Answer);

    private const float BookY = 150;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("Which word is always spelled incorrectly?");
        Dictionary(k);
        level.TextIn = OnScreenKeyboard.Build(world, k.Root, -150, level.CheckAnswer).TextShow;
        level.CorrectAnswer = Solution(k);
        return k.Root;
    }

    /// <summary>An open dictionary whose every word is spelled right: the riddle is in the question's own words.</summary>
    private static void Dictionary(LevelBuilder k)
    {
        var book = k.Element("Dictionary", 0, BookY, 460, 220);
        for (var side = -1; side <= 1; side += 2)
        {
            var page = k.In(book).Panel(side < 0 ? "LeftPage" : "RightPage", side * 112, 0, 220, 200, Palette.White, Theme.PanelRadius);
            page.Outline = Palette.PaperDark;
            string[] words = side < 0 ? ["always", "correct", "spelling"] : ["word", "which", "wrong"];
            for (var i = 0; i < words.Length; i++)
                k.In(page.Object).Label("Entry_" + words[i], words[i], 0, 50 - i * 50, 200, 44, 30, Theme.InkSoft);
        }
        k.In(book).Panel("Spine", 0, 0, 8, 210, Palette.WoodDark, 4);
    }

    /// <summary>The answer read twice: the word that is "incorrectly", whichever way it is spelled.</summary>
    private static SceneObject Solution(LevelBuilder k)
    {
        var card = k.Panel("CorrectAnswer", 0, BookY, 520, 120, Palette.White, Theme.PanelRadius);
        card.Outline = Palette.PaperDark;
        k.In(card.Object).Label("Word", "i-n-c-o-r-r-e-c-t-l-y", 0, 22, 500, 60, Theme.Heading, Palette.CoralDark, bold: true);
        k.In(card.Object).Label("Reading", "is always spelled “incorrectly”", 0, -28, 500, 44, 30, Theme.InkSoft);
        return LevelKit.Hidden(card.Object);
    }
}
