namespace Knotwit.Levels;

/// <summary>Level 82: the lady in black at her husband's grave; what she is now, exactly "widow", wins.</summary>
public sealed partial class Level_082 : KeyboardLevel, ILevelTemplate
{
    public const string HintText = "Widow";
    public const string WinText = "Ohh.. Poor lady";

    public const string Answer = "widow";

    /// <summary>Bound to the keyboard's confirm key; compares exactly, case included.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.QuestionLine(455, "Her husband has died.");
        k.QuestionLine(405, "What is she now?");
        k.Art("Grass", Scenery.Grass, 0, -60, 1);
        k.Art("Cloud", Scenery.Cloud, 230, 320, 0.7f);
        k.Art("Grave", Mourning.Grave, 140, 110);
        k.Label("GraveWords", "R.I.P.", 140, 170, 150, 50, Theme.Body, Palette.GreyDark, TextAlign.Center, bold: true);
        k.Art("Flowers", Garden.Tulip, 70, -10, 0.6f);
        k.Art("Lady", Mourning.Lady, -140, 120, 0.9f);
        level.TextIn = OnScreenKeyboard.Build(world, k.Root, -150, level.CheckAnswar).TextShow;
        return k.Root;
    }
}
