namespace Knotwit.Levels;

/// <summary>Level 51: rows of open rings, all open to the right but the first of the last row. A tap turns that
/// ring round ("rotateCircle"); the answer control A then wins, and pressed before that it fails.</summary>
public sealed partial class Level_051 : BaseLevel, ILevelTemplate
{
    public const string HintText = "Rotate the first circle in the last Row. answer is  A";
    public const string WinText = "Awesome";

    public const string RotateState = "rotateCircle";
    public const float RotateSeconds = 0.6f;

    public Animator? Anim;

    private bool m_CircleRotated;

    public override void Start()
    {
        base.Start();
        Anim = Anim?.Object.GetComponent<Animator>();
    }

    /// <summary>Bound to the odd ring.</summary>
    public void rotateCircle()
    {
        Anim?.Play(RotateState);
        m_CircleRotated = true;
    }

    /// <summary>Bound to the answer control A.</summary>
    public void checkRotate()
    {
        if (m_CircleRotated) LevelWin();
        else LevelFail();
    }

    private const int Rows = 3;
    private const int Columns = 3;
    private const float Pitch = 170;
    private const float TopRowY = 250;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.QuestionLine(455, "Make all the circles alike,");
        k.QuestionLine(405, "then press ", "A", ".");

        for (var row = 0; row < Rows; row++)
        {
            for (var col = 0; col < Columns; col++)
            {
                var x = (col - (Columns - 1) / 2f) * Pitch;
                var y = TopRowY - row * Pitch;
                if (row == Rows - 1 && col == 0) level.Anim = OddRing(k, level, x, y);
                else k.Art($"Circle_{row + 1}_{col + 1}", Shapes.OpenRing, x, y);
            }
        }
        var odd = level.Anim!.Object;
        level.CorrectAnswer = k.Solution(odd.LocalPosition.X, odd.LocalPosition.Y, 190);

        var answer = k.AnswerButton("checkRotate", "A", 0, -330, level.checkRotate, 140);
        answer.Object.GetComponent<Image>()!.CornerRadius = Theme.ButtonHeight / 2;
        return k.Root;
    }

    /// <summary>The ring turned the other way, a button that turns it round. Each turn ends with it open to the right:
    /// the first from where it stands, a later one a whole turn, so it never jumps back.</summary>
    private static Animator OddRing(LevelBuilder k, Level_051 level, float x, float y)
    {
        var ring = k.Tappable("rotateCircle", Shapes.OpenRing, x, y, level.rotateCircle).Object;
        ring.LocalEulerAngles = new Vector3(0, 0, 180);
        var from = 180f;
        return ring.AddComponent<Animator>().AddState(new AnimationState(RotateState, RotateSeconds, (o, t) =>
        {
            if (t == 0) from = o.LocalEulerAngles.Z is var z && MathF.Abs(z % 360) < 0.01f ? 360 : z;
            o.LocalEulerAngles = new Vector3(0, 0, from * (1 - Tween.Apply(Ease.InOutQuad, t / RotateSeconds)));
        }));
    }
}
