namespace Knotwit.Levels;

/// <summary>Level 54: how many colours has the rainbow? Exactly "7" typed on the keyboard wins.</summary>
public sealed partial class Level_054 : KeyboardLevel, ILevelTemplate
{
    public const string HintText = "7";
    public const string WinText = "It was too easy";

    public const string Answer = "7";

    /// <summary>Bound to the keyboard's confirm key; compares exactly.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("How many colours does the rainbow have?");
        k.Art("Sun", Scenery.Sun, -250, 300);
        k.Art("Rainbow", Rainbow.Arch, 0, 120);
        level.TextIn = OnScreenKeyboard.Build(world, k.Root, -150, level.CheckAnswar).TextShow;
        return k.Root;
    }
}
