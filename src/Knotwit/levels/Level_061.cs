using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 61: an apple tree whose lower branch is being sawn off; how many apples stay on the tree? The
/// crown's and the upper branch's, 8 and 6: exactly "14" typed and confirmed wins.</summary>
public sealed class Level_061 : BaseLevel, ILevelTemplate
{
    public const string CorrectAnswer = "14";

    /// <summary>The on-screen keyboard's display: the typed answer.</summary>
    public TextLabel? AnswerText;

    public Level_061() => LevelId = LevelNu = 61;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    /// <summary>Bound to the keyboard's confirm key; compares exactly.</summary>
    public void CheckAnswer() => CheckTyped(AnswerText, CorrectAnswer);

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_061>(world, parent, out var root);
        LevelKit.Question(world, root, "How many apples will stay on the tree?");
        LevelKit.Art(world, root, "Grass", Scenery.Grass, 0, -130);
        LevelKit.Art(world, root, "AppleTree", AppleBranches.Tree, 0, 115, 0.92f);
        level.AnswerText = OnScreenKeyboard.Build(world, root, level.CheckAnswer).TextShow;
        return root;
    }
}
