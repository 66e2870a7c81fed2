/*
 * Builds a scene with two sets of birds, one perched and one flying, and swaps them when the level
 * is won. Build fills the fields the running level relies on: TextIn for the typed answer,
 * PerchedBirds for the group to remove and CorrectAnswer for the group to reveal. LevelWin hands
 * CorrectAnswer to the standard win, and ShowSolution clears the fence before the base class shows
 * the solution.
 */
using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 84: three birds on a fence, then a balloon goes bang; how many stay, exactly "0", wins. The win
/// shows them flown off (<see cref="CorrectAnswer"/>).</summary>
public sealed class Level_084 : BaseLevel, ILevelTemplate
{
    public const string Answer = "0";

    /// <summary>The on-screen keyboard's display: the typed answer.</summary>
    public TextLabel? TextIn;
    public SceneObject? CorrectAnswer;
    public SceneObject? PerchedBirds;

    public Level_084() => LevelId = LevelNu = 84;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    /// <summary>Bound to the keyboard's confirm key; compares exactly, case included.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();

    /// <summary>The birds leave the fence as the flying ones show.</summary>
    protected override void ShowSolution(SceneObject? correctAnswer)
    {
        // Switching off the parent object takes all three birds away at once; without a group set,
        // the solution still shows.
        PerchedBirds?.SetActive(false);
        base.ShowSolution(correctAnswer);
    }

    // ---- the template ----------------------------------------------------

    private const float FenceY = 40;
    private const float BirdScale = 0.9f;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_084>(world, parent, out var root);
        LevelKit.QuestionLine(world, root, 455, "Three birds sit on the fence. BANG!");
        LevelKit.QuestionLine(world, root, 405, "How many are on the fence now?");
        LevelKit.Art(world, root, "Grass", Scenery.Grass, 0, -60, 1);
        LevelKit.Art(world, root, "Fence", Fence.Wooden, 0, FenceY);
        var bang = LevelKit.Art(world, root, "Bang", Fence.Bang, 220, 275, 1.15f).Object;
        UiKit.Label(world, bang, "BangWord", "BANG!", 0, 0, 160, 60, Theme.Body, Palette.CoralDark, TextAlign.Center, bold: true);

        var perched = UiKit.Element(world, root, "PerchedBirds", 0, FenceY + Fence.RailY, 560, 100);
        // The group's origin lies on the rail, so each bird is raised by half its scaled height to
        // stand on it rather than be cut by it. The birds sit at x -160, -20 and 120.
        for (var i = 0; i < 3; i++)
            LevelKit.Art(world, perched, "PerchedBird_" + (i + 1), Bird.Perched, -160 + i * 140, Bird.Height * BirdScale / 2, BirdScale);
        level.PerchedBirds = perched;

        var flown = UiKit.Element(world, root, "CorrectAnswer", 0, 250, 560, 200);
        LevelKit.Art(world, flown, "Glow", Marks.SolutionGlow, 0, -180, 1.2f);
        // The middle bird flies 50 higher than its neighbours: the offsets are (-200, 10), (-90,
        // 60) and (20, 10).
        for (var i = 0; i < 3; i++)
            LevelKit.Art(world, flown, "FlyingBird_" + (i + 1), Bird.Flying, -200 + i * 110, 10 + (i % 2) * 50, BirdScale);
        UiKit.Label(world, flown, "Zero", "0", 0, -180, 160, 120, Theme.Display, Palette.CoralDark, TextAlign.Center, bold: true);
        // Hidden from the start, since the large 0 in this group gives the answer away.
        level.CorrectAnswer = LevelKit.Hidden(flown);
        level.TextIn = OnScreenKeyboard.Build(world, root, -150, level.CheckAnswar).TextShow;
        return root;
    }
}
