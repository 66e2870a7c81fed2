namespace Knotwit.Levels;

/// <summary>Level 23: grandma wants music. The radio's own knobs do nothing for her; the word ON of the question
/// turns it on: its dial window lights up with ON, sound waves and notes come out, and she smiles.</summary>
public sealed partial class Level_023 : BaseLevel, ILevelTemplate
{
    public const string HintText = "Tap on the word ON in the question.";
    public const string WinText = "Thank you";

    /// <summary>The radio's on label in its dial window.</summary>
    public SceneObject? OnTxt;
    /// <summary>The radio's sound waves.</summary>
    public SceneObject? Wave;

    /// <summary>Bound to the word ON of the question.</summary>
    public void RadioTurnOn()
    {
        LevelWin();
        OnTxt?.SetActive(true);
        Wave?.SetActive(true);
    }

    private const float RadioX = -110, RadioY = -10;
    private const float GrandmaX = 210, GrandmaY = -125;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.QuestionLine(455, "Grandma wants to hear music.");
        var on = k.QuestionLine(405, "Turn the radio ", "ON")[1];

        k.Art("Floor", Scenery.Floor, 0, -330);
        k.Art("FramedPicture", Wall.FramedPicture, -20, 300);
        k.Art("Table", Radio.Table, RadioX, RadioY - Radio.Height / 2 - Radio.TableTop + 8);
        level.Wave = LevelKit.Hidden(k.Art("Wave", Radio.Waves, RadioX, RadioY + 20).Object);
        var radio = k.Tappable("LevelFail_1", Radio.Set, RadioX, RadioY, level.LevelFail).Object;
        level.OnTxt = LevelKit.Hidden(OnLabel(k.In(radio)));

        k.Tappable("LevelFail_2", Grandma.Standing, GrandmaX, GrandmaY, level.LevelFail);
        var head = People.HeadCentre;
        k.Art("GrandmaFace", Grandma.Glum, GrandmaX + head.X, GrandmaY + head.Y);

        k.TapWord(on, nameof(RadioTurnOn), level.RadioTurnOn);
        level.CorrectAnswer = Solution(k, on);
        return k.Root;
    }

    /// <summary>ON, lit green in the radio's dial window.</summary>
    private static SceneObject OnLabel(LevelBuilder k)
    {
        var w = Radio.Window;
        var glow = k.Panel("OnTxt", w.X, w.Y, 92, 36, Palette.LeafDark, 8);
        k.In(glow.Object).Label("Text", "ON", 0, 0, 92, 36, Theme.Small, Palette.White, bold: true);
        return glow.Object;
    }

    /// <summary>A warm ring round the word ON, and grandma smiling.</summary>
    private static SceneObject Solution(LevelBuilder k, TextLabel on)
    {
        var o = k.Element("CorrectAnswer", 0, 0, 720, 1280);
        var at = LevelKit.WordCentre(on);
        var ring = k.In(o).Panel("Ring", at.X, at.Y - 2, 84, 60, Color.Clear, 30);
        ring.Outline = Palette.Sun;
        ring.OutlineWidth = 6;
        var head = People.HeadCentre;
        k.In(o).Art("GrandmaGlad", Grandma.Glad, GrandmaX + head.X, GrandmaY + head.Y);
        k.In(o).Art("Hearts", Marks.Hearts, GrandmaX, GrandmaY + 215, 0.8f);
        return LevelKit.Hidden(o);
    }
}
