namespace Knotwit.Levels;

/// <summary>Level 67: "Find thre mistaks here. Did you find them all?" Two words are misspelt, and the third
/// mistake is the count itself, so the answer is yes; but there is only a No to tap. The Yes lies under the
/// question's word Find: moved aside, its release shows <see cref="YesText"/>, and tapping it wins. Tapping a
/// misspelt word rings it (<see cref="selectThre"/>, <see cref="selectMistakes"/>), which is right but not the
/// answer; the No fails.</summary>
public sealed partial class Level_067 : BaseLevel, ILevelTemplate
{
    public const string HintText = "Move The word 'Find' and tap on 'Yes'";
    public const string WinText = "You Got it";

    /// <summary>The ring round "mistaks".</summary>
    public SceneObject? MistakeSelector;
    /// <summary>The ring round "thre".</summary>
    public SceneObject? ThreSelector;
    /// <summary>The Yes under the word Find.</summary>
    public SceneObject? YesText;

    public void selectMistakes() => MistakeSelector?.SetActive(true);

    public void selectThre() => ThreSelector?.SetActive(true);

    /// <summary>The moved word Find, kept inside the level when let go.</summary>
    public SceneObject? FindText;

    /// <summary>Bound to the release of the dragged word Find, wherever it is let go. A word let go over the
    /// bars or off the screen is pulled back to the level's edge, so it is never lost under them.</summary>
    public void ondrop()
    {
        YesText?.SetActive(true);
        if (FindText is not null) FindText.LocalPosition = Inside(FindText.LocalPosition);
    }

    private static Vector3 Inside(Vector3 at) => at with
    {
        X = Math.Clamp(at.X, -360 + WordBoxWidth / 2, 360 - WordBoxWidth / 2),
        Y = Math.Clamp(at.Y, LevelBottom + WordBoxHeight / 2, LevelTop - WordBoxHeight / 2),
    };

    private const float FirstLineY = 455, SecondLineY = 395;
    private const float BoyX = -60, BoyY = -70;
    private const float WordBoxWidth = 130, WordBoxHeight = 72;
    /// <summary>The level's own part of the screen, between the bars.</summary>
    private const float LevelBottom = -500, LevelTop = 520;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        var words = k.QuestionLine(FirstLineY, "Find ", "thre ", "mistaks ", "here.");
        k.QuestionLine(SecondLineY, "Did you find them all?");
        var (find, thre, mistaks) = (words[0], words[1], words[2]);

        level.ThreSelector = Ring(k, "ThreSelector", thre);
        level.MistakeSelector = Ring(k, "MistakeSelector", mistaks);
        k.TapWord(thre, "selectThre", level.selectThre);
        k.TapWord(mistaks, "selectMistakes", level.selectMistakes);

        var at = LevelKit.WordCentre(find);
        var yes = k.TapArea("YesText", at.X, at.Y, 130, 76, level.LevelWin).Object;
        k.In(yes).Label("Word_Yes", "Yes", 0, 0, 130, 60, LevelKit.QuestionSize, Palette.TealDark, bold: true);
        level.YesText = LevelKit.Hidden(yes);
        level.CorrectAnswer = k.Solution(at.X, at.Y, 170);
        Draggable(k, find, level);

        k.Art("Boy", Schoolboys.First, BoyX, BoyY);
        k.Art("Magnifier", PenMarks.Magnifier, BoyX + 134, BoyY - 13);
        k.AnswerButton("LevelFail_No", "No", 0, -400, level.LevelFail);
        return k.Root;
    }

    /// <summary>Lifts the word Find out of its line into a grab box of its own, looking just as the other words;
    /// moving it is the riddle, so it shows no grip.</summary>
    private static void Draggable(LevelBuilder k, TextLabel find, Level_067 level)
    {
        var at = LevelKit.WordCentre(find);
        var box = k.Panel("FindText", at.X, at.Y, WordBoxWidth, WordBoxHeight, Color.Clear, hitTest: true).Object;
        find.Object.SetParent(box, worldPositionStays: false);
        find.Object.LocalPosition = default;
        find.Alignment = TextAlign.Center;
        box.AddComponent<CanvasGroup>();
        box.AddComponent<ItemSlot>();
        box.AddComponent<DragDrop>().OnDrop.AddListener(level.ondrop);
        level.FindText = box;
    }

    private static SceneObject Ring(LevelBuilder k, string name, TextLabel word)
    {
        var at = LevelKit.WordCentre(word);
        var width = word.Text.Trim().Length * LevelKit.QuestionSize * 0.5f + 24;
        return LevelKit.Hidden(k.Art(name, PenMarks.Ring(name, width, 66), at.X, at.Y).Object);
    }
}
