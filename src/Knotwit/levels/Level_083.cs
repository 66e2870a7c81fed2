using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 83: five dogs, four legs each; the count, exactly "20", wins.</summary>
public sealed class Level_083 : BaseLevel, ILevelTemplate
{
    public const string Answer = "20";

    /// <summary>The on-screen keyboard's display: the typed answer.</summary>
    public TextLabel? TextIn;

    public Level_083() => LevelId = LevelNu = 83;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    /// <summary>Bound to the keyboard's confirm key; compares exactly, case included.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    private const float DogScale = 0.56f;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_083>(world, parent, out var root);
        LevelKit.QuestionLine(world, root, 455, "How many legs do these");
        LevelKit.QuestionLine(world, root, 405, "dogs have in all?");
        LevelKit.Art(world, root, "Grass", Scenery.Grass, 0, -60, 1);
        for (var i = 0; i < 5; i++)
            LevelKit.Art(world, root, "Dog_" + (i + 1), i % 2 == 0 ? Hound.White : Hound.Black, (i - 2) * 136, 40, DogScale);
        level.TextIn = OnScreenKeyboard.Build(world, root, -150, level.CheckAnswar).TextShow;
        return root;
    }
}
