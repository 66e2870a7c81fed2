using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 23: grandma wants music. The radio's own knobs do nothing for her; the word ON of the question
/// turns it on: its dial window lights up with ON, sound waves and notes come out, and she smiles.</summary>
public sealed class Level_023 : BaseLevel, ILevelTemplate
{
    /// <summary>What the win shows: the word ON ringed and grandma smiling.</summary>
    public SceneObject? CorrectAnswer;
    /// <summary>The radio's on label in its dial window.</summary>
    public SceneObject? OnTxt;
    /// <summary>The radio's sound waves.</summary>
    public SceneObject? Wave;

    public Level_023() => LevelId = LevelNu = 23;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    /// <summary>Bound to the word ON of the question.</summary>
    public void RadioTurnOn()
    {
        LevelWin();
        OnTxt?.SetActive(true);
        Wave?.SetActive(true);
    }

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    private const float RadioX = -110, RadioY = -10;
    private const float GrandmaX = 210, GrandmaY = -125;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_023>(world, parent, out var root);
        LevelKit.QuestionLine(world, root, 455, "Grandma wants to hear music.");
        var on = LevelKit.QuestionLine(world, root, 405, "Turn the radio ", "ON")[1];

        LevelKit.Art(world, root, "Floor", Scenery.Floor, 0, -330);
        LevelKit.Art(world, root, "FramedPicture", Wall.FramedPicture, -20, 300);
        LevelKit.Art(world, root, "Table", Radio.Table, RadioX, RadioY - Radio.Height / 2 - Radio.TableTop + 8);
        level.Wave = LevelKit.Hidden(LevelKit.Art(world, root, "Wave", Radio.Waves, RadioX, RadioY + 20).Object);
        var radio = LevelKit.Tappable(world, root, "LevelFail_1", Radio.Set, RadioX, RadioY, level.LevelFail).Object;
        level.OnTxt = LevelKit.Hidden(OnLabel(world, radio));

        LevelKit.Tappable(world, root, "LevelFail_2", Grandma.Standing, GrandmaX, GrandmaY, level.LevelFail);
        var head = People.HeadCentre;
        LevelKit.Art(world, root, "GrandmaFace", Grandma.Glum, GrandmaX + head.X, GrandmaY + head.Y);

        LevelKit.TapWord(world, root, on, nameof(RadioTurnOn), level.RadioTurnOn);
        level.CorrectAnswer = Solution(world, root, on);
        return root;
    }

    /// <summary>ON, lit green in the radio's dial window.</summary>
    private static SceneObject OnLabel(World world, SceneObject radio)
    {
        var w = Radio.Window;
        var glow = UiKit.Panel(world, radio, "OnTxt", w.X, w.Y, 92, 36, Palette.LeafDark, 8);
        UiKit.Label(world, glow.Object, "Text", "ON", 0, 0, 92, 36, Theme.Small, Palette.White, bold: true);
        return glow.Object;
    }

    /// <summary>A warm ring round the word ON, and grandma smiling.</summary>
    private static SceneObject Solution(World world, SceneObject root, TextLabel on)
    {
        var o = UiKit.Element(world, root, "CorrectAnswer", 0, 0, 720, 1280);
        var at = LevelKit.WordCentre(on);
        var ring = UiKit.Panel(world, o, "Ring", at.X, at.Y - 2, 84, 60, Color.Clear, 30);
        ring.Outline = Palette.Sun;
        ring.OutlineWidth = 6;
        var head = People.HeadCentre;
        LevelKit.Art(world, o, "GrandmaGlad", Grandma.Glad, GrandmaX + head.X, GrandmaY + head.Y);
        LevelKit.Art(world, o, "Hearts", Marks.Hearts, GrandmaX, GrandmaY + 215, 0.8f);
        return LevelKit.Hidden(o);
    }
}
