using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 20: the girl has lost her dogs; the closed cage opens on a tap and shows three puppies, and
/// typing 3 wins. The sun in the corner turns slowly (<see cref="L20"/>).</summary>
public sealed class Level_020 : BaseLevel, ILevelTemplate
{
    public const string Answer = "3";

    /// <summary>The on-screen keyboard's display: the typed answer.</summary>
    public TextLabel? TextIn;
    public SceneObject? CorrectAnswer;
    /// <summary>The open cage, with what is inside.</summary>
    public SceneObject? DogCage;
    public SceneObject? DogCageClosed;

    public Level_020() => LevelId = LevelNu = 20;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    /// <summary>Bound to a tap on the closed cage: opens it.</summary>
    public void checkDogCage()
    {
        DogCageClosed?.SetActive(false);
        DogCage?.SetActive(true);
    }

    /// <summary>Bound to the keyboard's confirm key; compares exactly.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    private const float CageX = 110, CageY = 10, CageScale = 0.8f;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_020>(world, parent, out var root);
        LevelKit.Question(world, root, "I can’t find my dogs! How many dogs do I have?");
        var sun = LevelKit.Art(world, root, "Sun", RaySun.Picture, 270, 290).Object;
        sun.AddComponent<L20>();
        UiKit.Panel(world, root, "Floor", 0, -116, 720, 28, Palette.PaperDark);
        LevelKit.Art(world, root, "Girl", DogOwner.Worried, -230, 30, 0.8f);

        level.DogCageClosed = LevelKit.Tappable(world, root, "DogCageClosed", Art.DogCage.Closed, CageX, CageY, level.checkDogCage, CageScale).Object;
        level.DogCage = LevelKit.Hidden(OpenCage(world, root, "DogCage"));
        level.TextIn = OnScreenKeyboard.Build(world, root, -150, level.CheckAnswar).TextShow;

        var solution = LevelKit.Hidden(OpenCage(world, root, "CorrectAnswer"));
        LevelKit.Art(world, solution, "Glow", Marks.SolutionGlow, 0, 0, 1.7f);
        level.CorrectAnswer = solution;
        return root;
    }

    /// <summary>The open cage with the three puppies in it, where the closed one stands.</summary>
    private static SceneObject OpenCage(World world, SceneObject root, string name)
    {
        var cage = LevelKit.Art(world, root, name, Art.DogCage.Open, CageX, CageY, CageScale).Object;
        Picture[] puppies = [Puppy.Brown, Puppy.Fair, Puppy.Grey];
        for (var i = 0; i < puppies.Length; i++)
        {
            LevelKit.Art(world, cage, "Puppy_" + (i + 1), puppies[i], (i - 1) * 82, -20, 0.62f);
        }
        return cage;
    }
}
