namespace Knotwit.Levels;

/// <summary>Level 20: the girl has lost her dogs; the closed cage opens on a tap and shows three puppies, and
/// typing 3 wins. The sun in the corner turns slowly (<see cref="L20"/>).</summary>
public sealed partial class Level_020 : KeyboardLevel, ILevelTemplate
{
    public const string HintText = "3";
    public const string WinText = "Thank you, I was looking for them for all day.";

    public const string Answer = "3";

    /// <summary>The open cage, with what is inside.</summary>
    public SceneObject? DogCage;
    public SceneObject? DogCageClosed;

    /// <summary>Bound to a tap on the closed cage: opens it.</summary>
    public void checkDogCage()
    {
        DogCageClosed?.SetActive(false);
        DogCage?.SetActive(true);
    }

    /// <summary>Bound to the keyboard's confirm key; compares exactly.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    private const float CageX = 110, CageY = 10, CageScale = 0.8f;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("I can’t find my dogs! How many dogs do I have?");
        var sun = k.Art("Sun", RaySun.Picture, 270, 290).Object;
        sun.AddComponent<L20>();
        k.Panel("Floor", 0, -116, 720, 28, Palette.PaperDark);
        k.Art("Girl", DogOwner.Worried, -230, 30, 0.8f);

        level.DogCageClosed = k.Tappable("DogCageClosed", Art.DogCage.Closed, CageX, CageY, level.checkDogCage, CageScale).Object;
        level.DogCage = LevelKit.Hidden(OpenCage(k, "DogCage"));
        level.TextIn = OnScreenKeyboard.Build(world, k.Root, -150, level.CheckAnswar).TextShow;

        var solution = LevelKit.Hidden(OpenCage(k, "CorrectAnswer"));
        k.In(solution).Art("Glow", Marks.SolutionGlow, 0, 0, 1.7f);
        level.CorrectAnswer = solution;
        return k.Root;
    }

    /// <summary>The open cage with the three puppies in it, where the closed one stands.</summary>
    private static SceneObject OpenCage(LevelBuilder k, string name)
    {
        var cage = k.Art(name, Art.DogCage.Open, CageX, CageY, CageScale).Object;
        Picture[] puppies = [Puppy.Brown, Puppy.Fair, Puppy.Grey];
        for (var i = 0; i < puppies.Length; i++)
        {
            k.In(cage).Art("Puppy_" + (i + 1), puppies[i], (i - 1) * 82, -20, 0.62f);
        }
        return cage;
    }
}
