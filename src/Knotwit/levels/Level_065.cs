using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 65: "How many words are on this screen?" All of the screen counts, not only the question's
/// seven: MILK on the carton, the keyboard's clear key and the title's "level" make ten, so exactly "10" wins.
/// A word is a run of letters in a text on the screen; the keyboard's one-letter keys are keys and digits are
/// numbers. Nothing else on the screen may carry writing, or the count is wrong.</summary>
public sealed class Level_065 : BaseLevel, ILevelTemplate
{
    public const string Answer = "10";

    /// <summary>The on-screen keyboard's display: the typed answer.</summary>
    public TextLabel? TextIn;

    public Level_065() => LevelId = LevelNu = 65;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    /// <summary>Bound to the keyboard's confirm key; compares exactly.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    private const float ShelfY = 20;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_065>(world, parent, out var root);
        LevelKit.Question(world, root, "How many words are on this screen?");
        LevelKit.Art(world, root, "Shelf", Pantry.Shelf, 0, ShelfY);
        var top = ShelfY + Pantry.ShelfTop;
        var milk = LevelKit.Art(world, root, "MilkCarton", Pantry.MilkCarton, -160, top + Pantry.MilkCarton.Size.Y / 2 - 6).Object;
        Writing(world, milk, "Milk", "MILK", Pantry.MilkLabelY);
        LevelKit.Art(world, root, "CookieJar", Pantry.CookieJar, 0, top + Pantry.CookieJar.Size.Y / 2 - 6);
        LevelKit.Art(world, root, "JamJar", Pantry.JamJar, 160, top + Pantry.JamJar.Size.Y / 2 - 6);
        level.TextIn = OnScreenKeyboard.Build(world, root, -150, level.CheckAnswar).TextShow;
        return root;
    }

    private static void Writing(World world, SceneObject on, string name, string text, float y) =>
        UiKit.Label(world, on, name, text, 0, y, 84, 40, Theme.Small, Palette.SkyDark, bold: true).Wrap = false;
}
