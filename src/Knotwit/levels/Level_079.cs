namespace Knotwit.Levels;

/// <summary>Level 79: the sum 2 + 3 = 7 under two plates of apples (two and five). Tapping the 3 opens the
/// level's own keypad with a blinking caret in its place; the key picked replaces it and is checked: "5" wins.
/// The digit of the question is both <see cref="TextShow"/> and <see cref="TextIn"/>, so what the player sees
/// is what is checked.</summary>
public sealed partial class Level_079 : KeyboardLevel, ILevelTemplate
{
    public const string HintText = "Touch 3 and change it into 5";
    public const string WinText = "Nice one";

    public const string Answer = "5";
    public const string CaretOn = "  |";
    public const string CaretOff = "   ";
    public const float CaretSeconds = 1;

    public SceneObject? Keyboard;
    public TextLabel? TextShow;

    private bool m_Keyboard;

    /// <summary>Bound to the digit of the question.</summary>
    public void ActiveKeyboard()
    {
        // Open already, or won: a second caret chain would break the even blink.
        if (m_Keyboard || Won) return;
        Keyboard?.SetActive(true);
        m_Keyboard = true;
        setTexti();
    }

    /// <summary>Bound to each key with its own text.</summary>
    public void ansText(string alphabet)
    {
        if (!m_Keyboard) return;
        m_Keyboard = false;
        // A step left pending would otherwise run into the next opening of the keypad.
        CancelInvoke(nameof(setTexti));
        CancelInvoke(nameof(setTextii));
        if (TextShow is not null) TextShow.Text = alphabet;
        Keyboard?.SetActive(false);
        CheckAnswar();
    }

    public void CheckAnswar()
    {
        if (TypedAnswer.Matches(TextIn, Answer)) LevelWin();
        else LevelFail();
    }

    private void setTexti()
    {
        if (!m_Keyboard) return;
        Invoke(nameof(setTextii), CaretSeconds);
        if (TextShow is not null) TextShow.Text = CaretOn;
    }

    private void setTextii()
    {
        if (!m_Keyboard) return;
        Invoke(nameof(setTexti), CaretSeconds);
        if (TextShow is not null) TextShow.Text = CaretOff;
    }

    private const float PlateY = 60;
    private const float AppleScale = 0.7f;
    private const float KeyPitch = 118, KeySize = 104;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.QuestionLine(455, "Make the sum right:");
        var sum = k.QuestionLine(385, "2 +  ", "3", "  = 7");
        var digit = sum[1];
        digit.Wrap = false;
        level.TextShow = level.TextIn = digit;
        k.TapWord(digit, "ActiveKeyboard", level.ActiveKeyboard);

        Plate(k, "Left", -170, 2);
        Plate(k, "Right", 150, 5);

        level.Keyboard = Keypad(k, level);
        return k.Root;
    }

    /// <summary>A plate with <paramref name="apples"/> apples on it, in rows of at most three.</summary>
    private static void Plate(LevelBuilder k, string side, float x, int apples)
    {
        k.Art(side + "Plate", Tableware.Plate, x, PlateY);
        var w = Food.Apple.Size.X * AppleScale * 0.9f;
        var h = Food.Apple.Size.Y * AppleScale * 0.8f;
        var baseY = PlateY + Tableware.PlateTop + Food.Apple.Size.Y * AppleScale / 2 - 6;
        for (int i = 0, row = 0; i < apples; row++)
        {
            var inRow = Math.Min(3 - row, apples - i);
            for (var j = 0; j < inRow; j++, i++)
                k.Art(side + "Apple_" + (i + 1), Food.Apple, x + (j - (inRow - 1) / 2f) * w, baseY + row * h, AppleScale);
        }
    }

    /// <summary>Ten digit keys in two rows on a panel, hidden until the digit is tapped. Typed digits press the
    /// keys too.</summary>
    private static SceneObject Keypad(LevelBuilder k, Level_079 level)
    {
        var panel = k.Panel("Keyboard", 0, -260, 5 * KeyPitch + 30, 2 * KeyPitch + 30, Theme.White, Theme.PanelRadius, hitTest: true);
        panel.Outline = Theme.PaperDark;
        for (var n = 0; n < 10; n++)
        {
            var key = ((n + 1) % 10).ToString();
            var x = (n % 5 - 2) * KeyPitch;
            var y = (n < 5 ? 0.5f : -0.5f) * KeyPitch;
            var b = k.In(panel.Object).Button("Key_" + key, key, x, y, KeySize, KeySize, () => level.ansText(key), Theme.Sky,
                Theme.Heading, Theme.Ink);
            b.Object.GetComponent<Image>()!.CornerRadius = 18;
        }
        panel.Object.AddComponent<PhysicalKeyInput>();
        return LevelKit.Hidden(panel.Object);
    }
}
