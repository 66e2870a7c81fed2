namespace Knotwit.Levels;

/// <summary>Level 75: which letter hides under level 75? The blocks in the picture are in plain sight; the one
/// hiding is under the level's own title. Touching the title lifts it and shows a small w; touching it again
/// puts it back. Exactly "w" wins (the capital is not the letter typed on the keyboard).</summary>
public sealed partial class Level_075 : KeyboardLevel, ILevelTemplate
{
    public const string HintText = "Touch on the level 75";
    public const string WinText = "You have a perceptive mind";

    public const string Answer = "w";
    /// <summary>How far the title rises, and how fast.</summary>
    public const float TitleLift = 42;
    public const float TitleSpeed = 400;

    /// <summary>The letter under the title, shown while the title is lifted.</summary>
    public SceneObject? HiddenLetter;

    private Vector3 m_TitleHome;
    private bool m_TitleLifted;

    public override void Awake()
    {
        base.Awake();
        if (m_TitleText is not null) m_TitleHome = m_TitleText.Object.LocalPosition;
    }

    /// <summary>Bound to the keyboard's confirm key; compares exactly, case included.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    /// <summary>Bound to a touch on the title: lifts it off the letter, or lays it back.</summary>
    public void LiftTitle()
    {
        if (m_TitleText is null) return;
        m_TitleLifted = !m_TitleLifted;
        StopAllRoutines();
        var to = m_TitleLifted ? m_TitleHome + new Vector3(0, TitleLift, 0) : m_TitleHome;
        StartRoutine(Glide.Routine(this, m_TitleText.Object, to, TitleSpeed));
        HiddenLetter?.SetActive(m_TitleLifted);
    }

    private const float BlocksY = 170;
    /// <summary>Where the scene's title is, in the level's units.</summary>
    private const float TitleY = 570;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        level.HiddenLetter = LevelKit.Hidden(k.Label("HiddenLetter", "w", 0, TitleY - 16, 80, 70, 54, Palette.CoralDark, bold: true).Object);
        k.TapArea("LiftTitle", 0, TitleY, 240, 90, level.LiftTitle);
        k.Question("Which letter hides under level 75?");
        string[] letters = ["a", "b", "c"];
        for (var i = 0; i < letters.Length; i++)
        {
            var block = k.Art("Block_" + letters[i], LetterBlock.Block, (i - 1) * 190, BlocksY, 0.95f).Object;
            k.In(block).Label("Letter", letters[i], 0, 6, 120, 120, Theme.Display, Palette.TealDark, bold: true);
        }
        level.TextIn = OnScreenKeyboard.Build(world, k.Root, -150, level.CheckAnswar).TextShow;
        level.CorrectAnswer = Solution(k);
        return k.Root;
    }

    /// <summary>Where the letter was.</summary>
    private static SceneObject Solution(LevelBuilder k)
    {
        var card = k.Panel("CorrectAnswer", 0, BlocksY, 460, 70, Palette.White, Theme.PanelRadius);
        card.Outline = Palette.PaperDark;
        k.In(card.Object).Label("Reading", "w, under the title", 0, 0, 440, 70, Theme.Heading, Palette.CoralDark, bold: true);
        return LevelKit.Hidden(card.Object);
    }
}
