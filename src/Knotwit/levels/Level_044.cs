namespace Knotwit.Levels;

/// <summary>Level 44: type how many arms the octopus has; exactly "8" wins.</summary>
public sealed partial class Level_044 : KeyboardLevel, ILevelTemplate
{
    public const string HintText = "8";
    public const string WinText = "Easy question";

    public const string Answer = "8";

    /// <summary>Bound to the keyboard's confirm key; compares exactly.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("How many arms does the octopus have?");
        k.Art("Octopus", Octopus.Waving, 0, 130);
        level.TextIn = OnScreenKeyboard.Build(world, k.Root, -150, level.CheckAnswar).TextShow;
        return k.Root;
    }
}
