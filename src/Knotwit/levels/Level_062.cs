namespace Knotwit.Levels;

/// <summary>Level 62: five round buttons scattered at different heights, to be pressed from the lowest to the
/// highest. Each press shows its place in the sequence on the button and locks it; the fifth press ends the
/// sequence: all five are freed and cleared, and it wins only as 1, 2, 3, 4, 5 (B1 the lowest), else fails.</summary>
public sealed partial class Level_062 : BaseLevel, ILevelTemplate
{
    public const string HintText = "Click from bottom to top";
    public const string WinText = "Or we can say bottom to top";

    public const int Presses = 5;

    /// <summary>The number the next press gets.</summary>
    private int m_BtnNum;
    /// <summary>The pressed buttons' digits, in press order.</summary>
    private string m_TypList = "";

    public Button? B1, B2, B3, B4, B5;
    public TextLabel? m_Object_1, m_Object_2, m_Object_3, m_Object_4, m_Object_5;

    /// <summary>The digits pressed so far in this sequence (for tests).</summary>
    public string Pressed => m_TypList;

    public override void Start()
    {
        base.Start();
        m_BtnNum = 1;
    }

    public void bt1() => Press(1, B1, m_Object_1);
    public void bt2() => Press(2, B2, m_Object_2);
    public void bt3() => Press(3, B3, m_Object_3);
    public void bt4() => Press(4, B4, m_Object_4);
    public void bt5() => Press(5, B5, m_Object_5);

    private void Press(int k, Button? button, TextLabel? label)
    {
        if (label is not null) label.Text = m_BtnNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        m_TypList += k.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (m_BtnNum < Presses)
        {
            m_BtnNum++;
            if (button is not null) button.Interactable = false;
            return;
        }
        var order = m_TypList;
        m_BtnNum = 1;
        ResetButton();
        m_TypList = "";
        if (k == 5 && order == "12345") LevelWin();
        else LevelFail();
    }

    /// <summary>All five buttons pressable again and blank.</summary>
    public void ResetButton()
    {
        foreach (var b in new[] { B1, B2, B3, B4, B5 }) if (b is not null) b.Interactable = true;
        foreach (var l in Labels()) if (l is not null) l.Text = "";
    }

    /// <summary>In place of the solution overlay: the buttons numbered in their right order.</summary>
    public void CorrectList()
    {
        var labels = Labels();
        for (var i = 0; i < labels.Length; i++) if (labels[i] is { } l) l.Text = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private TextLabel?[] Labels() => [m_Object_1, m_Object_2, m_Object_3, m_Object_4, m_Object_5];

    protected override void ShowSolution(SceneObject? correctAnswer) => CorrectList();

    private const float Size = 132;

    /// <summary>Lowest first: heights all different, left and right mixed so that reading order is not the answer.</summary>
    private static readonly (float X, float Y)[] s_Places = [(150, -330), (-190, -185), (200, -40), (-180, 100), (60, 250)];

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("Press all five buttons, from the lowest to the highest!");
        k.Panel("Wall", 0, -40, 640, 720, Palette.PaperDark, Theme.PanelRadius);
        Color[] colours = [Palette.Coral, Palette.Teal, Palette.Sun, Palette.SkyDark, Palette.Berry];
        Action[] taps = [level.bt1, level.bt2, level.bt3, level.bt4, level.bt5];
        var buttons = new Button[Presses];
        var labels = new TextLabel[Presses];
        for (var i = 0; i < Presses; i++)
        {
            var (x, y) = s_Places[i];
            k.Panel("Shadow_" + (i + 1), x + 4, y - 8, Size, Size, Palette.Shadow, Size / 2);
            buttons[i] = k.Button("B" + (i + 1), "", x, y, Size, Size, taps[i], colours[i]);
            var img = buttons[i].Object.GetComponent<Image>()!;
            img.CornerRadius = Size / 2;
            img.Outline = Palette.Line;
            labels[i] = k.In(buttons[i].Object).Label("m_Object_" + (i + 1), "", 0, 0, Size, Size, Theme.Display * 0.8f, Palette.White, bold: true);
            labels[i].RaycastTarget = false;
        }
        (level.B1, level.B2, level.B3, level.B4, level.B5) = (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4]);
        (level.m_Object_1, level.m_Object_2, level.m_Object_3, level.m_Object_4, level.m_Object_5) = (labels[0], labels[1], labels[2], labels[3], labels[4]);
        return k.Root;
    }
}
