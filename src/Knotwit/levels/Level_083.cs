namespace Knotwit.Levels;

/// <summary>Level 83: five dogs, four legs each; the count, exactly "20", wins.</summary>
public sealed partial class Level_083 : KeyboardLevel, ILevelTemplate
{
    public const string HintText = "20";
    public const string WinText = "Nice";

    public const string Answer = "20";

    /// <summary>Bound to the keyboard's confirm key; compares exactly, case included.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    private const float DogScale = 0.56f;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.QuestionLine(455, "How many legs do these");
        k.QuestionLine(405, "dogs have in all?");
        k.Art("Grass", Scenery.Grass, 0, -60, 1);
        for (var i = 0; i < 5; i++)
            k.Art("Dog_" + (i + 1), i % 2 == 0 ? Hound.White : Hound.Black, (i - 2) * 136, 40, DogScale);
        level.TextIn = OnScreenKeyboard.Build(world, k.Root, -150, level.CheckAnswar).TextShow;
        return k.Root;
    }
}
