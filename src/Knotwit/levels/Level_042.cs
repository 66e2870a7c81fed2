namespace Knotwit.Levels;

/// <summary>Level 42: the mouse hides under one of three balls, only its tail showing. The template binds that
/// ball to <see cref="LevelWin"/> (it lifts to show the mouse) and the other two to <see cref="LevelFail"/>.</summary>
public sealed partial class Level_042 : BaseLevel, ILevelTemplate
{
    public const string HintText = "It’s hidden under one of the three balls";
    public const string WinText = "Great";

    public const string LiftState = "Lift";
    private const float FloorY = -250;
    private static readonly float[] s_BallX = [-240, -30, 180];
    /// <summary>The ball the mouse is under.</summary>
    private const int MouseBall = 2;
    private static readonly Vector3 LiftBy = new(0, 250, 0);

    /// <summary>The mouse with its tail drawn long, so it reaches out from under a ball.</summary>
    private static readonly Picture MouseLongTail = new PictureBuilder("MouseLongTail", 330, 110)
        .Include(Mouse.Walking, -90, 0)
        .Tube(Palette.Pink, 6, Sketch.V(-32, 26), Sketch.V(-14, 30), Sketch.V(10, 8), Sketch.V(40, -30), Sketch.V(80, -38))
        .Build();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("Find the mouse!");
        k.Art("Floor", Scenery.Floor, 0, FloorY - 60);
        k.Art("Shelf", Things.Shelf, -150, 160);
        k.Art("FlowerPot", Scenery.FlowerPot, -190, 240, 0.9f);
        k.Art("Glass", Things.Glass, -100, 220);

        for (var i = 0; i < s_BallX.Length; i++) k.Art("Shadow_" + (i + 1), Marks.LiftShadow, s_BallX[i] + 6, FloorY + 4, 1.6f);
        var hideout = s_BallX[MouseBall];
        k.Art("Mouse", MouseLongTail, hideout + 90, FloorY + 50);
        level.CorrectAnswer = k.Solution(hideout, FloorY + 60, 220);

        var pictures = new[] { Balls.Red, Balls.Green, Balls.Yellow };
        for (var i = 0; i < s_BallX.Length; i++)
        {
            var at = new Vector3(s_BallX[i], FloorY + Balls.Size / 2, 0);
            var isHideout = i == MouseBall;
            var ball = k.Tappable("Ball_" + (i + 1), pictures[i], at.X, at.Y, isHideout ? level.LevelWin : level.LevelFail);
            if (!isHideout) continue;
            ball.Object.Name = "LevelWin";
            var lift = ball.Object.AddComponent<Animator>();
            lift.AddState(new AnimationState(LiftState, 0.5f, (o, t) => o.LocalPosition = at + LiftBy * Tween.Apply(Ease.OutBack, t / 0.5f)));
            ball.OnClick.AddListener(() => lift.Play(LiftState));
        }
        return k.Root;
    }
}
