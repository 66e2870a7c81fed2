namespace Knotwit.Levels;

/// <summary>Level 59: a snake lies in the shape of a letter; typing exactly "s" and confirming wins. The check
/// sits in <see cref="LevelWin"/> itself, which the keyboard's confirm key calls: any other text is only a fail.</summary>
public sealed partial class Level_059 : KeyboardLevel, ILevelTemplate
{
    public const string HintText = "S";
    public const string WinText = "That was easy";

    public const string Answer = "s";

    public override void LevelWin()
    {
        if (!TypedAnswer.Matches(TextIn, Answer))
        {
            LevelFail();
            return;
        }
        StandardWin(CorrectAnswer);
    }

    private const float SnakeY = 110;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("Which letter is this snake?");
        k.Art("Grass", Scenery.Grass, 0, -80);
        k.Art("Snake", Snake.LetterS, 0, SnakeY);
        level.TextIn = OnScreenKeyboard.Build(world, k.Root, level.LevelWin).TextShow;
        level.CorrectAnswer = Solution(k);
        return k.Root;
    }

    /// <summary>The letter itself beside the snake, in a card.</summary>
    private static SceneObject Solution(LevelBuilder k)
    {
        var card = k.Panel("CorrectAnswer", 230, SnakeY + 40, 150, 150, Palette.White, Theme.PanelRadius);
        card.Outline = Palette.PaperDark;
        k.In(card.Object).Label("Letter_s", Answer, 0, 8, 140, 140, Theme.Display * 1.3f, Palette.LeafDark, bold: true);
        return LevelKit.Hidden(card.Object);
    }
}
