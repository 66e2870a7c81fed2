namespace Knotwit.Levels;

/// <summary>Level 25: the riddle of what eats but must not drink, beside an unlit camp; exactly "fire" wins.</summary>
public sealed partial class Level_025 : KeyboardLevel, ILevelTemplate
{
    public const string HintText = "Fire";
    public const string WinText = "Fantastic";

    public const string Answer = "fire";

    /// <summary>Bound to the keyboard's confirm key; compares exactly, case included.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.QuestionLine(455, "Feed me and I grow.");
        k.QuestionLine(405, "Give me water and I die. What am I?");
        k.Art("Ground", Scenery.Grass, 0, -80);
        k.Art("Campfire", Campfire.Unlit, -80, 50, 1.5f);
        k.Art("Bucket", Campfire.Bucket, 220, 45, 1.3f);
        level.TextIn = OnScreenKeyboard.Build(world, k.Root, level.CheckAnswar).TextShow;
        return k.Root;
    }
}
