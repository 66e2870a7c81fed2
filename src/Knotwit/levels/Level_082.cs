using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 82: the lady in black at her husband's grave; what she is now, exactly "widow", wins.</summary>
public sealed class Level_082 : BaseLevel, ILevelTemplate
{
    public const string Answer = "widow";

    /// <summary>The on-screen keyboard's display: the typed answer.</summary>
    public TextLabel? TextIn;

    public Level_082() => LevelId = LevelNu = 82;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    /// <summary>Bound to the keyboard's confirm key; compares exactly, case included.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_082>(world, parent, out var root);
        LevelKit.QuestionLine(world, root, 455, "Her husband has died.");
        LevelKit.QuestionLine(world, root, 405, "What is she now?");
        LevelKit.Art(world, root, "Grass", Scenery.Grass, 0, -60, 1);
        LevelKit.Art(world, root, "Cloud", Scenery.Cloud, 230, 320, 0.7f);
        LevelKit.Art(world, root, "Grave", Mourning.Grave, 140, 110);
        UiKit.Label(world, root, "GraveWords", "R.I.P.", 140, 170, 150, 50, Theme.Body, Palette.GreyDark, TextAlign.Center, bold: true);
        LevelKit.Art(world, root, "Flowers", Garden.Tulip, 70, -10, 0.6f);
        LevelKit.Art(world, root, "Lady", Mourning.Lady, -140, 120, 0.9f);
        level.TextIn = OnScreenKeyboard.Build(world, root, -150, level.CheckAnswar).TextShow;
        return root;
    }
}
