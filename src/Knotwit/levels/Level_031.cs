namespace Knotwit.Levels;

/// <summary>Level 31: what goes up and down but never moves? Typed "stairs" wins; the yo-yo and the ball go up
/// and down too, but they move.</summary>
public sealed partial class Level_031 : KeyboardLevel, ILevelTemplate
{
    public const string HintText = "Stairs";
    public const string WinText = "Fantastic";

    public const string Answer = "stairs";

    /// <summary>Bound to the keyboard's confirm key; compares exactly, case included.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("What goes up and down but never moves?");
        k.Art("YoYo", UpAndDown.YoYo, -250, 110);
        k.Art("Stairs", UpAndDown.Stairs, 10, 120);
        k.Art("BouncingBall", UpAndDown.BouncingBall, 245, 110);
        level.TextIn = OnScreenKeyboard.Build(world, k.Root, -150, level.CheckAnswar).TextShow;
        return k.Root;
    }
}
