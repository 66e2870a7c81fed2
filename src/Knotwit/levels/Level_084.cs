namespace Knotwit.Levels;

/// <summary>Level 84: three birds on a fence, then a balloon goes bang; how many stay, exactly "0", wins. The win
/// shows them flown off (<see cref="CorrectAnswer"/>).</summary>
public sealed partial class Level_084 : KeyboardLevel, ILevelTemplate
{
    public const string HintText = "0";
    public const string WinText = "Yeah";

    public const string Answer = "0";

    public SceneObject? PerchedBirds;

    /// <summary>Bound to the keyboard's confirm key; compares exactly, case included.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    /// <summary>The birds leave the fence as the flying ones show.</summary>
    protected override void ShowSolution(SceneObject? correctAnswer)
    {
        // Switching off the parent object takes all three birds away at once; without a group set,
        // the solution still shows.
        PerchedBirds?.SetActive(false);
        base.ShowSolution(correctAnswer);
    }

    private const float FenceY = 40;
    private const float BirdScale = 0.9f;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.QuestionLine(455, "Three birds sit on the fence. BANG!");
        k.QuestionLine(405, "How many are on the fence now?");
        k.Art("Grass", Scenery.Grass, 0, -60, 1);
        k.Art("Fence", Fence.Wooden, 0, FenceY);
        var bang = k.Art("Bang", Fence.Bang, 220, 275, 1.15f).Object;
        k.In(bang).Label("BangWord", "BANG!", 0, 0, 160, 60, Theme.Body, Palette.CoralDark, TextAlign.Center, bold: true);

        var perched = k.Element("PerchedBirds", 0, FenceY + Fence.RailY, 560, 100);
        for (var i = 0; i < 3; i++)
            k.In(perched).Art("PerchedBird_" + (i + 1), Bird.Perched, -160 + i * 140, Bird.Height * BirdScale / 2, BirdScale);
        level.PerchedBirds = perched;

        var flown = k.Element("CorrectAnswer", 0, 250, 560, 200);
        k.In(flown).Art("Glow", Marks.SolutionGlow, 0, -180, 1.2f);
        for (var i = 0; i < 3; i++)
            k.In(flown).Art("FlyingBird_" + (i + 1), Bird.Flying, -200 + i * 110, 10 + (i % 2) * 50, BirdScale);
        // On a white disc: over the brown boards the figure would hardly read.
        var card = k.In(flown).Panel("ZeroCard", 0, -180, 132, 132, Palette.White, 66);
        card.Outline = Palette.Line;
        k.In(card.Object).Label("Zero", "0", 0, 0, 132, 120, Theme.Display, Palette.CoralDark, TextAlign.Center, bold: true);
        level.CorrectAnswer = LevelKit.Hidden(flown);
        level.TextIn = OnScreenKeyboard.Build(world, k.Root, -150, level.CheckAnswar).TextShow;
        return k.Root;
    }
}
