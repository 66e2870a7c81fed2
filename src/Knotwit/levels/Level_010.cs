namespace Knotwit.Levels;

/// <summary>Level 10: type the letter in the middle of the question's word EARTH; exactly "r" wins.</summary>
public sealed partial class Level_010 : KeyboardLevel, ILevelTemplate
{
    public const string HintText = "The letter R in the word EARTH in the question.";
    public const string WinText = "I’ll keep that in mind";

    public const string Answer = "r";

    /// <summary>Bound to the keyboard's confirm key; compares exactly, case included.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.QuestionLine(455, "What is in the middle of");
        k.QuestionLine(405, "EARTH", "?");
        k.Art("Globe", Scenery.Globe, 0, 120, 1.1f);
        level.TextIn = OnScreenKeyboard.Build(world, k.Root, -150, level.CheckAnswar).TextShow;
        level.CorrectAnswer = Solution(k);
        return k.Root;
    }

    /// <summary>EARTH spelt out over the globe with its middle letter ringed.</summary>
    private static SceneObject Solution(LevelBuilder k)
    {
        var card = k.Panel("CorrectAnswer", 0, 120, 440, 150, Palette.White, Theme.PanelRadius);
        card.Outline = Palette.PaperDark;
        k.In(card.Object).Art("Ring", Marks.SolutionGlow, 0, 0, 0.7f);
        var letters = "EARTH";
        for (var i = 0; i < letters.Length; i++)
        {
            var colour = i == 2 ? Palette.CoralDark : Palette.Line;
            k.In(card.Object).Label("Letter_" + letters[i], letters[i].ToString(), (i - 2) * 78, 0, 70, 100, Theme.Display * 0.8f, colour, bold: true);
        }
        return LevelKit.Hidden(card.Object);
    }
}
