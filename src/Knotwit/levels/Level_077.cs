namespace Knotwit.Levels;

/// <summary>Level 77: what begins eternity and ends time and space? The letter e; exactly "e" wins.</summary>
public sealed partial class Level_077 : KeyboardLevel, ILevelTemplate
{
    public const string HintText = "Letter E";
    public const string WinText = "Clever thinking";

    public const string Answer = "e";

    /// <summary>Bound to the keyboard's confirm key; compares exactly, case included.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    // This level shows no solution card on a win.
    public override void LevelWin() => StandardWin();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("What begins ETERNITY and ends TIME and SPACE?");
        k.Art("Hourglass", TimeAndSpace.Hourglass, -150, 140);
        k.Art("Planet", TimeAndSpace.Planet, 140, 140);
        level.TextIn = OnScreenKeyboard.Build(world, k.Root, -150, level.CheckAnswar).TextShow;
        level.CorrectAnswer = Solution(k);
        return k.Root;
    }

    /// <summary>The three words with the letter they share ringed: set in the template for the editor's
    /// sake, never shown, as the win goes straight on.</summary>
    private static SceneObject Solution(LevelBuilder k)
    {
        var card = k.Panel("CorrectAnswer", 0, 140, 520, 200, Palette.White, Theme.PanelRadius);
        card.Outline = Palette.PaperDark;
        k.In(card.Object).Label("Words", "Eternity · timE · spacE", 0, 0, 500, 100, Theme.Display * 0.6f, Palette.CoralDark, bold: true);
        return LevelKit.Hidden(card.Object);
    }
}
