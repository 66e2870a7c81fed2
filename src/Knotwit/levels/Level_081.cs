/*
 * Builds a typed-answer level and judges what the player enters. Build lays out the question, the
 * puzzle card and the on-screen keyboard, then keeps the keyboard's display in TextIn. The confirm
 * key calls CheckAnswar, which reads that display, so TextIn must be set before a key can be
 * confirmed.
 */
using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 81: a picture puzzle, waves take away es and add y; exactly "wavy" wins.</summary>
public sealed class Level_081 : BaseLevel, ILevelTemplate
{
    public const string Answer = "wavy";

    /// <summary>The on-screen keyboard's display: the typed answer.</summary>
    public TextLabel? TextIn;

    public Level_081() => LevelId = LevelNu = 81;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    /// <summary>Bound to the keyboard's confirm key; compares exactly, case included.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    /// <summary>
    /// No solution object is passed, so the win shows no card with the answer.
    /// </summary>
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_081>(world, parent, out var root);
        LevelKit.QuestionLine(world, root, 455, "Which word does the");
        LevelKit.QuestionLine(world, root, 405, "picture puzzle spell?");
        var card = UiKit.Panel(world, root, "PuzzleCard", 0, 150, 640, 300, Palette.White, Theme.PanelRadius);
        card.Outline = Palette.PaperDark;
        // The picture and the three texts are children of the card, so their x and y count from
        // its centre, not the level's.
        LevelKit.Art(world, card.Object, "Wave", Rebus.Wave, -185, 0, 0.85f);
        Sum(world, card.Object, "MinusEs", "– es", 0, Palette.CoralDark);
        Sum(world, card.Object, "PlusY", "+ y", 130, Palette.TealDark);
        // The rightmost text: its box is 130 wide, so it ends at 245 + 65 = 310, just inside the
        // card's half width of 320.
        Sum(world, card.Object, "Equals", "= ?", 245, Palette.Line);
        level.TextIn = OnScreenKeyboard.Build(world, root, -150, level.CheckAnswar).TextShow;
        return root;
    }

    private static void Sum(World world, SceneObject card, string name, string text, float x, Color colour) =>
        UiKit.Label(world, card, name, text, x, 0, 130, 100, Theme.Display * 0.7f, colour, TextAlign.Center, bold: true);
}
