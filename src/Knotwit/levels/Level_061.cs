namespace Knotwit.Levels;

/// <summary>Level 61: an apple tree whose lower branch is being sawn off; how many apples stay on the tree? The
/// crown's and the upper branch's, 8 and 6: exactly "14" typed and confirmed wins.</summary>
public sealed partial class Level_061 : BaseLevel, ILevelTemplate
{
    public const string HintText = "Remove the lower branch";
    public const string WinText = "Nice counting";

    public new const string CorrectAnswer = "14";

    /// <summary>The on-screen keyboard's display: the typed answer.</summary>
    public TextLabel? AnswerText;

    /// <summary>Bound to the keyboard's confirm key; compares exactly.</summary>
    public void CheckAnswer() => CheckTyped(AnswerText, CorrectAnswer);

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("How many apples will stay on the tree?");
        k.Art("Grass", Scenery.Grass, 0, -130);
        k.Art("AppleTree", AppleBranches.Tree, 0, 115, 0.92f);
        level.AnswerText = OnScreenKeyboard.Build(world, k.Root, level.CheckAnswer).TextShow;
        return k.Root;
    }
}
