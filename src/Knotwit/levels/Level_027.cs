namespace Knotwit.Levels;

/// <summary>Level 27: 17 sheep, and all but 7 run away; how many are left? The keyboard's confirm key goes straight
/// to <see cref="LevelWin"/>, which checks the typed text first: anything but "7" is only a fail. Catching a
/// runaway sheep is a wrong answer too.</summary>
public sealed partial class Level_027 : KeyboardLevel, ILevelTemplate
{
    public const string HintText = "7";
    public const string WinText = "You got that right";

    public new const string CorrectAnswer = "7";

    /// <summary>What the win shows: the seven sheep still in the pen, counted.</summary>
    public SceneObject? CorrectAnswerC;

    /// <summary>Bound to the keyboard's confirm key: the answer check comes before any part of the win.</summary>
    public override void LevelWin()
    {
        if (!TypedAnswer.Matches(TextIn, CorrectAnswer))
        {
            LevelFail();
            return;
        }
        StandardWin(CorrectAnswerC);
    }

    private const float PenX = -110, PenWidth = 460;
    private const float BackFenceY = 150, FrontFenceY = -75;

    /// <summary>The seven sheep left in the pen, back row first so the front ones stand before them.</summary>
    private static readonly (float X, float Y)[] s_Penned = [(-280, 100), (-180, 104), (-80, 100), (20, 104), (-230, 20), (-130, 24), (-30, 20)];

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.QuestionLine(455, "17 sheep. All but 7 run away.");
        k.QuestionLine(405, "How many are left?");

        k.Art("Field", Scenery.Grass, 0, -90);
        k.Panel("Pen", PenX, (BackFenceY + FrontFenceY) / 2, PenWidth - 10, BackFenceY - FrontFenceY, Palette.Leaf.WithAlpha(110), 24);
        k.Art("BackFence", SheepPen.Fence("BackFence", PenWidth), PenX, BackFenceY);
        for (var i = 0; i < s_Penned.Length; i++)
            k.Art("Sheep_" + (i + 1), SheepPen.Sheep, s_Penned[i].X, s_Penned[i].Y);
        k.Art("FrontFence", SheepPen.FenceWithOpenGate("FrontFence", PenWidth), PenX, FrontFenceY);

        k.Tappable("LevelFail_1", SheepPen.RunningSheep, 235, -30, level.LevelFail);
        k.Tappable("LevelFail_2", SheepPen.RunningSheep, 280, 80, level.LevelFail, 0.85f);
        k.Tappable("LevelFail_3", SheepPen.RunningSheep, 305, 180, level.LevelFail, 0.7f);

        level.TextIn = OnScreenKeyboard.Build(world, k.Root, level.LevelWin).TextShow;
        level.CorrectAnswerC = Solution(k);
        return k.Root;
    }

    /// <summary>The sheep in the pen counted: a number over each, up to 7.</summary>
    private static SceneObject Solution(LevelBuilder k)
    {
        var o = k.Element("CorrectAnswerC", 0, 0, 720, 1280);
        for (var i = 0; i < s_Penned.Length; i++)
        {
            var (x, y) = s_Penned[i];
            var badge = k.In(o).Panel("Count_" + (i + 1), x - 4, y + 6, 44, 44, Palette.White, 22);
            badge.Outline = Palette.Sun;
            badge.OutlineWidth = 5;
            var last = i == s_Penned.Length - 1;
            k.In(badge.Object).Label("Text", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 0, 44, 44,
                Theme.Small, last ? Palette.CoralDark : Palette.Line, bold: true);
        }
        return LevelKit.Hidden(o);
    }
}
